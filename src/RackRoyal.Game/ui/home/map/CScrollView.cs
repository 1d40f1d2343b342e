/*
 * Builds the map and scrolls it to the level that matters. InitView brings the saved progress up
 * to date, makes a model for each league to be shown, and has InitItem add the pages and headings
 * and start the scroll. Levels are found by arithmetic: a level's page number indexes
 * _mapItemList, so pages must be added in league order without gaps. _isScrollToTargetFinish turns
 * true when the scroll ends, and the unlock animations wait for it.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The home map: a page and a header for every league, a banner for every fourth, stacked from the bottom up.</summary>
public sealed partial class CScrollView : ScrollView
{
    /// <summary>The height of a page together with its header.</summary>
    public const float LeagueHeight = 2502;

    const float FirstPageBottom = 200;
    const float ScrollTime = 0.1f;

    readonly List<LittleLeagueItem> _littleLeagueItemList = [];
    readonly List<BigLeagueItem> _bigLeagueItemList = [];
    /// <summary>
    /// The page of league n is at n - 1, so the count is also the highest league that has a page.
    /// </summary>
    readonly List<MapItem> _mapItemList = [];
    List<MapLeagueModel> _leagueList = [];
    Template MapItem = null!;
    Template LittleLeagueItem = null!;
    Template BigLeagueItem = null!;
    bool _isOpenNextLevel;
    bool _isScrollToTargetFinish;
    /// <summary>
    /// The highest league unlocked when the map was built; RefreshList starts from the one after
    /// it.
    /// </summary>
    int _currentMaxLeagueIndex;

    static BattleTable Progress => DataBase.Battle;

    // The map ends on the first league's header, as a bar along the screen's lower edge: the cup's banner beneath it is left out
    // of view until the player scrolls down to it, rather than showing a strip of it.
    float LowestRest => _bigLeagueItemList.Find(banner => banner.LeagueIndex == 1) is null ? 0 : UI.Home.BigLeagueItem.Height;

    public static int GetCurrentPlayLevelLeagueIndex(int levelIndex) => MapLevelModel.LeagueOf(levelIndex);

    public static int GetCurrentMaxUnlockLevelLeagueIndex() => MapLevelModel.LeagueOf(Progress.MaxUnlockLevelIndex);

    /// <summary>
    /// Level 1 is left out: it begins a league too, but not one that has to be unlocked.
    /// </summary>
    public static bool isNewLeague(int levelIndex) => levelIndex > 1 && Leagues.PositionOf(levelIndex) == 1;

    /// <summary>
    /// An empty level list is enough where only the heading or the pop-up needs the model.
    /// </summary>
    public static MapLeagueModel GetLeagueUnlockModel(int leagueIndex, List<MapLevelModel> levels)
    {
        var row = Config.GetLeagueRow(leagueIndex);
        return new MapLeagueModel(leagueIndex, levels)
        {
            Stars = row.StarAmount,
            Crowns = row.CrownAmount,
            LeagueName = row.LeagueId,
            BigLeagueName = row.BigLeagueId,
        };
    }

    public static List<MapLeagueModel> AddData(int leagueIndex)
    {
        Log.Debug(">>> CScrollView >> AddData ..");
        return [LeagueWithLevels(leagueIndex, openUpTo: Progress.MaxUnlockAnimPlayLevelIndex)];
    }

    public void InitView(Template mapItem, Template littleLeagueItem, Template bigLeagueItem, bool isOpenNextLevel)
    {
        (MapItem, LittleLeagueItem, BigLeagueItem, _isOpenNextLevel) = (mapItem, littleLeagueItem, bigLeagueItem, isOpenNextLevel);
        // Comes first, because the lines below read the league indexes that it raises.
        CatchUp();
        _currentMaxLeagueIndex = Progress.MaxUnlockLeagueIndex;
        InitData();
        InitItem(_leagueList, initLeague: true);
    }

    public MapItem GetMapItemByIndex(int index) => _mapItemList[index];

    public void InitContentPosition(Action? callback)
    {
        _isScrollToTargetFinish = false;
        // ScrollToLevel limits itself by the content's height, which must already include newly
        // added items.
        Content.Get<Layout>()!.Rebuild();
        int[] candidates = [Progress.LastSettlementBossLevelIndex, Progress.LastSettlementLevelIndex, Progress.MaxUnlockLevelIndex];
        // The first index that is not 0 wins: boss just settled, level just settled, newest level,
        // and failing these level 1. The cap keeps the target on a page that exists.
        var target = Math.Min(candidates.FirstOrDefault(level => level != 0, 1), _mapItemList.Count * Leagues.Levels);
        Log.Debug(Invariant($">>> InitContentPosition >> initLevelIndex:{target}"));
        ScrollToLevel(target, callback);
    }

    public void ScrollToLevel(int levelIndex, Action? onScrollComplete)
    {
        var (league, position) = (Progress.MaxUnlockLeagueIndex, Leagues.PositionOf(levelIndex));
        Log.Debug(Invariant($">>> ScrollToLevel >> MaxUnlockLeagueIndex:{league}, levelIndex:{levelIndex}, index:{position}"));
        var level = _hasNewLeague ? Leagues.FirstLevelOf(league) : levelIndex;
        // Puts the button at mid-screen: its height in the page, plus the pages below, less half
        // the view. On the third page (PageOf 2), a button at 300 in a view 1600 high gives 300 +
        // 200 + 5004 - 800 = 4704.
        var y = ButtonOf(level).GetY() + FirstPageBottom + (Leagues.PageOf(level) * LeagueHeight) - (Node.Rect.Height / 2);
        // The content moves down to show what is higher up, hence the minus. The inner Max keeps
        // the upper bound from falling below the lower one, on which Clamp would throw.
        Scroll(-Math.Clamp(y, LowestRest, Math.Max(LowestRest, Content.Size.Y)), onScrollComplete);
    }

    public void Scroll(float end, Action? onScrollComplete) =>
        Tween.Value(this, 0, end, ScrollTime, y => Content.At(0, y)).OnComplete(onScrollComplete);

    // Levels go on being won while the map is not seen, and an unlock can be cut short. Only the newest unlock is left to be shown.
    static void CatchUp()
    {
        var newest = Progress.MaxUnlockLevelIndex;
        // Stops at the league of the level before the newest. If the newest is the first level of
        // league 4, this reaches 3 and leaves league 4 to be announced.
        while (Progress.MaxUnlockLeagueIndex < MapLevelModel.LeagueOf(newest - 1))
            Progress.MaxUnlockLeagueIndex++;
        Progress.MaxUnlockAnimPlayLeagueIndex = Progress.MaxUnlockLeagueIndex;
        // The newest level's page is shown even while its league still waits to be unlocked.
        Progress.MaxShowLeagueIndex = Math.Max(Progress.MaxShowLeagueIndex, MapLevelModel.LeagueOf(newest));
        Progress.MaxUnlockAnimPlayLevelIndex = Math.Max(Progress.MaxUnlockAnimPlayLevelIndex, newest - 1);
    }

    /// <summary>
    /// Takes each level's saved record where there is one. A level without a record is open up to
    /// openUpTo and locked above it, so 0 locks them all.
    /// </summary>
    static MapLeagueModel LeagueWithLevels(int leagueIndex, int openUpTo)
    {
        var levels = Enumerable.Range(Leagues.FirstLevelOf(leagueIndex), Leagues.Levels).Select(level =>
            (level == 1 ? Progress.GenerateFirstLevelModel() : Progress.GetMapLevelRecordByLevelIndex(level))
            ?? new MapLevelModel(level, level <= openUpTo ? LevelUnlockType.None : LevelUnlockType.Lock, 0));
        return GetLeagueUnlockModel(leagueIndex, [.. levels]);
    }

    MapItem PageOf(int levelIndex) => GetMapItemByIndex(Leagues.PageOf(levelIndex));

    LevelItem ButtonOf(int levelIndex) => PageOf(levelIndex).GetChildByLevelIndex(levelIndex);

    void InitData()
    {
        _leagueList = [.. Enumerable.Range(1, Progress.MaxShowLeagueIndex).Select(league => LeagueWithLevels(league, openUpTo: 0))];
        Log.Debug(Invariant($">>> InitData >> MaxShowLeagueIndex:{Progress.MaxShowLeagueIndex}, leagueList:{_leagueList.Count}"));
    }

    void InitItem(List<MapLeagueModel> leagues, bool initLeague)
    {
        // Leagues that already have a page are skipped. FindAll finishes its list before the first
        // page is added, so the growing count does not affect the test.
        foreach (var league in leagues.FindAll(league => league.LeagueIndex > _mapItemList.Count))
        {
            if (initLeague)
                AddHeadings(league);
            _mapItemList.Add(Add<MapItem>(MapItem, league));
        }

        // One header without a page always stands above the top page, for the league still to
        // come: with leagues 1 to 3 shown, it is that of league 4.
        var next = Progress.MaxShowLeagueIndex + 1;
        if (!_littleLeagueItemList.Exists(header => header.LeagueIndex == next))
            AddHeadings(GetLeagueUnlockModel(next, []));
        Log.Debug(Invariant($">>> 待解锁 >> LeagueIndex:{next}"));
        InitContentPosition(() =>
        {
            _isScrollToTargetFinish = true;
            Log.Debug($">>> InitContentPosition >> 1 _isScrollToTargetFinish:{_isScrollToTargetFinish}");
        });
    }

    void AddHeadings(MapLeagueModel league)
    {
        // Each item is placed on top of the earlier ones, so the order of the calls is the order
        // on the map: banner, header, then page. Leagues 1, 5 and 9 have banners.
        if (Leagues.HasBanner(league.LeagueIndex))
            _bigLeagueItemList.Add(Add<BigLeagueItem>(BigLeagueItem, league));
        _littleLeagueItemList.Add(Add<LittleLeagueItem>(LittleLeagueItem, league));
    }

    T Add<T>(Template template, MapLeagueModel league)
        where T : ViewVisibilityCheckBase
    {
        var item = template.Build().Get<T>()!;
        item.Init(Content, Content.LocalPosition, league);
        return item;
    }
}
