/*
 * Plays short scenes in a headless game and checks the widgets laid over the battle: counters,
 * toasts, pop-ups, banners, coin effects, the curtain and the win bonus bar. A test launches a
 * game, triggers a widget through its manager or the stored data, runs the clock forward and then
 * reads texts, drawn boxes or the wallet. Time passes only when the game is run, stepped or
 * awaited, so the run lengths decide which phase of an animation is looked at. AssertOverTheTable
 * is shared by the tests that compare a message's place with the table's centre.
 */
namespace RackRoyal.Game.Tests.UI.Battle;

public class WidgetTests
{
    [Fact]
    public void The_coin_counter_counts_up_to_the_newest_value_and_settles_at_its_own_size()
    {
        using var game = TestGame.Launch();
        var counter = ResCoinUI.mainUI!;

        DataBase.Item.IncreaseCoin(100);
        game.Run(0.3);
        // Neither the old nor the new value may show at 0.3 seconds, which proves that the counter
        // is still on its way.
        Assert.DoesNotContain(counter.countText.Text, new[] { "0", "100" });
        // This raise arrives while the first count is still running. The counter has to end at 100
        // + 20,000,001 = 20,000,101, not at a sum of half-counted values.
        DataBase.Item.IncreaseCoin(20_000_001);
        game.Run(1.6);

        Assert.Equal(("20000101", Vector2.One), (counter.countText.Text, counter.Node.Scale));
    }

    [Fact]
    public void A_second_foul_message_is_dropped_while_the_first_shows_and_neither_takes_a_touch()
    {
        using var game = TestGame.Launch();

        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.PocketWhiteBall);
        game.Run(0.5);
        GameTipsManager.INSTANCE.ShowBattleFoulTips(FoulState.WrongCallPocket);
        game.Run(0.5);
        Assert.Equal(["Foul! The cue ball went in"], game.Texts.Where(text => text.StartsWith("Foul", StringComparison.Ordinal)));
        // The hit test has to find the table's own click area at this point, so the message lets
        // touches through.
        Assert.Same(game.Battle.physicScene.table.clickUI.Node, Pointer.HitTest(new Vector2(345, 767)));

        // This makes 1.6 seconds since the first message. Had the second one been queued or had it
        // restarted the clock, the toast would still be open.
        game.Run(0.6);
        Assert.False(UIController.IsOpen(ViewId.GameToast));
    }

    [Fact]
    public void Side_toasts_take_turns_and_push_each_other_up_and_a_group_comes_and_goes_together()
    {
        using var game = TestGame.Launch();
        string[] lines = ["first", "second", "third"];

        foreach (var line in lines)
        {
            // The side toasts are started without waiting for one another, so all three compete
            // for the same place. The goal lines are only collected here and appear when the group
            // is shown.
            GameTipsManager.INSTANCE.ShowSideToast(line, false).Forget();
            GameTipsManager.DoAddConditionToast($"{line} goal", false);
        }

        GameTipsManager.DoShowConditionToastGroup().Forget();
        game.Run(1.6);
        var heights = Stage.FindAll<SideToast>().ConvertAll(toast => toast.Node.Position.Y);
        // Distinct drops equal heights, so two toasts on the same spot make the expected list
        // shorter and fail the test, as does a wrong order.
        Assert.Equal(heights.Distinct().OrderDescending(), heights);
        Assert.All(lines, line => Assert.Contains($"{line} goal", game.Texts));

        game.Run(3);
        Assert.Equal([ViewId.BattlePanel], UIController.Instance.OpenViews);
    }

    [Theory]
    [InlineData(false, 750, 1334)]
    [InlineData(true, 750, 1334)]
    [InlineData(true, 422, 750)]
    [InlineData(false, 1125, 2001)]
    public void Messages_about_the_play_and_the_lucky_shot_s_play_button_stand_over_the_table_clear_of_the_power_slider(
        bool leftHanded, int width, int height)
    {
        using var game = TestGame.Launch(configure: options => options with { ScreenSize = new Vector2(width, height) });
        DataBase.System.IsOperateAreaInLeft = leftHanded;
        game.Run(0.5);
        var tips = GameTipsManager.INSTANCE;

        // With true the text is a key to be translated, so the label reads "Tap a pocket to call
        // it". The test above passes false to show its text as it stands.
        GameTipsManager.DoAddConditionToast(LocalizeConstant.please_call_pocket, true);
        GameTipsManager.DoShowConditionToastGroup().Forget();
        tips.ShowSideToast(LocalizeConstant.pocket_white_ball, true).Forget();
        game.Run(0.8);

        AssertOverTheTable("Tap a pocket to call it");
        var side = Drawn.Box(Stage.Find<SideToast>()!.Node.Children[0]);
        Assert.False(Drawn.Overlap(side, Drawn.Box(Stage.Find<BattlePanel>()!.powerSlider.handleRtf)), $"The side message covers {side}.");

        game.Tap(Stage.Find<LuckyShotButton>()!);
        game.RunUntil(() => UIController.IsOpen(ViewId.LuckyShotStartPopView));
        // Closing the offer instead of accepting it leads to the bottom pop-up, whose Play button
        // is the one measured below.
        Stage.Find<LuckyShotStartPopView>()!.OnCloseClick();
        game.RunUntil(() => UIController.IsOpen(ViewId.LuckyShotFreeBottomPopView));
        game.Run(0.5);
        AssertOverTheTable("Play");
    }

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1125, 2001)]
    public void The_energy_pop_up_comes_down_over_the_energy_counter_alone_and_shows_its_gain_on_itself(int width, int height)
    {
        using var game = TestGame.Launch(configure: options => options with { ScreenSize = new Vector2(width, height) });

        game.Await(UIController.Open(ViewId.ResPopView, new ResPopViewModel { energyStartValue = 5, energyEndValue = 10 }));
        game.Run(0.9);

        var slab = Drawn.Box(Stage.Find<ResPopView>()!.root.Children[0]);
        INode[] around = [ResCoinUI.mainUI!, Stage.Find<BattlePanel>()!.targetBallHolder.Parent!, Stage.Find<HomeSettingBtn>()!];
        Assert.DoesNotContain(around, neighbour => Drawn.Overlap(slab, Drawn.Box(neighbour)));
        // The check above would also pass for a slab that is off the screen, so the slab must be
        // seen to cover the energy counter as well.
        Assert.True(Drawn.Overlap(slab, Drawn.Box(ResEnergyUI.mainUI!)));
        var gain = Drawn.Box(Stage.FindAll<Label>().Single(label => label.Text == "+5" && label.Node.IsLive));
        // Only the left and right edges are compared. The "+5" is the step from 5 to 10 given to
        // the view model.
        Assert.True(gain.Min.X >= slab.Min.X && gain.Max.X <= slab.Max.X, $"The gain stands at {gain}, the slab at {slab}.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_of_a_cleared_level_crowns_the_table(bool leftHanded)
    {
        using var game = TestGame.Launch();
        DataBase.System.IsOperateAreaInLeft = leftHanded;
        game.Run(0.5);

        game.PullSlider(0.6f);
        game.RunUntil(() => game.Texts.Contains("Level cleared!"));

        AssertOverTheTable("Level cleared!");
    }

    /// <summary>
    /// Takes the world's origin as the table's centre, projects it to the screen and compares only
    /// the horizontal middle of each line. The tolerance is one hundredth of the screen's width,
    /// 7.5 pixels at 750. Exactly one live label may carry the text, or Single throws.
    /// </summary>
    static void AssertOverTheTable(params string[] lines)
    {
        var middle = Screen.FlipY(CameraManager.main.WorldToScreen(Vector2.Zero)).X;
        foreach (var line in lines)
        {
            var box = Drawn.Box(Stage.FindAll<Label>().Single(label => label.Text == line && label.Node.IsLive));
            var off = Math.Abs(box.Centre.X - middle);
            Assert.True(off < 0.01f * Screen.Size.X, $"'{line}' stands at {box.Centre.X}, the table at {middle}.");
        }
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(10, 0.5)]
    [InlineData(10, 3)]
    [InlineData(0, 3)]
    public void What_a_coin_shower_brings_is_paid_once_whenever_the_game_is_closed(int coins, double seconds)
    {
        using var game = TestGame.Launch();

        // The reward sits in the callback, and the task is not awaited so that the restart can cut
        // in before, during or after the flight. A balance of 0 would mean a lost reward and 100 a
        // double one; a shower of no coins has to pay too.
        EffectManager.PlayManyCoinFx(new(0, -2), Vector2.One, coins, 1, () => DataBase.Item.IncreaseCoin(50)).Forget();
        game.Run(seconds);
        game.Restart();

        Assert.Equal(50, DataBase.Item.GetCoinCount());
    }

    [Theory]
    [InlineData(false, "0")]
    [InlineData(true, "25")]
    public void The_battle_s_counter_shows_the_wallet_or_in_the_cash_mode_the_level_s_pot(bool cashMode, string shown)
    {
        // The cash mode is switched on in the set-up step, so the level already starts in it.
        // Without it the level's pot still receives the 25, but the counter goes on showing the
        // empty wallet.
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2), cashMode ? () => DataBase.Common.DoOpenRedPacket() : null);

        DataBase.Common.UpdateCurLevelCoins(25);
        game.Run(1.1);

        Assert.Equal(shown, ResCoinUI.mainUI!.countText.Text);
    }

    [Fact]
    public void A_stream_of_coins_reaches_the_counter_from_the_far_corner_and_leaves_nothing_behind()
    {
        using var game = TestGame.Launch();
        // The flight is kept and awaited only later, because the particle object has to be found
        // and its event subscribed to while it is still flying.
        var flight = EffectManager.PlayCoinFx(new Vector2(3, -6), ResCoinUI.FlightTarget, 10);
        game.Step(2);
        var landed = false;
        Stage.Find<ParticleFlyToTarget>()!.OnParticleFlyComplete += () => landed = true;

        game.Await(flight);

        Assert.True(landed);
        Assert.Null(Stage.Find<ParticleFlyToTarget>());
    }

    [Fact]
    public void The_closed_curtain_keeps_every_touch_from_the_level_and_is_gone_once_it_has_opened()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();

        game.Await(FastSettlementView.DoShow(0.7f));
        // The reference is taken while the curtain is closed, as its destruction is checked on
        // this same object after it has opened.
        var curtain = Stage.Find<FastSettlementView>()!;
        // Two opposite corners, one pixel inside the screen, and its centre stand for the whole
        // area.
        Vector2[] spots = [new(1, 1), Screen.Size / 2, Screen.Size - Vector2.One];
        Assert.All(spots, spot => Assert.True(Pointer.HitTest(spot)!.IsWithin(curtain)));

        game.Await(FastSettlementView.DoHide(0.7f));
        Assert.True(curtain.IsDestroyed && game.CanShoot);
    }

    [Fact]
    public void The_bonus_for_five_wins_is_paid_once_also_across_a_restart()
    {
        using var game = TestGame.Launch();
        var (tuning, player) = (Config.GetDefConfModel(), new CompetentPlayer(game));
        for (var level = 1; level <= tuning.ExtraLevelCount; level++)
            Assert.True(player.WinLevel(), $"Level {level} is not won.");
        Assert.Contains("5 / 5", game.Texts);
        // Gives the payout time to reach the wallet before the balance is noted. The restart may
        // then add nothing to it.
        game.Run(3);
        var coins = DataBase.Item.GetCoinCount();

        game.Restart();

        Assert.Contains("0 / 5", game.Texts);
        Assert.Equal(coins, DataBase.Item.GetCoinCount());
        // The balance alone could hide a second payment made before it was noted, so the log must
        // hold exactly one gain of 300 coins. The item type is accepted as a number or as a name.
        Assert.Single(game.Events(EventPlace.vexu_item_increase), gain => gain["count"] == "300" && (gain["itemType"] is "1" or "COIN"));
    }

    [Theory]
    [InlineData(300, 5)]
    [InlineData(25000, 15)]
    public void The_win_bonus_bar_shows_its_count_and_its_prize_clear_of_its_coin_and_of_the_buttons_around_it(int prize, int wins)
    {
        using var game = TestGame.Launch();
        (Config.GetDefConfModel().ExtraLevelReward, Config.GetDefConfModel().ExtraLevelCount) = (prize, wins);
        var (screen, bonus) = (Stage.Find<BattlePanel>()!, Stage.Find<SettlementExtraReward>()!);
        // The bar has to be refreshed to pick up the prize and the count just written into the
        // configuration.
        game.Await(bonus.Refresh(0));

        Rect LabelShowing(string text) => Drawn.Box(bonus.Node.GetAll<Label>().Single(label => label.Text == text));
        var coin = Drawn.Box(bonus.Node.GetAll<Image>().Single(image => image.Sprite == Icons.Sprite("coin") && image.Node.Active));
        Rect[] parts = [LabelShowing($"0 / {wins}"), LabelShowing($"+{prize}"), coin];
        // Compares a part only with those after it, so three parts give 2 + 1 + 0 = 3 pairs and
        // none is compared with itself.
        Assert.All(parts.Index(), part => Assert.DoesNotContain(parts.Skip(part.Index + 1), other => Drawn.Overlap(part.Item, other)));

        // The gold prize stands beside the green fill, never on it, whatever the count.
        Assert.False(Drawn.Overlap(parts[1], Drawn.Box(bonus.Node.GetAll<Slider>().Single())));

        var bar = Drawn.Box(bonus);
        Assert.True(Drawn.OnScreen(bar));
        INode[] around = [screen.pauseButton, Stage.Find<HomeSettingBtn>()!, Stage.Find<HomeSpinBtn>()!, screen.targetBallHolder.Parent!];
        Assert.DoesNotContain(around, neighbour => Drawn.Overlap(bar, Drawn.Box(neighbour)));
    }
}
