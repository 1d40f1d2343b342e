/*
 * Names the settings screen and mounts itself on a gear button, leaving the click handling to
 * OpenViewBtn.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The gear that opens the settings.</summary>
public sealed class HomeSettingBtn : OpenViewBtn
{
    public override ViewId OpenViewId => ViewId.SettingView;

    public static HomeSettingBtn Build(ViewId screen) =>
        Mount(new HomeSettingBtn(), Buttons.Icon("gear", null), ButtonName.home_setting_button, screen);
}
