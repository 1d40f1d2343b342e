namespace RackRoyal.Game.UI.Home;

public partial class SpinPopView
{
    const int Milestones = 3;
    const float BarWidth = 540;
    const float TitleY = 560;

    /// <summary>The width that the bar's fill spans, inside its rim.</summary>
    const float FillSpan = BarWidth - (2 * Pills.BarInset);

    [Template(nameof(SpinPopView))]
    static SceneObject Build(SpinPopView view)
    {
        // The bar fills a third for each milestone, so each one's marker stands where the fill ends as that milestone is reached.
        view.rewardItemList = [.. Enumerable.Range(1, Milestones).Select(place =>
            SpinExtraRewardItem.Build().At(Anchor.Left, Pills.BarInset + (FillSpan * place / Milestones), 0))];
        view.extraRewardSlider = Pills.Bar(Tone.Orange, BarWidth, 30).At(-32, -10).Holding(view.rewardItemList);

        return Tree.Group(
            "",
            Dialog.Backdrop(opacity: 0.88f),
            Tree.Group(
                Dialog.RootName,
                view.rotateRoot = Tree.Group("Wheels", view.FreeRoot = SpinRoot.Build(false), view.GoldRoot = SpinRoot.Build(true).Hidden())
                    .At(0, 140),
                view.freeTitle = Labels.Ribbon("Wheel_Title", width: 420).At(0, TitleY).Node,
                view.goldTitle = Labels.Ribbon("Wheel_GoldTitle", Tone.Orange, 420).At(-OffStage, TitleY).Node,
                Buttons.Close(view.OnBtnClose).At(320, TitleY + 40),
                new Image(Shapes.Frame).Sized(690, 236).At(0, -480).Holding(
                    view.remainCountText = Labels.Term("Wheel_Remain", Theme.Outlined(30), 600).At(0, 76),
                    view.extraRewardSlider))).Stretched();
    }
}
