namespace RackRoyal.Game.UI.Home;

/// <summary>Lists the languages. The settings, which lie open beneath, are what switches to the one chosen.</summary>
public sealed class LanguageView : ViewComp
{
    Label _selectedLangTxt = null!;
    LanguageList _listView = null!;

    public void SetSelectedLang(string langCode)
    {
        _selectedLangTxt.Text = Localiser.NameOf(langCode);
        _listView.RefreshSelected();
    }

    protected override void OnOpen()
    {
        SetSelectedLang(Localiser.LanguageCode);
        _listView.SetItems(Localiser.Languages.Select(language => language.Code));
        Event.Register<string>(BusEventConstant.SelectedLangChanged, SetSelectedLang);

        // The settings stay open, and listening, beneath this smaller dialog, but out of sight: their frame would show around it.
        Settings?.Node.Shown(false);
    }

    protected override void OnClose() => Settings?.Node.Shown(true);

    static SettingView? Settings => UIController.Instance.GetView<SettingView>(ViewId.SettingView);

    [Template(nameof(LanguageView))]
    static SceneObject Build(LanguageView view) => Dialog.Closable(
        "Settings_Language",
        view.Close,
        Pills.Amount(Icons.Of("settings/globe", 44), view._selectedLangTxt = Labels.Text("", Theme.Outlined(34), 400)),
        view._listView = Layout.Column(16).Node.Attach(new LanguageList()),
        Buttons.Primary("OK", view.Close));
}
