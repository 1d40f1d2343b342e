/*
 * Plays the map's progress as coroutines, which do nothing until they are stepped. AnimPlay waits
 * for the scroll to end, shows the stars and the path, and opens the newest level unless a league
 * has to be announced first. Announce raises the unlocked league, opens the pop-up and waits on
 * _hasNewLeague, which UnlockNewLeague clears. CheckNextLevelOpen then starts the next level or
 * points the hand at it.
 */
namespace RackRoyal.Game.UI.Home;

// What the map shows as the player comes back to it: the level won, a new league, and the way on.
public sealed partial class CScrollView
{
    const float LeagueUnlockTime = 2.5f;

    bool _hasNewLeague;

    /// <summary>The button whose hint waits until the withdrawal screen has closed.</summary>
    static ref LevelItem? guideItem => ref App.State<State>().GuideItem;

    /// <summary>
    /// True when the newest level is the first of its league and that league is not yet unlocked. A
    /// level without a record compares as null, which gives false.
    /// </summary>
    static bool IsNewLeagueDue => isNewLeague(Progress.MaxUnlockLevelIndex)
        && Progress.GetMapLevelRecordByLevelIndex(Progress.MaxUnlockLevelIndex)?.LeagueIndex > Progress.MaxUnlockLeagueIndex;

    MapItem NewestPage => PageOf(Progress.MaxUnlockLevelIndex);

    public static void CheckGuide()
    {
        // The button is kept in app-wide state and can outlive its map, hence the check that it
        // still exists.
        if (guideItem is { IsDestroyed: false } waiting)
            waiting.PlayGuideAnim();
    }

    public IEnumerable<Resume> AnimPlay()
    {
        yield return Resume.When(() => _isScrollToTargetFinish);

        var won = Progress.LastSettlementLevelIndex;
        foreach (var step in PageOf(won).PlayLevelStarsAndCrownAnim(won).Concat(NewestPage.PlayLevelLightLineAnim()))
            yield return step;

        // The first level of a league opens once the league has.
        if (!IsNewLeagueDue)
            NewestPage.UnlockLevel();
    }

    public IEnumerable<Resume> CheckNewLeague() => Announce(IsNewLeagueDue, Progress.MaxUnlockLeagueIndex + 1);

    /// <summary>Unlocks the highest league whose stars and crowns the player has.</summary>
    public IEnumerable<Resume> CheckNewLeague2()
    {
        // FindLast takes the last row that fits, so the result depends on the list being in rising
        // order. With no such row, league 1 is used.
        var earned = Config.GetLeagueUnlockList()
            .FindLast(row => row.OrderId > 0 && row.StarAmount <= DataBase.User.Stars && row.CrownAmount <= DataBase.User.Crowns);
        // Due once the newest level lies beyond the last level of the unlocked leagues.
        return Announce(Progress.MaxUnlockLeagueIndex * Leagues.Levels < Progress.MaxUnlockLevelIndex, earned?.OrderId ?? 1);
    }

    public void UnlockNewLeague()
    {
        // Must run while _hasNewLeague is still set, since ScrollToLevel then goes to the new
        // league's first level. Clearing the flag after the delay lets Announce finish.
        RefreshScrollView();
        Tween.After(this, LeagueUnlockTime, () =>
        {
            NewestPage.UnlockLevel();
            _hasNewLeague = false;
        });
    }

    public void RefreshScrollView()
    {
        InitContentPosition(() => _isScrollToTargetFinish = true);
        PlayLeagueUnlock(Progress.MaxUnlockLeagueIndex);
    }

    public IEnumerable<Resume> RefreshList()
    {
        for (var league = _currentMaxLeagueIndex + 1; league <= Progress.MaxUnlockLeagueIndex; league++)
        {
            // No headings are asked for, because a league's header already stands on the map as
            // the locked one above the top page.
            InitItem(AddData(league), initLeague: false);
            PlayLeagueUnlock(league);
            yield return Resume.AfterSeconds(2);
        }
    }

    /// <summary>The button of the level that the map leads the player to next, while its page is on the map.</summary>
    public LevelItem? LevelToPlay => Leagues.PageOf(NextLevelIndex) < _mapItemList.Count ? ButtonOf(NextLevelIndex) : null;

    static int NextLevelIndex
    {
        get
        {
            var (current, newest) = (Progress.CurrentPlayLevelIndex, Progress.MaxUnlockLevelIndex);
            // Zero means that no level has been played yet. Otherwise it is the level after the
            // last one played, but no further than the newest: with 10 as newest, 3 gives 4 and 10
            // gives 10.
            return current == 0 ? newest : Math.Min(newest, current + 1);
        }
    }

    public IEnumerable<Resume> CheckNextLevelOpen()
    {
        var button = ButtonOf(NextLevelIndex);
        if (_isOpenNextLevel)
        {
            // Input stays blocked for one frame, so that no tap lands on the map while the battle
            // is being started.
            CameraManager.Instance.BlockInput(true);
            guideItem = button;
            button.GoBattle().Forget();
            yield return Resume.NextFrame;
            CameraManager.Instance.BlockInput(false);
        }
        else if (HomeAvatarButton.instance?.IsGuiding() == true)
        {
            // The avatar button is giving its own hint, so this one is left for CheckGuide to play
            // later.
            guideItem = button;
        }
        else
        {
            button.PlayGuideAnim();
        }
    }

    IEnumerable<Resume> Announce(bool isDue, int league)
    {
        _hasNewLeague = isDue;
        Log.Debug(Invariant($">>> 1 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{Progress.MaxUnlockLeagueIndex}"));
        if (isDue)
        {
            // Raised before the pop-up opens, so IsNewLeagueDue no longer holds for this league
            // and it is not announced twice.
            Progress.MaxUnlockLeagueIndex = league;
            Log.Debug(Invariant($">>> 2 CheckLeagueUnlock >> MaxUnlockLeagueIndex:{league}"));
            var news = new LeagueUnlockViewModel { model = GetLeagueUnlockModel(league, []), scrollView = this };
            UIController.Open(ViewId.LeagueUnlockPopView, news).Forget();
        }

        Log.Debug($">>> CheckNewLeague >> _hasNewLeague:{_hasNewLeague}");
        if (_hasNewLeague)
            yield return Resume.When(() => !_hasNewLeague);
    }

    void PlayLeagueUnlock(int league)
    {
        // Where a league has a banner, the banner plays the unlock and the small header changes
        // without animation.
        var banner = _bigLeagueItemList.Find(item => item.LeagueIndex == league);
        banner?.UnlockLeague().Forget();
        _littleLeagueItemList.Find(item => item.LeagueIndex == league)?.UnlockLeague(isPlayAnim: banner is null).Forget();
    }

    sealed class State
    {
        public LevelItem? GuideItem;
    }
}
