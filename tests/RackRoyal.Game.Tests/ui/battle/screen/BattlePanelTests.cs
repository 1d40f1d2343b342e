/*
 * Checks the battle screen around the table: the row of target balls, the star ring, the pocket
 * reminder, the pause and revival dialogs, the floating tips, the safe area and the cash pot. Most
 * tests start a small level, pot balls or tap buttons, run the clock and read the panel or the
 * saved data. Panel looks the screen up anew at each use, so a test must have a game running
 * before it asks.
 */
namespace RackRoyal.Game.Tests.Battles;

public class BattlePanelTests
{
    static BattlePanel Panel => Stage.Find<BattlePanel>()!;

    [Fact]
    public void The_row_shows_the_balls_left_of_the_chosen_group_and_the_ring_follows_the_score()
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 3, 11, 12, 4));
        Assert.Contains("Solids or stripes?", game.Texts);

        game.Pot(11);
        game.Pot(12);

        var slots = Panel.targetBallHolder.Children.Where(slot => slot.IsLive);
        Assert.DoesNotContain("Solids or stripes?", game.Texts);
        // Potting the 11 chooses the stripes and the 12 is the last of them, so only the 8 is left
        // to show and the other two slots are empty.
        Assert.Equal([AssetLibrary.Get<Sprite>("icon_ball_8"), null, null], slots.Select(slot => slot.Children[0].Get<Image>()!.Sprite));
        Assert.Equal(0.4 * 20 / 37.5, Panel.starProgress.progressImage.FillAmount, 0.001);
        Assert.Equal([true, false, false], Panel.starProgress.starImages.Select(star => star.Node.Active));
    }

    [Fact]
    public void While_a_pocket_is_being_called_the_table_reminds_the_player_and_pause_still_works()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2) with { callPocketType = CallPocketType.All });

        // This tap lands on the cloth and not on a pocket, which calls nothing and brings up the
        // reminder.
        game.Tap(new Vector2(300, 900));
        game.Run(0.4);
        Assert.Contains(Localiser.Translate("PleaseCallPocket"), game.Texts);

        game.Tap(Panel.pauseButton);
        game.Run(0.4);
        game.Tap("Continue");
        game.Run(Pointer.SettleSeconds);
        Assert.True(game.MustCallPocket);
    }

    [Fact]
    public void Pause_is_not_offered_during_a_shot_and_its_replay_acts_once_behind_a_fade()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        game.Pot(1);
        // A weak pull starts a shot, and the tap follows at once while the balls are rolling.
        game.PullSlider(0.06f);
        game.Tap(Panel.pauseButton);
        game.Run(0.2);
        Assert.False(UIController.IsOpen(ViewId.PauseView));

        game.WaitForTurn();
        game.Tap(Panel.pauseButton);
        game.Run(0.4);
        var pause = Stage.Find<PauseView>()!;
        game.Tap("Replay");
        // Calls the handler directly, as a second choice made while Replay is already fading out.
        // Had it counted too, the battle would be reported as finished twice.
        pause.OnHomeButtonClick();
        game.Run(1.5);

        Assert.True(game.CanShoot);
        Assert.Equal([1, 2], game.BallsLeft);
        Assert.Single(game.Events(EventPlace.vexu_battle_finished));
    }

    [Fact]
    public void Home_from_the_pause_dialog_starts_the_newest_level()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2) with { index = 7 });

        game.Tap(Panel.pauseButton);
        game.Run(0.4);
        game.Tap("Home");
        game.Run(0.5);
        game.WaitForTurn();

        // Level 7 was started directly and the saved progress is still at the first level, so Home
        // leads to level 1.
        Assert.Equal(1, game.Battle.currentMapInfo.index);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_paid_revival_happens_only_if_the_coins_were_taken(int spare, bool revived)
    {
        using var game = TestGame.Playing(Layouts.EightBall(8, 1));
        game.Pot(8);
        // Potting the 8 too early has lost the game. With a spare of 0 the price takes the last
        // coin; with -1 the player is one short, keeps the coins and is not revived.
        game.SetCoins(Config.GetDefConfModel().RevivalHpCost + spare);
        Stage.Find<RevivalView>()!.payCoins = true;

        game.Tap("Continue");

        Assert.Equal((revived, revived), (game.Battle._isIntracable, DataBase.Item.GetCoinCount() == 0));
    }

    [Fact]
    public void The_floating_number_the_hearts_and_the_tip_play_and_go()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1));
        var hearts = Panel.Love2StarsPs;

        EventBus.Publish(BusEventConstant.BattleHpChange, 4);
        Panel.PlayLove2StarsAnim();
        AssetLibrary.Get<Template>(nameof(BattleTip)).Instantiate<BattleTip>(Panel).ShowTip("Nice");
        game.Run(0.3);
        Assert.Superset(new HashSet<string> { "4", "-1", "Nice" }, game.Texts.ToHashSet());
        Assert.True(hearts.IsPlaying);

        game.Run(2);
        // Only the passing texts have to go. The hit points themselves stay on the screen.
        Assert.Empty(game.Texts.Intersect(["-1", "Nice"]));
        Assert.False(hearts.IsPlaying);
    }

    [Fact]
    public void A_panel_keeps_to_the_safe_area_and_the_bar_fills_the_notch()
    {
        using var game = TestGame.Bare();
        var (bar, panel) = (new Image().Sized(750, 10), new NotchFixPanel().Stretched());
        UIRoot.Instance.panelLayer.Holding(bar, panel);
        // The bar was made 10 high, but without a notch there is nothing to fill and it shrinks to
        // 0.
        Assert.Equal(0, bar.Node.Size.Y, 0.1);

        panel.ApplySafeArea(new Rect(0, 0, 750, 1274));

        Assert.Equal(1274, panel.Node.Rect.Height, 0.1);
        // The safe area is 1274 of the screen's 1334 high, which leaves 60 for the bar.
        Assert.Equal(60, bar.Node.Size.Y, 0.1);
    }

    [Fact]
    public void In_the_cash_mode_the_level_s_pot_reaches_the_balance_with_the_win()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1), () =>
        {
            DataBase.Common.DoOpenRedPacket();
            DataBase.Common.GetFirstCoins();
        });
        game.WaitForTurn();
        // Noted only once the level is ready, so that coins given in the set-up do not count as
        // won.
        var coins = DataBase.Item.GetCoinCount();

        game.Pot(1);
        game.WaitForTurn();

        Assert.Equal(Config.GetDefConfModel().ComboBallReward, DataBase.Item.GetCoinCount() - coins);
        // The pot is emptied when it is paid out, or the next level would pay it again.
        Assert.Equal((2, 0), (game.Battle.currentMapInfo.index, DataBase.Common.GetCurLevelCoins()));
    }
}
