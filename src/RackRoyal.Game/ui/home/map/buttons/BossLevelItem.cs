/*
 * Shows a boss level's button once the player has got past its level, and opens the start pop-up
 * when tapped. Init takes the saved record, or makes a model if there is none, and sets the face,
 * stars and crown from it. After a first win the stars and crown are held back, and
 * PlayStarAndCrownAnim flies them in from hidden images that Build has laid out above the button.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The button of a boss level, which opens its start pop-up.</summary>
public sealed class BossLevelItem : MapButton
{
    const int MostStars = 5;
    const float StarTime = 0.3f;
    const float CrownTime = 0.75f;

    public Image FlyCrown = null!;
    public List<Image> FlyStars = [];

    public void Init(int bossLevelIndex)
    {
        // Strictly less: a boss at 10 stays hidden while the index is 10 and appears at 11.
        var isReached = bossLevelIndex < Progress.MaxUnlockAnimPlayLevelIndex;
        this.Shown(isReached);
        _model = Progress.GetBossLevelRecordByLevelIndex(bossLevelIndex)
            ?? new MapLevelModel(bossLevelIndex, isReached ? LevelUnlockType.None : LevelUnlockType.Lock, 0);
        SetLevelBtnState(_model);
        SetStarsAndCrownShow(_model);
    }

    /// <summary>
    /// ShowStars returns false for a first win just settled, which keeps the crown hidden until it
    /// has flown in.
    /// </summary>
    public void SetStarsAndCrownShow(MapLevelModel model) =>
        CrownImage.Shown(ShowStars(model, Progress.LastSettlementBossLevelIndex) && model.Type == LevelUnlockType.GetAll);

    public void UnlockLevel()
    {
        if (_model.Type != LevelUnlockType.Lock)
            return;

        // Both the saved record and the model are set, so a second call finds the button open and
        // returns at the check above.
        Progress.UpdateMapBossLevelTypeByLevelIndex(_model.LevelIndex, LevelUnlockType.None);
        _model.Type = LevelUnlockType.None;
        PlayUnlock();
    }

    /// <summary>Flies in the stars and the crown of a first win.</summary>
    public IEnumerable<Resume> PlayStarAndCrownAnim()
    {
        // Only the first win is animated. Otherwise the coroutine gives up one frame and ends.
        if (Progress.GetBossLevelRecordByLevelIndex(_model.LevelIndex) is not { PlayTimes: 1 } record)
        {
            yield return Resume.NextFrame;
            yield break;
        }

        var isCrowned = record.Type == LevelUnlockType.GetAll;
        if (!isCrowned)
            EventBus.Publish(BusEventConstant.Audio_GetStarsInLevelItem);
        foreach (var (index, star) in FlyStars.Take(record.Stars).Index())
        {
            // Each star sets off 0.15 seconds after the one before but flies for 0.3, so flights
            // overlap. On landing it lights its own place and those before it: the third, with
            // index 2, lights three.
            Fly(star, Stars.Children[index], StarTime, () => LightStars(index + 1));
            yield return Resume.AfterSeconds(StarTime / 2);
        }

        if (!isCrowned)
            yield break;

        EventBus.Publish(BusEventConstant.Audio_GetCrownInLevelItem);
        Fly(FlyCrown, CrownImage.Node, CrownTime, () => CrownImage.Shown());
        // Keeps the caller waiting until the crown's flight time has passed.
        yield return Resume.AfterSeconds(CrownTime);
    }

    protected override void ReportTap()
    {
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        LogTap("Boss");
    }

    protected override async Task Enter()
    {
        // The level is loaded before the pop-up opens, so the pop-up gets its map data ready-made.
        var choice = new LevelStartV3ViewModel { levelModel = _model, mapInfo = await GameManager.LoadLevel(_model) };
        UIController.Open(ViewId.BossLevelStartPopViewV3, choice).Forget();
    }

    static void Fly(Image flyer, SceneObject target, float seconds, Action arrive) =>
        flyer.Shown().MoveTo(target.LocalPosition, seconds).OnComplete(() => flyer.Hidden()).OnComplete(arrive);

    [Template(nameof(BossLevelItem), "Home")]
    static BossLevelItem Build(BossLevelItem item)
    {
        item.Dress(124, Tone.Purple, MostStars, Icons.Of("map/boss", 92));
        item.FlyStars = [.. Enumerable.Range(0, MostStars).Select(_ => Icons.Star(48).At(0, 170).Hidden())];
        return item.Holding([.. item.FlyStars, item.FlyCrown = Icons.Kit("crown", 64).At(0, 240).Hidden()]);
    }
}
