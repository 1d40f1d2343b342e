/*
 * Drives a headless game through the home map and checks what a player sees and can touch there.
 * Tests launch their own game, bring the map to a chosen newest level with GoToMap, then tap, drag
 * or let time run before reading sprites, drawn boxes and the saved progress in DataBase.Battle.
 * The figures rest on leagues of twenty levels: league 1 holds levels 1 to 20, league 2 starts at
 * 21. Screen Y grows downwards, while the map's own list runs from the newest league at the top to
 * the first at the bottom. Small helpers at the end count lit lines, place special buttons and
 * compare rectangles.
 */
namespace RackRoyal.Game.Tests;

public class HomeMapTests
{
    [Fact]
    public void A_win_at_the_end_of_a_league_leads_through_the_settlement_and_the_new_league_into_its_first_level()
    {
        using var game = TestGame.Launch();
        // Level 19 is the last but one of the first league, so two wins cover both an ordinary
        // unlock and a change of league.
        game.GoToMap(19);
        // The list goes on filling as the game runs, so the later comparison holds the earlier
        // sounds as well as the new ones.
        var sounds = game.Overhear(BusEventConstant.Audio_UnlockLevel, BusEventConstant.Audio_UnlockLeague);
        Assert.True(HeadlessRun.CanTouch(Stage.Find<LuckyShotButton>()!));
        Assert.False(game.LevelButton(20).LevelImage.Node.Get<Button>()!.Interactable);

        game.Tap(game.LevelButton(19));
        game.Tap(game.WinToSettlement().Btns[2]);
        // An advertisement may come between the settlement and the map. While one is dismissed the
        // condition stays false, and only then do the open home view and the hint on level 20
        // count.
        game.RunUntil(() => !(game.IsAdShowing && game.DismissPopUp()) && UIController.IsOpen(ViewId.HomeView) && IsHinted(game, 20));
        game.Run(0.5);
        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
        Assert.Equal([BusEventConstant.Audio_UnlockLevel], sounds);
        // Lines join neighbouring levels, so reaching level 20 lights 20 - 1 = 19 of them.
        Assert.Equal(19, LitLines(game, page: 0));

        game.Tap(game.LevelButton(20));
        game.Tap(game.WinToSettlement().Btns[1]);
        game.RunUntil(() => UIController.IsOpen(ViewId.LeagueUnlockPopView));
        game.Run(1);
        Assert.Contains("Rookie League II", game.Texts);
        game.Tap("Continue");
        game.WaitForTurn();

        // "Continue" on the league pop-up starts level 21 by itself, with no tap on the map.
        Assert.Equal(21, game.Battle.currentMapInfo.index);
        Assert.Equal([BusEventConstant.Audio_UnlockLevel, BusEventConstant.Audio_UnlockLeague, BusEventConstant.Audio_UnlockLevel], sounds);
        // League 2 is unlocked and its animation played, and league 3 is already shown above it as
        // the next one.
        Assert.Equal((2, 2, 3), LeagueProgress());
        // Only levels 19 and 20 were entered from the map. A third click here would mean that
        // level 21 was started through its button.
        Assert.Equal(2, game.ButtonClicks().Count(name => name == "map_level_item"));
    }

    [Fact]
    public void A_new_player_sees_two_leagues_and_can_only_enter_the_first_level()
    {
        using var game = TestGame.Launch();
        game.GoToMap();

        string[] fromTheTop = ["LittleLeagueItem", "MapItem", "LittleLeagueItem", "MapItem", "LittleLeagueItem", "BigLeagueItem"];
        Assert.Equal(fromTheTop, game.Map.Content.Children.Select(item => item.Name));
        // The list is shifted by exactly the banner's height, which leaves the banner at its foot
        // just below the visible area.
        Assert.Equal(-BigLeagueItem.Height, game.Map.Content.Position.Y);
        Assert.True(IsHinted(game, 1));
        Assert.Null(Stage.Find<LuckyShotButton>());

        // Level 2 is still locked, so a second later the home view must be open as before.
        game.Tap(game.LevelButton(2));
        game.Run(1);
        Assert.True(UIController.IsOpen(ViewId.HomeView));

        // A drag that starts on a button scrolls, and is no tap.
        var start = HeadlessRun.PointOf(game.LevelButton(1));
        game.Drag(start, start + new Vector2(0, 300));
        game.Run(1);
        // The list's own Y falls as the finger pulls the map down the screen, the reverse of
        // screen coordinates, so a scroll shows as a value below -300.
        Assert.True(UIController.IsOpen(ViewId.HomeView) && game.Map.Content.Position.Y < -300);
    }

    [Fact]
    public void The_stars_on_the_map_are_those_on_the_counter_and_in_the_chest()
    {
        using var game = TestGame.Launch();
        game.GoToMap(5);

        var home = Stage.Find<HomeView>()!;
        // A star is lit when it carries the second of the button's star sprites. Buttons whose
        // star row is hidden are left out, since their images could otherwise be counted.
        var lit = game.Map.Node.GetAll<LevelItem>().Where(button => button.Stars.Active)
            .Sum(button => button.Stars.GetAll<Image>().Count(star => star.Sprite == button.StarsSprites[1]));
        // With level 5 as the newest, four levels are won at three stars each: 4 × 3 = 12.
        Assert.Equal((12, "12"), (lit, home.StarsText.Text));

        // The first chest, of 9 stars, opened as level 3 filled it; level 4's stars went towards the next.
        Assert.Equal("3/30", home.StarsChest.ProgressText.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_map_rests_on_the_first_league_s_header_with_no_strip_of_the_banner_below(int newest)
    {
        using var game = TestGame.Launch();
        game.GoToMap(newest);

        var bottom = Drawn.Box(game.Map).Max.Y;
        var header = Drawn.Box(game.Map.Node.GetAll<LittleLeagueItem>().Single(item => item.LeagueIndex == 1));
        var banner = Drawn.Box(game.Map.Node.GetAll<BigLeagueItem>().Single(item => item.LeagueIndex == 1));
        // A banner whose top edge lies at or past the map's bottom edge is out of sight. Half a
        // unit is allowed for rounding.
        Assert.True(banner.Min.Y >= bottom - 0.5f, $"The banner shows from {banner.Min.Y} to the edge at {bottom}.");
        Assert.Equal(bottom, header.Max.Y, 0.5f);
    }

    /// <summary>
    /// The cases sit on the edges of the third league, levels 41 to 60. Lit lines are the level's
    /// place in its league less one, so 52 is the twelfth and gives 11. One landmark shows from 42
    /// and a second by 52, while the third is seen only on leagues already passed.
    /// </summary>
    [Theory]
    [InlineData(41, 0, 0)]
    [InlineData(42, 1, 1)]
    [InlineData(51, 1, 10)]
    [InlineData(52, 2, 11)]
    [InlineData(60, 2, 19)]
    public void Landmarks_and_lit_lines_follow_the_newest_level(int newest, int landmarks, int lines)
    {
        using var game = TestGame.Launch();
        game.GoToMap(newest);

        int Landmarks(MapItem page) => new[] { page.BottomImage, page.MiddleImage, page.TopImage }.Count(layer => layer.Node.Active);
        // The pages are reversed to start from league 1. The two finished leagues show their three
        // landmarks, and the league after the newest shows none.
        Assert.Equal([3, 3, landmarks, 0], game.Map.Node.GetAll<MapItem>().Reverse().Select(Landmarks));
        Assert.Equal([19, 19, lines, 0], Enumerable.Range(0, 4).Select(page => LitLines(game, page)));
    }

    /// <summary>
    /// The league follows from (newest - 1) / 20 + 1: level 67 gives 4 and level 81 gives 5. Level
    /// 81 is the first of its league, so that league's arrival is still announced, while 67 lies in
    /// the middle of one and brings no pop-up.
    /// </summary>
    [Theory]
    [InlineData(67, false, 4)]
    [InlineData(81, true, 5)]
    public void Leagues_passed_without_the_map_are_caught_up_with(int newest, bool isAnnounced, int league)
    {
        using var game = TestGame.Launch();
        var levels = DataBase.Battle;
        // Progress is written straight to the data before the map opens. The assignment inside the
        // call makes the newest level the current one and passes the same number on.
        levels.OneKeyUnlockLevel(levels.CurrentPlayLevelIndex = newest);
        // The newest level goes back to locked and the markers below go back to the start, so the
        // map finds levels unlocked whose animations it has yet to play.
        levels.UpdateMapLevelTypeByLevelIndex(newest, LevelUnlockType.Lock);
        levels.MaxUnlockLeagueIndex = levels.MaxUnlockAnimPlayLeagueIndex = levels.MaxUnlockAnimPlayLevelIndex = 1;
        levels.MaxShowLeagueIndex = 2;

        game.GoToMap();
        Assert.Equal(isAnnounced, game.DismissPopUp());
        game.RunUntil(() => IsHinted(game, newest));
        // The map must bring the three markers up to date together, with the shown league one
        // ahead of the unlocked one.
        Assert.Equal((league, league, league + 1), LeagueProgress());

        game.Tap(game.LevelButton(newest));
        game.WaitForTurn();
        Assert.Equal(newest, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_league_whose_unlock_was_cut_short_has_no_lock_on_the_next_visit()
    {
        using var game = TestGame.Launch();
        game.OpenHomeScreen(ViewId.LeagueUnlockPopView);
        game.Tap("Continue");
        // Closing the home view right after the tap, with no run in between, breaks off the unlock
        // animation. The next visit has to show its outcome all the same.
        UIController.Close(ViewId.HomeView);
        game.GoToMap();

        Assert.Equal((2, 2), (DataBase.Battle.MaxUnlockLeagueIndex, DataBase.Battle.MaxUnlockAnimPlayLeagueIndex));
        Assert.False(game.Map.Node.GetAll<LittleLeagueItem>().Single(header => header.LeagueIndex == 2).LockImage.Node.Active);
    }

    [Fact]
    public void Refreshing_an_open_map_adds_only_the_pages_it_lacks()
    {
        using var game = TestGame.Launch();
        game.GoToMap(15);
        // Level 45 lies in the third league, so the open map now lacks a page. RefreshList runs as
        // a routine and is given five seconds to finish.
        DataBase.Battle.OneKeyUnlockLevel(45);
        game.Map.StartRoutine(game.Map.RefreshList());
        game.Run(5);

        // The exact list catches a page built twice as well as one put in at the wrong end.
        Assert.Equal([3, 2, 1], game.Map.Node.GetAll<MapItem>().Select(page => page.LeagueIndex));
    }

    [Fact]
    public void A_level_started_straight_from_a_settlement_unlocks_the_next_when_it_is_won()
    {
        using var game = TestGame.Launch();
        game.GoToMap(2);
        game.Tap(game.LevelButton(2));
        // GoNextLevel goes from the settlement into level 3 without passing the map, so the
        // unlocking of level 4 cannot depend on the map's own code having run.
        game.Await(game.WinToSettlement().GoNextLevel(DataBase.Battle.GetMapLevelRecordByLevelIndex(3)!));
        game.WinToSettlement();
        Assert.Equal(4, DataBase.Battle.MaxUnlockLevelIndex);
    }

    [Fact]
    public void Forty_leagues_open_on_the_newest_level_and_keep_only_the_pages_in_view_alive()
    {
        using var game = TestGame.Launch();
        game.GoToMap(790);
        // Level 790 belongs to league 40, as 789 / 20 + 1 = 40. Its button must open within 100
        // units of a height of 667.
        Assert.InRange(HeadlessRun.PointOf(game.LevelButton(790)).Y, 567, 767);

        for (var fling = 0; fling < 4; fling++)
        {
            // An upward drag of 900 units brings up what lies below, which is the older leagues.
            game.Drag(new Vector2(60, 1200), new Vector2(60, 300));
            game.Run(0.3);
            var pages = game.Map.Node.GetAll<MapItem>().Where(page => page.Levels.Active).ToList();
            // Pages out of view have their levels switched off. The next check makes sure that a
            // page left on has a button the player can touch, so the wrong pages are not the ones
            // kept.
            Assert.InRange(pages.Count, 1, 2);
            Assert.Contains(pages.SelectMany(page => page.Node.GetAll<LevelItem>()), HeadlessRun.CanTouch);
        }
    }

    [Fact]
    public void A_boss_is_played_from_its_button_through_its_pop_up_to_its_settlement_and_its_stars_fly_in()
    {
        using var game = TestGame.Launch();
        game.GoToMap(11);
        // The boss and the ordinary level share index 10. This record is kept to show later that
        // playing the boss does not replace it.
        var normal = DataBase.Battle.GetMapLevelRecordByLevelIndex(10);
        var boss = game.UnlockBoss();

        var bossButton = Place<BossLevelItem>(button => button.Init(10));
        game.Run(Pointer.SettleSeconds);
        game.Tap(bossButton);
        game.Run(0.5);
        game.Tap("Play");
        var settlement = Assert.IsType<BossSettlementView>(game.WinToSettlement());
        Assert.Contains("+300", game.Texts);
        Assert.Equal(boss.Stars, settlement.StarsPs.Count(star => star.Active));
        Assert.Same(normal, DataBase.Battle.GetMapLevelRecordByLevelIndex(10));

        game.Await(GameManager.Instance.GoHome(false));
        // Going home calls for a new button, placed by hand as before. Its stars start unlit
        // although the boss is won, and light up only when the animation runs.
        var won = Place<BossLevelItem>(button => button.Init(10));
        int Lit() => won.Stars.GetAll<Image>().Count(star => star.Sprite == won.StarsSprites[1]);
        Assert.Equal(0, Lit());
        won.StartRoutine(won.PlayStarAndCrownAnim());
        game.Run(2);
        // The crown appears only when the record says that all stars were won, so the expected
        // value is taken from the record itself.
        Assert.Equal((boss.Stars, boss.Type == LevelUnlockType.GetAll), (Lit(), won.CrownImage.Node.Active));
    }

    [Fact]
    public void A_reward_button_needs_a_record_and_opens_when_it_is_unlocked()
    {
        using var game = TestGame.Launch();
        game.GoToMap(6);
        // Without a record for index 5, Init leaves the button inactive. Awaiting
        // GetRewardMapModel below supplies the record, and a button placed after that can be
        // tapped.
        Assert.False(Place<RewardLevelItem>(button => button.Init(5)).Node.Active);

        var record = game.Await(DataBase.Battle.GetRewardMapModel(5))!;
        var item = Place<RewardLevelItem>(button => button.Init(5));
        game.Run(Pointer.SettleSeconds);
        game.Tap(item);
        Assert.False(GameManager.Instance.IsStartingLevel);

        item.UnlockLevel();
        game.Run(Pointer.SettleSeconds);
        game.Tap(item);
        // The second tap arrives while the level is being started and must not upset that start.
        game.Tap(item);
        game.RunUntil(() => BattleFactory.currentBattle is not null && !GameManager.Instance.IsStartingLevel);
        // The record was fetched before the unlock, so reading None from it shows that UnlockLevel
        // changed this same object.
        Assert.Equal((LevelUnlockType.None, BattleType.Reward), (record.Type, game.Battle.currentMapInfo.type));
    }

    /// <summary>
    /// Gives the unlocked league, the league whose animation has played and the furthest league
    /// shown, in that order.
    /// </summary>
    static (int, int, int) LeagueProgress() =>
        (DataBase.Battle.MaxUnlockLeagueIndex, DataBase.Battle.MaxUnlockAnimPlayLeagueIndex, DataBase.Battle.MaxShowLeagueIndex);

    static bool IsHinted(TestGame game, int level) => game.LevelButton(level).GuideTrans.Active;

    /// <summary>
    /// Pages count from 0, so page 0 is league 1. A line is lit when it carries the first of the
    /// path's line sprites.
    /// </summary>
    static int LitLines(TestGame game, int page)
    {
        var path = game.Map.GetMapItemByIndex(page).MapLines;
        return path.Node.GetAll<BezierImage>().Count(line => line.Sprite == path.LinesBgSprites[0]);
    }

    /// <summary>
    /// Builds a button from the template named after its type, puts it on the home view, which must
    /// be open, and only then runs its Init.
    /// </summary>
    static T Place<T>(Action<T> init)
        where T : MapButton
    {
        var button = AssetLibrary.Get<Template>(typeof(T).Name).Instantiate<T>(Stage.Find<HomeView>());
        init(button);
        return button;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    public void No_level_button_is_drawn_under_the_counters_or_the_chest_bar_wherever_the_map_is_scrolled(int newest)
    {
        using var game = TestGame.Launch();
        game.GoToMap(newest);
        var view = Drawn.Box(game.Map);
        Assert.True(Contains(view, Drawn.Box(game.LevelButton(newest))), "The newest level is not wholly in view.");

        // The forbidden band spans the screen's width, from the top edge down to the bottom of the
        // chest bar.
        var band = new Rect(Vector2.Zero, new Vector2(Screen.Size.X, Drawn.Box(Stage.Find<HomeView>()!.StarsChest).Max.Y));
        // The map is not put back between pulls, so the finger's travel adds up to 0, 250, 500 and
        // then -200.
        foreach (var pull in new[] { 0, 250, 250, -700 })
        {
            game.Drag(new Vector2(375, 700), new Vector2(375, 700 + pull));
            game.Run(1);
            // Under a mask only the part inside the map is drawn, so boxes are clipped first.
            // Those left with no width or height are invisible and dropped.
            var drawn = Stage.FindAll<LevelItem>().Select(button => Drawn.Box(button))
                .Select(box => game.Map.Node.Get<Mask>() is null ? box : Clip(box, view)).Where(box => box.Size is { X: > 0, Y: > 0 });
            Assert.DoesNotContain(drawn, box => Drawn.Overlap(box, band));
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(14)]
    public void The_newest_level_s_hint_hand_swings_clear_of_the_other_levels_buttons(int newest)
    {
        using var game = TestGame.Launch();
        game.GoToMap(newest);
        var hand = game.LevelButton(newest).GuideTrans;
        Assert.True(hand.IsLive);
        // The other buttons are measured once, before the hand moves. The newest level's own
        // button is left out because the hand points at it.
        var others = Stage.FindAll<MapButton>().Where(button => button.LevelIndex != newest && button.Node.IsLive)
            .Select(button => Drawn.Box(button.LevelImage)).ToList();

        // Twelve samples, five frames apart, follow the swing over sixty frames.
        for (var frame = 0; frame < 60; frame += 5)
        {
            game.Step(5);
            var box = Drawn.Box(hand);
            Assert.True(Drawn.OnScreen(box), $"The hand reaches {box.Min} to {box.Max}.");
            Assert.DoesNotContain(others, button => Drawn.Overlap(box, button));
        }
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Where the boxes do not meet, the size is held at zero instead of turning negative. A box
    /// from Y 20 to 80 in a view starting at 100 gives 80 - 100 = -20, which becomes 0.
    /// </summary>
    static Rect Clip(Rect box, Rect within)
    {
        var (min, max) = (Vector2.Max(box.Min, within.Min), Vector2.Min(box.Max, within.Max));
        return new Rect(min, Vector2.Max(Vector2.Zero, max - min));
    }
}
