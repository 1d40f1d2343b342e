namespace RackRoyal.Game.UI.Home;

/// <summary>The wallet of the red-packet mode: it shows the way to the next withdrawal, and catches flying coins.</summary>
public sealed class HomeAvatarButton : OpenViewBtn
{
    public GuideHand guideHand = null!;
    public Image slider = null!;
    public Label percentText = null!;
    public Label inQueueText = null!;
    public Label canWithdrawalText = null!;

    Tween? _vibration;

    /// <summary>The button on screen; null outside the red-packet mode.</summary>
    public static HomeAvatarButton? instance => Stage.Find<HomeAvatarButton>();

    public override ViewId OpenViewId => GameConstant.RED_PACKET_ENABLE ? ViewId.RpWithdrawalView : ViewId.Undefined;

    public static HomeAvatarButton Build(ViewId screen)
    {
        var (avatar, lettering) = (new HomeAvatarButton(), Theme.Outlined(17));
        var tile = Buttons.Blank(Tone.Red, onClick: null, 88, 82, 24).Named("Tile Wallet").With(new TouchArea { Margin = 8 }).Holding(
            Icons.Of("redpacket/wallet", 66).At(0, 7),
            Pills.Blank(96, 26).At(0, -37).Holding(
                avatar.slider = new Image(Shapes.Filling(Tone.Green)).Stretched(3),
                avatar.percentText = Labels.Text("", lettering, 84),
                avatar.inQueueText = Labels.Term("Withdraw_InQueue", lettering, 84),
                avatar.canWithdrawalText = Labels.Term("Withdraw_Ready", lettering, 84)),

            // The hand points from the wallet's own width, for its swing to keep clear of the controls on either side, and comes down
            // from its top edge onto the wallet, for the hand to stay above the share that it is led to.
            avatar.guideHand = GuideHand.Build(52).At(-22, 42));
        return Mount(avatar, tile, null, screen);
    }

    public bool IsGuiding() => guideHand.Node.Active;

    public void GuideHandState(bool shown) => guideHand.Shown(shown);

    public void OnButtonGetClick() => GuideHandState(false);

    public void Refresh()
    {
        var step = WithdrawMessagePanel.NextStep?.Id ?? 0;
        var isQueued = DataBase.Common.GetWithdrawalLessTime(step) > 0;
        var share = (float)Math.Min(1, DataBase.Common.GetWithdrawalPercent(step));
        inQueueText.Shown(isQueued);
        canWithdrawalText.Shown(!isQueued && share >= 1);
        percentText.Shown(!isQueued && share < 1).Text = Invariant($"{share * 100:0.00}%");
        if (!isQueued)
            slider.FillAmount = share;
    }

    public void DoVibrateAni(float aniTime)
    {
        if (aniTime <= 0)
            return;

        _vibration?.Kill(complete: true);
        _vibration = this.PunchScale(0.12f, aniTime, (int)MathF.Ceiling(aniTime * 7));
    }

    public Vector2 GetIconPos() => Node.WorldPosition;

    protected override void OnCreate()
    {
        onClick += OnButtonGetClick;
        GuideHandState(GameConstant.RED_PACKET_ENABLE && !DataBase.Common.DoCheckHadIntoWithdrawalView());
        Refresh();
        Node.Active = GameConstant.RED_PACKET_ENABLE;
    }

    protected override void OnUpdate() => Refresh();
}
