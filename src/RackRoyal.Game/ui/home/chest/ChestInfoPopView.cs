/*
 * Explains one kind of chest in a dialog. Build makes it with an empty title, text and picture,
 * and OnOpen fills them from the ChestInfoViewModel.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Tells what a chest is and how it is filled.</summary>
public sealed class ChestInfoPopView : ViewComp
{
    public Label Title = null!;
    public Label Desc = null!;
    public Image ChestImage = null!;

    public void OnContinueClick() => Close();

    protected override void OnOpen()
    {
        if (ViewModel is not ChestInfoViewModel model)
            return;

        (Title.Term, Desc.Term) = model.chestType == ChestType.LEGEND
            ? ("Crown_Chest", "Crown_Chest_Des")
            : ("Star_Chest", "Star_Chest_Des");
        // Fills the description's "value" with the amount that fills the chest.
        Desc.SetParameter("value", model.maxValue);
        ChestImage.Sprite = ChestArt.Closed(model.chestType);
    }

    [Template(nameof(ChestInfoPopView))]
    static SceneObject Build(ChestInfoPopView view)
    {
        var dialog = Dialog.Closable(
            "",
            view.Close,
            Dialog.Well(300, Glows.Rays(290), view.ChestImage = Icons.Of((Sprite?)null, 290).At(0, 30), Glows.Twinkles(360, 220)),
            view.Desc = Labels.Paragraph(""),
            Buttons.Primary("Continue", view.OnContinueClick));
        // The dialog makes its own title label, so it is fetched by name; renaming that node would
        // break this lookup.
        view.Title = dialog.Find("Title")!.Get<Label>()!;
        return dialog;
    }
}
