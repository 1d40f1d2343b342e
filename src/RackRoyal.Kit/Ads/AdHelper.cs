/*
 * Answers the game's load and show calls for each placement and sends the outcomes back through a
 * reporter. Init builds one slot per placement from the settings; until it has run every lookup
 * misses, so loads and shows end in a failure message. A slot knows whether an advertisement is
 * ready, while the screen draws it and, on Hide, reports its closing.
 */
namespace RackRoyal.Kit.Ads;

/// <summary>Loads and shows advertisements by placement. Every call returns at once, and its outcome follows as a message.</summary>
sealed class AdHelper(SDKHelper sdk, GameLink game, AdScreen screen)
{
    readonly Dictionary<string, AdSlot> _slots = [];

    public void Init()
    {
        foreach (var placement in sdk.Placements)
        {
            var slot = _slots[placement.Id] = new AdSlot(placement, new AdReporter(game, placement.Kind, placement.Id));
            slot.LoadIfAutomatic();
        }
    }

    public bool IsLoad(string placeId) => _slots.GetValueOrDefault(placeId) is { IsLoaded: true };

    public bool IsHighGroupLoaded(string placeId) => _slots.GetValueOrDefault(placeId) is { IsLoaded: true, Placement.IsHighPrice: true };

    public void LoadRewardAd(string placeId) => Load(AdKind.Reward, placeId);

    public void ShowRewardAd(string placeId) => Show(AdKind.Reward, placeId);

    public void LoadInterAd(string placeId) => Load(AdKind.Interstitial, placeId);

    public void ShowInterAd(string placeId) => Show(AdKind.Interstitial, placeId);

    public void LoadBannerAd(string placeId) => Load(AdKind.Banner, placeId);

    public void ShowBannerAd(string placeId) => Show(AdKind.Banner, placeId);

    public void HideBannerAd(string placeId) => screen.Hide(placeId);

    public void LoadNativeAd(string placeId) => Load(AdKind.Native, placeId);

    public void ShowNativeAd(string placeId) => Show(AdKind.Native, placeId);

    public void HideNativeAd(string placeId) => screen.Hide(placeId);

    /// <summary>
    /// The kind has to match as well as the id, so a reward call with a banner's id fails just as
    /// an unknown placement does.
    /// </summary>
    AdSlot? Find(string kind, string placeId) => _slots.GetValueOrDefault(placeId) is { } slot && slot.Placement.Kind == kind ? slot : null;

    void Load(string kind, string placeId)
    {
        if (Find(kind, placeId) is { } slot)
            slot.Load();
        else
            new AdReporter(game, kind, placeId).LoadFailed("The placement is not enabled.");
    }

    void Show(string kind, string placeId)
    {
        var reporter = new AdReporter(game, kind, placeId);
        // A card on screen refuses every kind, strips included. The refusal comes before Take, so
        // a loaded advertisement stays ready for the next attempt.
        if (Find(kind, placeId) is not { IsLoaded: true } slot || screen.IsCovering)
        {
            reporter.ShowFailed();
            return;
        }

        // Empties the slot, and for a placement that loads by itself starts the next load at once.
        slot.Take();
        screen.Show(reporter);
        reporter.Showed(slot.Placement.Unit);
    }
}
