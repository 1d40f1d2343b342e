/*
 * Builds the timed gift's dialog and fills the fields that the view's other half works on. The
 * normal button holds a countdown label besides its caption, so it can serve as the timer.
 */
namespace RackRoyal.Game.UI.Battle;

public partial class TimingGoldView
{
    [Template(nameof(TimingGoldView))]
    static SceneObject Build(TimingGoldView view)
    {
        var doubled = view.doubleCoinsAdButton = Buttons.Advert("TimingGold_Double", view.OnAdBtnClick);
        // Back to scale 1 first, so that a replay does not start from a half-finished pulse. Each
        // swing takes one second.
        doubled.Playing(() => doubled.Scaled(1).ScaleTo(1.1f, 1).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo).Delayed(5 * Clock.Delta));
        view.normalButton = Buttons.Secondary("Collect", view.OnNormalBtnClick)
            .Holding(view.timeLimitText = Labels.Text("", Theme.On(Tone.Blue, 43)));
        view.normalBtnText = view.normalButton.Caption;

        return Dialog.Closable(
            "TimingGold_Title",
            view.OnCloseBtnClick,
            Prizes.OfCoins(view.lightFx = Prizes.Light(), Prizes.Gift(), view.adRewardTxt = Prizes.Amount()),
            Labels.Paragraph("TimingGold_Text"),
            doubled,
            view.normalButton,
            view.firstTimeButton = Buttons.Advert("Collect", view.OnSingleBtnClick).Hidden())
            .With(new RewardAdListener(view.OnRewardAdCallBack));
    }
}
