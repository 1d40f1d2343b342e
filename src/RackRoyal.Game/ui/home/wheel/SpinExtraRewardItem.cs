/*
 * Init sets the step, the prize and the count shown, and must run before SetFinishedState, which
 * pays by those values. SetFinishedState swaps the prize for a tick and also tries to claim the
 * coins.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A milestone of the lucky wheel, which pays its coins once a day.</summary>
public sealed class SpinExtraRewardItem : Component
{
    public Label adText = null!;
    public Label coinText = null!;
    public Image finishIcon = null!;
    public SceneObject coinTextLayout = null!;
    public int coin;
    public int adCount;
    public int step;

    public static SpinExtraRewardItem Build()
    {
        var item = new SpinExtraRewardItem { coinText = Labels.Text("", Theme.Golden(25), 110).At(0, -34) };
        return item.Holding(
            item.coinTextLayout = Tree.Group("Prize", Icons.Kit("coins", 70).At(0, 14), item.coinText),
            item.finishIcon = new Image(Shapes.Plastic(Tone.Green, Shapes.Round)).Sized(60, 56).Holding(Icons.Kit("check", 36)),
            item.adText = Labels.Term("Wheel_Milestone", Theme.Quiet with { Size = 23 }, 130).At(0, -64));
    }

    public void Init(int step, int coin, int adCount)
    {
        (this.step, this.coin, this.adCount) = (step, coin, adCount);
        adText.SetParameter("value", adCount);
        coinText.Text = Invariant($"+{coin}");
    }

    /// <summary>
    /// Calling this with true is more than a redraw. It may be repeated, since Claim pays only when
    /// the step's reward is granted, and the coins fly only when the claim succeeds.
    /// </summary>
    public void SetFinishedState(bool state)
    {
        coinTextLayout.Shown(!state);
        finishIcon.Shown(state);
        if (!state || !DataBase.SaveTogether(Claim))
            return;

        EffectManager.PlayCoinFx(coinTextLayout.WorldPosition, ResCoinUI.FlightTarget, 4).Forget();
    }

    /// <summary>
    /// The step is claimed before the coins are added, and a refusal returns false with nothing
    /// paid. Both changes run inside one SaveTogether.
    /// </summary>
    bool Claim()
    {
        if (!DataBase.Common.TryGetLuckyWheelReward(step))
            return false;

        DataBase.Item.IncreaseCoin(coin);
        return true;
    }
}
