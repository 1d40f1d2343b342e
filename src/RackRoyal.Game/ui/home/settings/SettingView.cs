/*
 * Opening copies the stored settings into the switches and starts listening for VIP and language
 * changes. A tap on a switch flips its value in DataBase.System first, then Switched slides the
 * knob to the new value and logs it. The language is chosen in LanguageView, whose rows publish
 * the code that OnSelectedLang applies here.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The player's switches, the language, the privacy link and the version.</summary>
public sealed partial class SettingView : ViewComp
{
    Label _langTxt = null!;
    Label _verTxt = null!;
    /// <summary>
    /// The template puts this in the left-handed row, and OnOpen sets it from IsOperateAreaInLeft.
    /// </summary>
    Switcher _shakeSwitcher = null!;
    Switcher _bgmSwitcher = null!;
    Switcher _fxsSwitcher = null!;
    Button _btnPurchase = null!;
    Image _imgPurchase = null!;
    DeveloperPanel backDoor = null!;

    static SystemTable Settings => DataBase.System;

    public void SetSelectedLang(string langCode) => _langTxt.Text = Localiser.NameOf(langCode);

    /// <summary>
    /// The assignment comes first and its value is passed on, so the localiser is switched before
    /// the label is written.
    /// </summary>
    public void OnSelectedLang(string langCode) => SetSelectedLang(Localiser.LanguageCode = langCode);

    public void UpdateVipState() => _btnPurchase.Interactable = _imgPurchase.Node.Active = true;

    public void UpdateVipHasPurchaseState() => _btnPurchase.Interactable = _imgPurchase.Node.Active = false;

    public void OnCloseBtnClick() => Close();

    /// <summary>
    /// The ^= true flips the stored flag and yields the new value, which is what the switch shows
    /// and the log records.
    /// </summary>
    public void OnBtnOperateArea() =>
        Switched(_shakeSwitcher, Settings.IsOperateAreaInLeft ^= true, "setting_left_operate_button", "isLeft");

    public void OnBtnBgm() => Switched(_bgmSwitcher, Settings.MusicOn ^= true, "setting_bgm_button", "bgm");

    public void OnBtnSound() => Switched(_fxsSwitcher, Settings.SoundOn ^= true, "setting_sound_button", "sound");

    public void OnBtnShake() => Switched(_shakeSwitcher, Settings.ShakeOn ^= true, "setting_shake_button", "shake");

    public static void OnBtnPrivacy() => Links.Open(Config.GetDefConfModel().PrivacyUrl);

    public static void OnBtnPurchase() => EventBus.Publish(BusEventConstant.Audio_BtnClick);

    public static void OnBtnLang() => UIController.Open(ViewId.LanguageView).Forget();

    public void OnBtnVersion()
    {
        EventManager.INSTANCE.LogButtonClick("setting_version_button", ViewId.SettingView, $"version = {VersionUtil.Version}");
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        if (VersionUtil.isDebugVersion)
            OnBackDoorGetClick();
    }

    /// <summary>
    /// Toggles the panel, so a second tap on the version hides it again.
    /// </summary>
    public void OnBackDoorGetClick() => backDoor.Shown(!backDoor.Node.Active);

    protected override void OnOpen()
    {
        var edition = GameConstant.RED_PACKET_ENABLE ? "r2" : "r1";
        // The version, the build date and the edition make one parameter, with no space between
        // the last two.
        _verTxt.SetParameter("number", $"{VersionUtil.Version} build{GameConstant.BUILDDATE}{edition}");
        SetSelectedLang(Localiser.LanguageCode);
        // False skips the slide, so the switches open already in place.
        _shakeSwitcher.SetSwitched(Settings.IsOperateAreaInLeft, false);
        _bgmSwitcher.SetSwitched(Settings.MusicOn, false);
        _fxsSwitcher.SetSwitched(Settings.SoundOn, false);
        // The crown stays hidden and its button dead until VIPStateChange is published.
        UpdateVipHasPurchaseState();
        backDoor.Hidden();
        Event.Register(BusEventConstant.VIPStateChange, UpdateVipState);
        Event.Register<string>(BusEventConstant.SelectedLangChanged, OnSelectedLang);
    }

    static void Switched(Switcher switcher, bool isOn, string buttonName, string setting)
    {
        switcher.SetSwitched(isOn, true);
        // Logs the state as a digit, for example "bgm = 1" after the music is turned on.
        EventManager.INSTANCE.LogButtonClick(buttonName, ViewId.SettingView, $"{setting} = {(isOn ? '1' : '0')}");
    }
}
