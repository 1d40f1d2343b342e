/*
 * A tap does not mark the row or switch the language: it logs, then publishes SelectedLangChanged
 * with the row's code. SettingView answers by setting Localiser.LanguageCode, and LanguageView by
 * refreshing the rows through LanguageList.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>One language to choose, marked while it is the one in force.</summary>
public sealed class LanguageItem(string langCode) : Component
{
    static readonly SKColor Unselected = Colours.Hex(0xF6D88A);

    public Label langText = null!;

    Image _selectedNode = null!;

    /// <summary>
    /// Compared afresh on each read, so a row's mark is out of date until RefreshSelected runs
    /// after a language change.
    /// </summary>
    public bool IsSelected => langCode == Localiser.LanguageCode;

    public static LanguageItem Build(string code)
    {
        var item = new LanguageItem(code);
        var tick = Icons.Kit("check", 40).At(Anchor.Right, -46, 0);
        tick.Colour = Tone.Gold.Lip;
        Dialog.Well(
            84,
            item._selectedNode = new Image(Shapes.Plastic(Tone.Gold, 28)).Stretched().Holding(tick),
            item.langText = Labels.Text(Localiser.NameOf(code), new TextStyle(36, SKColors.White), 340))
            .With(item, new Button(item.OnItemClick));
        // Has to follow the layout above, which assigns the highlight and the label that this
        // colours.
        item.RefreshSelected();
        return item;
    }

    public void RefreshSelected() => SetSelected(IsSelected);

    public void SetSelected(bool selected)
    {
        _selectedNode.Shown(selected);
        langText.Colour = selected ? SKColors.Black : Unselected;
    }

    public void OnItemClick()
    {
        EventManager.INSTANCE.LogButtonClick("language_item_button", ViewId.LanguageView, $"langCode = {langCode}");
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        EventBus.Publish(BusEventConstant.SelectedLangChanged, langCode);
    }
}
