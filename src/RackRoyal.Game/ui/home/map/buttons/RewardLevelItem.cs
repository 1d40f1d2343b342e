/*
 * Binds a map button to a reward level's record. Init looks the record up, or makes one in
 * developer mode, and hides the button when there is none; SetLevelBtnState then decides whether
 * it can be pressed. UnlockLevel stores the opened state before it plays the animation. Enter
 * starts the battle and ignores further calls while a start is pending.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The button of a reward level, which can be played once.</summary>
public sealed class RewardLevelItem : MapButton
{
    const int LevelsPerRow = 10;

    bool windowRequire;

    static bool UnlockAllLevel => DataBase.System.UnlockAllLevel;

    /// <summary>Shows the reward level that follows a normal level, if there is one.</summary>
    public void Init(int levelIndex)
    {
        var record = Progress.GetRwLevelRecordByLevelIndex(levelIndex) ?? MakeDeveloperRecord(levelIndex);
        this.Shown(record is not null);
        if (record is not null)
            SetLevelBtnState(_model = record);
    }

    public override void SetLevelBtnState(MapLevelModel model)
    {
        base.SetLevelBtnState(model);
        SetInteractable(model.Type == LevelUnlockType.None || UnlockAllLevel);
    }

    public void UnlockLevel()
    {
        Log.Debug($">>> RewardLevelItem >> UnlockLevel > Type:{_model?.Type}");
        // Without a record the type is null, which also differs from Lock, so _model is not null
        // below.
        if (_model?.Type != LevelUnlockType.Lock)
            return;

        Progress.UpdateRwLevelTypeByLevelIndex(_model.LevelIndex, LevelUnlockType.None);
        PlayUnlock();
    }

    public Task GoBattle() => StartBattle();

    protected override void ReportTap()
    {
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        LogTap("Reward");
    }

    protected override async Task Enter()
    {
        if (windowRequire)
            return;

        windowRequire = true;
        try
        {
            await GoBattle();
        }
        finally
        {
            // Cleared in finally, because a start that throws would otherwise leave the button
            // dead.
            windowRequire = false;
        }
    }

    static MapLevelModel? MakeDeveloperRecord(int levelIndex)
    {
        // Integer division picks the row: level 25 takes the row at index 2. An index past the
        // list gives null, and Init hides the button.
        if (!UnlockAllLevel || Config.GetRewardLevelList().ElementAtOrDefault(levelIndex / LevelsPerRow) is not { } row)
            return null;

        var record = row.CreateLevel(levelIndex, LevelUnlockType.None);
        Progress.UpdateRwLevelRecord(record);
        return record;
    }

    [Template(nameof(RewardLevelItem), "Home")]
    static RewardLevelItem Build(RewardLevelItem item)
    {
        item.Dress(96, Tone.Green, stars: 3, Icons.Kit("coins", 68));
        return item;
    }
}
