/*
 * These tests drive the settings screen through real taps: its three switches, the language list
 * and the developer panel, and also the click guard that a button can carry. What a tap changes is
 * checked at once, and for the switches and the language again after a restart, which shows that
 * the choice was stored. The last test needs no settings screen and puts its own button on the
 * pop-up layer.
 */
namespace RackRoyal.Game.Tests.Rewards;

public class SettingsTests
{
    [Fact]
    public void The_switches_act_at_once_are_reported_and_stand_after_a_restart()
    {
        using var game = TestGame.AtTable();
        game.Press<HomeSettingBtn>();
        // The order is left-handed play, music, sound, as the click names further down show. Only
        // the first starts switched off.
        Assert.Equal([false, true, true], Stage.FindAll<Switcher>().Select(switcher => switcher.Switched));
        Assert.Contains("Version 1.2.5 build20220914r1", game.Texts);

        // The switches are listed before the first tap, so the loop does not depend on what a tap
        // changes on the stage.
        foreach (var switcher in Stage.FindAll<Switcher>().ToList())
            game.Tap(switcher);
        game.Tap("Privacy policy");

        // Left-handed play has moved the wheel's button to the left edge while the settings are
        // still open, with no restart needed.
        Assert.True(HeadlessRun.PointOf(Stage.Find<HomeSpinBtn>()!).X < 100);
        Assert.Equal(
            ["home_setting_button", "setting_left_operate_button", "setting_bgm_button", "setting_sound_button"], game.ButtonClicks());
        Assert.Equal("https://example.com/rackroyal/privacy", game.Host.OpenedLinks.Single().AbsoluteUri);
        game.Restart();
        game.Press<HomeSettingBtn>();
        Assert.Equal([true, false, false], Stage.FindAll<Switcher>().Select(switcher => switcher.Switched));
    }

    [Fact]
    public void A_chosen_language_is_marked_shown_and_still_in_force_after_a_restart()
    {
        using var game = TestGame.AtTable();

        // The screen is cached, so its second opening has to listen again.
        game.Press<HomeSettingBtn>();
        game.TapClose();
        game.Run(0.3);
        game.Press<HomeSettingBtn>();
        game.Press("English");
        game.Press("Español");

        // The chosen row is the one written in black. Single also fails if the row chosen before,
        // English, has kept its mark.
        Assert.Equal("Español", Stage.FindAll<LanguageItem>().Single(row => row.langText.Colour == SKColors.Black).langText.Text);

        // The settings beneath are out of sight until the language list closes, and then speak the language chosen.
        Assert.DoesNotContain("Ajustes", game.Texts);
        game.Press("Aceptar");
        Assert.Contains("Ajustes", game.Texts);
        game.Restart();
        Assert.Contains("Ruleta", game.Texts);
    }

    [Fact]
    public void Only_a_debug_build_has_the_developer_panel()
    {
        using var game = TestGame.AtTable();
        var coins = game.Coins;
        game.Press<HomeSettingBtn>();
        game.Press("Version 1.2.5 build20220914r1");
        Assert.Equal(VersionUtil.isDebugVersion, game.Texts.Contains("+1000 coins"));

        // In a debug build the press above has already opened the panel. In any other build it did
        // nothing, so the handler is called directly and the rest of the test runs in both.
        if (!VersionUtil.isDebugVersion)
            Stage.Find<SettingView>()!.OnBackDoorGetClick();
        game.Run(Pointer.SettleSeconds);
        game.Tap("+1000 coins");
        // This tap and the next are checked at the end, by the kind of advertisement manager in
        // use and by the red-packet flag.
        game.Tap("跳过广告:关");
        game.Tap("Red-packet mode");
        Assert.Equal(coins + 1000, game.Coins);

        // Near its left end, where the unseen purchase button must not catch the tap.
        game.Tap(HeadlessRun.PointOf(Stage.Find("Button Star_Chest")!) + new Vector2(-90, 20));
        game.Run(0.4);

        Assert.Equal((true, true), (GameConstant.RED_PACKET_ENABLE, UIController.IsOpen(ViewId.ChestPopView)));
        Assert.IsType<EditorAdMgr>(AdMgr.AD_MGR);
    }

    [Fact]
    public void A_guarded_button_rests_after_each_click_and_stays_off_after_its_last()
    {
        using var game = TestGame.AtTable();
        // Clicks logged on the way to the table are counted first, so that only the new ones are
        // compared at the end.
        var (clicks, logged) = (0, game.ButtonClicks().Count);
        var button = Buttons.Primary("OK", () => clicks++).With(new ButtonHelper { clickTimes = 2 });
        UIRoot.Instance.popupLayer.Holding(button);

        // A tap before the button has settled is no click: it is not counted, and does not rest the button.
        game.Tap(button);
        game.Run(Pointer.SettleSeconds);
        for (var round = 1; round <= 3; round++)
        {
            game.Tap(button);
            game.Tap(button);
            // The second tap of each round falls within the rest and adds nothing. Rounds 1, 2 and
            // 3 therefore end with 1, 2 and 2 clicks, the third being stopped by clickTimes.
            Assert.Equal(Math.Min(round, 2), clicks);
            // Has to outlast the rest, or the next round's first tap would be swallowed too.
            game.Run(1.1);
        }

        Assert.Equal(logged + 2, game.ButtonClicks().Count);
    }
}
