namespace RackRoyal.Game.UI.Home;

/// <summary>Shows a lucky shot's prize; collecting it lays the next table.</summary>
public sealed class LuckyShotGetRewardPopView : ViewComp
{
    public Label rewardText = null!;

    Image _prizeIcon = null!;
    ParticleEmitter _confetti = null!;

    public void OnCollectClick()
    {
        EventBus.Publish(BusEventConstant.UIBattleRefreshLuckyShotData);
        Close();
    }

    // The prize was paid as the shot was taken; this only shows it, and lets the counters count it.
    protected override void OnOpen()
    {
        var model = (LuckyShotGetRewardViewModel)ViewModel!;
        model.show?.Invoke();
        rewardText.Text = Invariant($"+{model.amount}");
        if (model.rewardType == BattleLuckyShot.REWARDTYPE_NONE)
            _prizeIcon.Sprite = Icons.Sprite("cash");
        else if (!DataBase.User.RewardIsGet(model.rewardType))
            _confetti.Shown();
        if (model.isFree)
            BattleLuckyShot.FREE_SHOT_GET_REWARDTYPE = model.rewardType;
    }

    // Small and over a light veil, so that the player still sees where the ball has stopped.
    [Template(nameof(LuckyShotGetRewardPopView))]
    static SceneObject Build(LuckyShotGetRewardPopView view)
    {
        var prize = Pills.Amount(view._prizeIcon = Icons.Coin(92), view.rewardText = Labels.Text("", Theme.Golden(72), 320));
        var light = Tree.Group("Stage", Glows.Rays(520), Glows.Twinkles(440, 110)).Stretched().With(new Mask());
        var panel = Dialog.Panel(
            Labels.Ribbon("LuckyShot_Prize"), null, Dialog.Well(140, light, prize), Buttons.Primary("Collect", view.OnCollectClick));
        view._confetti = Glows.Confetti(70).Hidden();
        return Tree.Group("", Dialog.Backdrop(opacity: 0.25f), view._confetti, Tree.Group(Dialog.RootName, panel)).Stretched();
    }
}
