/*
 * Builds the lucky shot's screen and stores in the panel the controls that its other half drives.
 * The verdict starts hidden and carries a function that makes its animation afresh.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class LuckyShotBattlePanel
{
    [Template(nameof(ViewId.LuckyShotPanel))]
    static SceneObject Build(LuckyShotBattlePanel panel) => Tree.Group(
        "",
        Counters.Coins(showsPot: true, canClick: false).At(Anchor.TopLeft, 118, -60),
        Labels.Term("LuckyShot_Title", Theme.Golden(50), 380).At(Anchor.Top, 52, -60),
        panel.pauseButton = Buttons.Icon("home", panel.OnPauseButtonClick, size: 72).At(Anchor.TopRight, -72, -58),
        panel.prizes = LuckyPrizeList.Tiles().At(Anchor.Right, -72, 296),
        panel.powerSlider = PowerSlider.Build(),
        panel.degreeRotate = DegreeRotate.Build(),
        panel.spinButton = SpinButton.Build(panel.OnSpinButtonClick),
        panel.resultText = BuildVerdict().Hidden()).Stretched();

    // It springs up, stays for a moment and fades, all before the prize dims the table.
    static Label BuildVerdict()
    {
        var verdict = Labels.Text("", Theme.Outlined(72), VerdictWidth);
        // Opacity and scale are reset first, because the last run ended transparent. The wait is
        // what the pop and the fade leave of PraiseSeconds: 2 seconds would leave 1.35.
        return verdict.Playing(() => Tween.Sequence(verdict)
            .Then(verdict.Faded(1).Scaled(VerdictSpringFrom).ScaleTo(1, VerdictPopSeconds).Eased(Ease.OutBack))
            .Wait(BattleLuckyShot.PraiseSeconds - VerdictPopSeconds - VerdictFadeSeconds)
            .Then(verdict.FadeTo(0, VerdictFadeSeconds)));
    }
}
