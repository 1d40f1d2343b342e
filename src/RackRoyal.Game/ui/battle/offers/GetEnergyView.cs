/*
 * Grants energy after a reward advertisement. Opening takes the amount from the view model, the
 * button shows the advertisement, and the listener attached to the dialog reports its outcome. A
 * reward leads to GetEnergy, which pays, plays the flight and closes the pop-up.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>Offers energy for an advertisement.</summary>
public sealed class GetEnergyView : ViewComp
{
    public Label adRewardTxt = null!;
    public SceneObject lightFx = null!;

    int adRewardEnergy;
    bool _needCallback;
    bool clickable;

    public Task OnBtnAd() => clickable ? AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_ENERGY_VIEW) : Task.CompletedTask;

    protected override void OnOpen()
    {
        // Without a fitting model the fields keep their values, which are 0 and false in a new
        // view.
        if (ViewModel is GetEnergyViewModel model)
            (adRewardEnergy, _needCallback) = (model.energy, model.needCallback);
        adRewardTxt.Text = Invariant($"+{adRewardEnergy}");
        lightFx.Active = clickable = true;
    }

    protected override void OnClose() => lightFx.Hidden();

    [Template(nameof(GetEnergyView))]
    static SceneObject Build(GetEnergyView view) => Dialog.Closable(
        "GetEnergy_Title",
        view.Close,
        Prizes.Well(
            view.lightFx = Prizes.Light(Tone.Blue.Light),
            Tree.Group("Bolts", Icons.Energy(110).At(-96, -30).Rotated(16), Icons.Energy(110).At(96, -30).Rotated(-16), Icons.Energy(215)),
            Pills.Amount(Icons.Energy(54), view.adRewardTxt = Prizes.Amount())),
        Labels.Paragraph("GetEnergy_Text"),
        Buttons.Advert("Collect", view.OnBtnAd)).With(new RewardAdListener(view.OnRewardAdCallBack));

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (adEvent == AdEventType.ON_AD_REWARDED && clickable)
            GetEnergy().Forget();
    }

    async Task GetEnergy()
    {
        // Cleared before the first await, so that neither a press nor a second reward event has an
        // effect during the flight.
        clickable = false;
        // Paid before the animation, so the energy does not depend on the view staying open.
        DataBase.Item.IncreaseEnergy(adRewardEnergy);
        var (from, to) = (adRewardTxt.Node.WorldPosition - new Vector2(0, 0.2f), ResEnergyUI.mainUI?.GetIconPos() ?? Vector2.Zero);
        await EffectManager.PlayEnergyFx(from, to, adRewardEnergy, seconds: 1.5f);
        if (_needCallback)
            EventBus.Publish(BusEventConstant.UIGetEnergyCallback);
        // The view may have been destroyed during the flight; the callback above is published even
        // then.
        if (!IsDestroyed)
            Close();
    }
}
