namespace RackRoyal.Game.Data;

/// <summary>The rules that the values of a configuration row keep: each gives why a value breaks it, or null if it does not.</summary>
public static class RowRules
{
    /// <summary>The most that one prize, price or step of the tables may come to, far above any that the game has.</summary>
    public const int MostCoins = 100_000_000;

    /// <summary>The first fault of these, or null.</summary>
    public static string? First(params string?[] faults) => Array.Find(faults, fault => fault is not null);

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static string? Count(string name, long value, long least = 0, long most = int.MaxValue) =>
        value >= least && value <= most ? null : Invariant($"{name} is {value}, where it is from {least} to {most}");

    /// <summary>A finite number from <paramref name="least"/> to <paramref name="most"/>.</summary>
    public static string? Amount(string name, float value, float least = 0, float most = float.MaxValue) =>
        float.IsFinite(value) && value >= least && value <= most
            ? null
            : Invariant($"{name} is {value}, where it is a number from {least} to {most}");

    /// <summary>The first fault of a list's entries: a null where an entry belongs, or what <paramref name="faultOf"/> finds.</summary>
    public static string? Entries<T>(string name, IReadOnlyList<T?>? entries, Func<T, string?> faultOf)
        where T : class
    {
        for (var index = 0; index < entries?.Count; index++)
        {
            if ((entries[index] is { } entry ? faultOf(entry) : "it is null") is { } fault)
                return Invariant($"entry {index + 1} of {name}: {fault}");
        }

        return null;
    }

    /// <summary>A list that holds something.</summary>
    public static string? Filled<T>(string name, IReadOnlyCollection<T>? entries) => entries is { Count: > 0 } ? null : $"{name} is empty";

    /// <summary>Something that a player can be given: a known type of item, a prop that the game has, and more than none of it.</summary>
    public static string? Prize(ItemType type, int id, int count) => First(
        type switch
        {
            ItemType.COIN or ItemType.ENERGY or ItemType.CASH when id == 0 => null,
            ItemType.PROP when PropConfigAccessor.INSTANCE.GetConfig(id) is not null => null,
            ItemType.COIN or ItemType.ENERGY or ItemType.CASH or ItemType.PROP => Invariant($"there is no {type} {id}"),
            _ => Invariant($"the item type {(int)type} is none that a prize can be"),
        },
        Count("the count", count, 1, MostCoins));
}
