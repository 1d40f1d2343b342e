/*
 * Runs one league's page. OnPlaced starts loading the art, binds the levels to their buttons and
 * lights the path as far as its animation has been played; later calls play the stars, the next
 * stretch of path and the unlock of the newest level. Progress holds the state behind all this,
 * and most methods count levels across the whole map, which Leagues.PositionOf converts to a place
 * on the page.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>One league's page: its landscape, which gains a landmark as the player gets on, and its twenty levels on their path.</summary>
public sealed partial class MapItem : ViewVisibilityCheckBase
{
    const int BottomLayerFrom = 2;
    const int MiddleLayerFrom = 12;

    /// <summary>The sky, under which the rest of the landscape hangs.</summary>
    public Image Bg = null!;
    public Image BottomImage = null!;
    public Image MiddleImage = null!;
    public Image TopImage = null!;
    public Image BadgeImage = null!;
    public SceneObject Levels = null!;
    public SceneObject RwLevels = null!;
    public MapLines MapLines = null!;
    public GoldLines GoldLines = null!;

    readonly List<RewardLevelItem> _rwLevels = [];
    List<LevelItem> _levels = [];
    SceneObject _ground = null!;

    public async Task SetImages()
    {
        var art = Landscape.NumberOf(LeagueIndex);
        Log.Debug(Invariant($">>> MapItem >> SetImages > index:{art}"));
        // The ground needs no loading, so it is in place before the first await.
        _ground.Holding(Landscape.Of(art).BuildGround());
        BadgeImage.Sprite = await ResourceManager.LoadBadgeByLeagueIndex(LeagueIndex, false);
        foreach (var (image, layer) in new[] { (Bg, "_sky"), (BottomImage, "_1"), (MiddleImage, "_2"), (TopImage, "_3") })
        {
            // One missing picture ends the method before ShowLayers, so the landmarks keep their
            // present visibility.
            if (await AssetLibrary.LoadAsync<Sprite>(Invariant($"map_{art}{layer}")) is not { } sprite)
                return;
            image.Sprite = sprite;
        }

        ShowLayers();
    }

    /// <summary>
    /// Must run before GetChildByLevelIndex, which reads _levels. Buttons and levels are paired by
    /// order, so the list needs an entry for each button.
    /// </summary>
    public void InitData(List<MapLevelModel> levels)
    {
        _levels = [.. Levels.GetAll<LevelItem>()];
        foreach (var (index, button) in _levels.Index())
            button.Init(levels[index]);
    }

    public override void SetViewShow(bool isShow) => Bg.Node.Active = Levels.Active = MapLines.Node.Active = GoldLines.Node.Active = isShow;

    public LevelItem GetChildByLevelIndex(int levelIndex)
    {
        // Positions count from 1 and the list from 0, so position 3 is the button at index 2.
        var index = Leagues.PositionOf(levelIndex) - 1;
        Log.Debug(Invariant($">>> GetChildByLevelIndex >> childIndex:{index}"));
        return _levels[index];
    }

    public RewardLevelItem? GetRewardChildByLevelIndex(int levelIndex) => _rwLevels.Find(button => button.LevelIndex == levelIndex);

    /// <summary>
    /// Plays nothing when the last settled level is 0.
    /// </summary>
    public IEnumerable<Resume> PlayLevelStarsAndCrownAnim(int levelIndex) =>
        Progress.LastSettlementLevelIndex == 0 ? [] : GetChildByLevelIndex(levelIndex).PlayStarAndCrownAnim();

    public IEnumerable<Resume> PlayLevelLightLineAnim()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        // Stops if the newest level's animation has been played, or if that level opens a league,
        // since no line on the page leads to it.
        if (Progress.MaxUnlockAnimPlayLevelIndex >= newest || CScrollView.isNewLeague(newest))
            yield break;

        foreach (var step in GoldLines.PlayLightLineAnimByLevelIndex(newest))
            yield return step;
        // Comes after the gold line's steps: its mask hides again when full, and this keeps the
        // stretch lit from then on.
        MapLines.SetLightLineByIndex(newest);
    }

    public void UnlockLevel()
    {
        Log.Debug(Invariant($">>> MapItem >> UnlockLevel > levelIndex:{Progress.MaxUnlockLevelIndex}"));
        GetChildByLevelIndex(Progress.MaxUnlockLevelIndex).UnlockLevel();
        UnlockImage();
    }

    /// <summary>
    /// Tests for the exact positions 2 and 12, so a landmark bounces in only at the level that
    /// earns it. The top one is left to ShowLayers.
    /// </summary>
    public void UnlockImage()
    {
        var position = Leagues.PositionOf(Progress.MaxUnlockLevelIndex);
        if (position is BottomLayerFrom or MiddleLayerFrom)
            (position == BottomLayerFrom ? BottomImage : MiddleImage).Shown().PunchScale(0.15f, 0.6f);
    }

    /// <summary>
    /// Pages two or more leagues behind the newest start hidden: when the newest is 5, leagues 1 to
    /// 3 do.
    /// </summary>
    protected override void OnPlaced()
    {
        Log.Debug(">>> MapItem >> Init ... ");

        // A banner takes its room from the sky below it, so that every league is equally high.
        if (Leagues.HasBanner(LeagueIndex + 1))
            Node.Size -= new Vector2(0, BigLeagueItem.Height);
        SetImages().Forget();
        InitData(_leagueModel.LevelsList);
        // Takes the last level whose animation was played, not the newest one, so that the stretch
        // to a new level is still dark when PlayLevelLightLineAnim lights it.
        MapLines.InitLines(LeagueIndex, Progress.MaxUnlockAnimPlayLevelIndex);
        GoldLines.InitLines();
        if (LeagueIndex < Progress.MaxUnlockLeagueIndex - 1)
            SetViewShow(false);
    }

    void ShowLayers()
    {
        var (newest, newestLeague) = (Progress.MaxUnlockLevelIndex, CScrollView.GetCurrentMaxUnlockLevelLeagueIndex());
        Log.Debug(Invariant($">>> SetImages >> currentLeagueIndex:{LeagueIndex}, currentMaxLevelLeagueIndex:{newestLeague}"));
        if (LeagueIndex == newestLeague)
            Log.Debug(Invariant($">>> SetImages >> MaxUnlockLevelIndex:{newest}"));

        // Counts how far the player is into this league. If its first level is 21 and the newest
        // is 32, the result is 12 and the middle landmark shows. Finished leagues exceed twenty
        // and show all three, while leagues not yet reached give zero or less and show none.
        var reached = newest - Leagues.FirstLevelOf(LeagueIndex) + 1;
        BottomImage.Shown(reached >= BottomLayerFrom);
        MiddleImage.Shown(reached >= MiddleLayerFrom);
        TopImage.Shown(reached > Leagues.Levels);
    }
}
