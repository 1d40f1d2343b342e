/*
 * Builds the settings dialog and hands its labels, switches and buttons to the fields that
 * SettingView.cs fills on opening. The developer panel is part of the dialog from the start, but
 * hidden.
 */
namespace RackRoyal.Game.UI.Home;

public partial class SettingView
{
    [Template(nameof(SettingView))]
    static SceneObject Build(SettingView view)
    {
        // The caption is empty until SetSelectedLang writes the language's name.
        var language = Buttons.Captioned(Tone.Blue, "", OnBtnLang, 190, 62).Named("Button Language");
        var version = Buttons.Link("Settings_Version", view.OnBtnVersion, 480);
        (view._langTxt, view._verTxt) = (language.Caption, version.Caption);
        view._verTxt.Style = Theme.Quiet with { Size = 21 };
        view._btnPurchase = new Button(OnBtnPurchase).Sized(64).Holding(view._imgPurchase = Icons.Kit("crown", 60));

        var dialog = Dialog.Closable(
            "Settings_Title",
            view.OnCloseBtnClick,
            Layout.Column(
                14,
                Row("side", "Settings_LeftHanded", view._shakeSwitcher = Switcher.Build(view.OnBtnOperateArea)),
                Row("music", "Settings_Music", view._bgmSwitcher = Switcher.Build(view.OnBtnBgm)),
                Row("sound", "Settings_Sound", view._fxsSwitcher = Switcher.Build(view.OnBtnSound)),
                Row("globe", "Settings_Language", language)),
            Layout.Column(0, Buttons.Link("Settings_Privacy", OnBtnPrivacy), version),
            view.backDoor = DeveloperPanel.Build().Hidden());
        // The purchase button hangs on the dialog's node named "Trim", so the build fails if
        // Dialog.Closable stops making one.
        dialog.Find("Trim")!.Holding(view._btnPurchase.At(Anchor.TopLeft, 23, -20));
        return dialog;
    }

    /// <summary>
    /// Places the control by its middle, so its width must be set beforehand: one 190 wide goes to
    /// -18 - 95 = -113, leaving 18 to its right.
    /// </summary>
    static Image Row(string icon, string term, Component control) => Dialog.Well(
        96,
        Icons.Of($"settings/{icon}", 48).At(Anchor.Left, 46, 0),
        Labels.Term(term, Theme.Outlined(31), 200).Aligned(TextAlign.Left).Pivoted(Anchor.Left).At(Anchor.Left, 86, 0),
        control.At(Anchor.Right, -18 - (control.Node.Size.X / 2), 2)).Named(term);
}
