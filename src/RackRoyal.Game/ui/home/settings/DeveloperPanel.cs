/*
 * Lays out buttons that change the player's data or open a chest directly. The settings dialog
 * builds the panel hidden, and SettingView.OnBackDoorGetClick shows or hides it. Skipping ads is
 * the one shortcut whose state is displayed: its caption is rewritten from DataBase.System.SkipAd
 * on enabling and after a tap.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Shortcuts for testing, which a tap on the version shows in a debug build.</summary>
public sealed class DeveloperPanel : Component
{
    public Label skipAdText = null!;

    public static DeveloperPanel Build()
    {
        var panel = new DeveloperPanel();
        var skipAd = Shortcut("", panel.OnSkipAdClick).Named("Button SkipAd");
        // The button is built with an empty caption, which RefreshSkipAdText fills once the panel
        // is enabled.
        panel.skipAdText = skipAd.Caption;
        Layout.Column(
            20,
            Layout.Row(16, skipAd, Shortcut("Developer_Coins", OnAddCoinClick)),
            Layout.Row(16, Shortcut("Star_Chest", OnNormalBoxClick), Shortcut("Crown_Chest", OnLegendBoxClick)),
            Layout.Row(16, Shortcut("Developer_RedPacket", DoActiveRedPacket), Shortcut("Developer_Unlock", OneKeyUnlockAll))).With(panel);
        return panel;
    }

    public static void OnAddCoinClick() => DataBase.Item.IncreaseCoin(1000);

    /// <summary>
    /// Quits straight after unlocking, so the screens already open are not refreshed here.
    /// </summary>
    public static void OneKeyUnlockAll()
    {
        DataBase.Battle.OneKeyUnlockAll();
        App.Quit();
    }

    public static void OnNormalBoxClick() => OpenChest(ChestViewModel.OPEN_CHEST_TYPE_NORMAL);

    public static void OnLegendBoxClick() => OpenChest(ChestViewModel.OPEN_CHEST_TYPE_LEGEND);

    public static void DoActiveRedPacket() => GameConstant.DoRedPacketSwitch(true).Forget();

    public void OnSkipAdClick()
    {
        DataBase.System.SkipAd ^= true;
        RefreshSkipAdText();
    }

    /// <summary>
    /// Writes 开 for on or 关 for off, then refreshes the ad manager, which therefore also happens
    /// when the panel is merely enabled.
    /// </summary>
    public void RefreshSkipAdText()
    {
        skipAdText.Text = "跳过广告:" + (DataBase.System.SkipAd ? "开" : "关");
        AdMgr.RefreshAdMgr();
    }

    protected override void OnEnable() => RefreshSkipAdText();

    static Button Shortcut(string term, Action onClick) => Buttons.Captioned(Tone.Purple, term, onClick, 244, 60);

    static void OpenChest(int type) => UIController.Open(ViewId.ChestPopView, new ChestViewModel { openChestType = type }).Forget();
}
