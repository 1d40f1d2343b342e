/*
 * Shows the tutorial's closing dialog, whose button marks the tutorial as passed, stops the hints
 * and goes home. Without a GuideEndViewModel there is no processor to stop, and the other steps
 * still run.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>Ends the tutorial, won or skipped, and leads on to the levels.</summary>
public sealed class GuideEndPop : ViewComp
{
    GuideProcessor? _guideProcessor;

    public void OnLevelBtnClick()
    {
        Close();
        DataBase.Battle.GuideLevelPass = true;
        _guideProcessor?.StopAllAnim();
        GameManager.Instance.GoHome(true).Forget();
    }

    protected override void OnOpen() => _guideProcessor = (ViewModel as GuideEndViewModel)?.guideProcessor;

    [Template(nameof(GuideEndPop))]
    static SceneObject Build(GuideEndPop view) => Dialog.Titled(
        "Guide_EndTitle",
        Dialog.Well(280, Prizes.Light(), Icons.Kit("crown", 200)),
        Labels.Paragraph("Guide_EndText"),
        Buttons.Primary("Play", view.OnLevelBtnClick));
}
