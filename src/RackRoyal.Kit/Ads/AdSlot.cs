namespace RackRoyal.Kit.Ads;

/// <summary>Holds the one advertisement that a placement has loaded, or is loading.</summary>
sealed class AdSlot(Placement placement, AdReporter reporter)
{
    bool _loading;
    bool _used;

    public Placement Placement => placement;

    public bool IsLoaded { get; private set; }

    /// <summary>Starts loading, unless that is under way; one that is loaded already is only reported.</summary>
    public void Load()
    {
        if (IsLoaded)
            reporter.Loaded();
        else if (!_loading)
            Fetch().Forget();
    }

    public void LoadIfAutomatic()
    {
        if (placement.LoadsByItself)
            Load();
    }

    /// <summary>Uses the loaded advertisement up.</summary>
    public void Take()
    {
        (IsLoaded, _used) = (false, true);
        LoadIfAutomatic();
    }

    async Task Fetch()
    {
        _loading = true;
        await Wait.Seconds(_used ? placement.ReloadSeconds : placement.LoadSeconds);
        (_loading, IsLoaded) = (false, true);
        reporter.Loaded();
    }
}
