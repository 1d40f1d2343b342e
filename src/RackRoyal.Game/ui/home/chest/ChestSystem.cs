namespace RackRoyal.Game.UI.Home;

/// <summary>Keeps the progress towards the chests, and opens the star chest when its bar is full.</summary>
public sealed class ChestSystem
{
    const float Pause = 0.2f;

    ChestProgress _starsChest = null!;
    int _starsProgressInitValue;
    int _starsMaxValue;
    MapInfo _mapInfo;

    public static ChestSystem Instance => App.State<ChestSystem>();

    static ChestBoxTable Chests => DataBase.ChestBox;

    public void Init(ChestProgress bar)
    {
        _starsChest = bar;
        _starsProgressInitValue = GlobalVariate.LastStarsProgress is >= 0 and var last ? last : Chests.GetCurProgress(ChestType.NORMAL);
        _starsMaxValue = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(Chests.GetConfigType(ChestType.NORMAL));
        bar.Init(_starsProgressInitValue, _starsMaxValue);
    }

    /// <summary>Adds what a level has won, remembering where the bars stood for their next animation.</summary>
    public void UpdateProgressData(int starsIncrement, int crownsIncrement, MapInfo mapInfo)
    {
        GlobalVariate.LastStarsProgress = Chests.GetCurProgress(ChestType.NORMAL);
        GlobalVariate.LastCrownsProgress = Chests.GetCurProgress(ChestType.LEGEND);
        if (starsIncrement > 0)
            Chests.AddProgress(ChestType.NORMAL, starsIncrement);
        if (crownsIncrement > 0)
            Chests.AddProgress(ChestType.LEGEND, crownsIncrement);
        _mapInfo = mapInfo;
    }

    /// <summary>Opens the star chest if its bar is full, and gives its cards; null if the bar is not full.</summary>
    public List<OpenedChest>? OpenFullStarChest()
    {
        var target = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(Chests.GetConfigType(ChestType.NORMAL));
        var excess = Chests.GetCurProgress(ChestType.NORMAL) - target;
        return excess < 0 ? null : OpenStarChest(excess);
    }

    public ChestViewModel? GetChestOpenInfo(bool starChestOpen, bool crownChestOpen) => (starChestOpen, crownChestOpen) switch
    {
        (true, true) => new() { openChestType = ChestViewModel.OPEN_CHEST_TYPE_BOTH, mapInfo = _mapInfo },
        (false, true) => new() { openChestType = ChestViewModel.OPEN_CHEST_TYPE_LEGEND, mapInfo = _mapInfo },
        (true, false) => new() { openChestType = ChestViewModel.OPEN_CHEST_TYPE_NORMAL, mapInfo = _mapInfo },
        _ => null,
    };

    /// <summary>Fills the bar with the stars just won and, if that makes it full, opens the chest.</summary>
    public IEnumerable<Resume> UpdateProgress()
    {
        var currentStars = Chests.GetCurProgress(ChestType.NORMAL);
        var excess = currentStars - _starsMaxValue;

        var opened = excess < 0 ? null : OpenStarChest(excess);

        // A chest that has been counted as opened is shown, even if its bar was full to begin with.
        if (_starsProgressInitValue < currentStars || excess >= 0)
        {
            bool? isFull = null;
            _starsChest.UpdateProgress(currentStars, open => isFull = open);
            yield return Resume.When(() => isFull is not null);
            yield return Resume.AfterSeconds(Pause);

            if (GetChestOpenInfo(isFull is true, false) is { } chest)
            {
                var isClosed = false;
                (chest.opened, opened) = (opened, null);
                chest.closeCallback = () => isClosed = true;
                UIController.Open(ViewId.ChestPopView, chest).Forget();
                yield return Resume.When(() => isClosed);
                _starsChest.UpdateProgress(excess, null);
                yield return Resume.AfterSeconds(Pause);
            }
        }

        // Cards that no screen turned are shown on the counters at once.
        opened?.ForEach(chest => chest.Cards.ForEach(card => card.Show()));
        yield return Resume.AfterSeconds(Pause);
    }

    // The chest is counted opened in the write that gives its cards; what was over the target goes towards the next one.
    List<OpenedChest> OpenStarChest(int excess) => DataBase.SaveTogether(() =>
    {
        Chests.OpenChestBox(ChestType.NORMAL);
        Chests.AddProgress(ChestType.NORMAL, excess);
        return new ChestViewModel { openChestType = ChestViewModel.OPEN_CHEST_TYPE_NORMAL, mapInfo = _mapInfo }.Open();
    });
}
