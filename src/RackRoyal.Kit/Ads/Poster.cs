namespace RackRoyal.Kit.Ads;

/// <summary>What a house advertisement shows in place of somebody's product: a picture, and a tip to go with it.</summary>
sealed record Poster(string Name)
{
    public static readonly IReadOnlyList<Poster> All = [new("Break"), new("Aim"), new("Spin")];

    public string Picture => $"house/poster_{Name.ToLowerInvariant()}";

    public string HeadlineTerm => $"HouseAd_{Name}";

    public string TipTerm => $"HouseAd_{Name}Tip";
}
