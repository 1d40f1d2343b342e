namespace RackRoyal.Game.UI.Home;

/// <summary>A present on a parachute, which zig-zags down the screen and opens the lucky gift if it is caught.</summary>
public sealed class RpLuckyBox : ViewComp
{
    const float aniTime = 12;

    public Button adButton = null!;

    Tween? aniSequence;

    public static RpLuckyBox? instance => UIController.Instance.GetView<RpLuckyBox>(ViewId.RpLuckyBox);

    public void OnAdBtnClick()
    {
        UIController.Open(ViewId.RPLuckyGiftView, new RpLuckyGiftViewModel { openType = RpOpenType.HOME_GIFT_BOX }).Forget();
        Close();
    }

    public void StopAni() => aniSequence?.Kill();

    protected override void OnCreate() => adButton.At(0, Node.Rect.Height + adButton.Node.Size.Y);

    protected override void OnOpen() => DoAni();

    [Template(nameof(RpLuckyBox))]
    static SceneObject Build(RpLuckyBox view)
    {
        var load = Tree.Group(
            "Load", Glows.Soft(240).At(0, -50), Icons.Of("redpacket/parachute", 170).At(0, 44), Icons.Kit("gift", 104).At(0, -56));
        load.Playing(() => load.Rotated(-7).RotateTo(7, 1.1f).Eased(Ease.InOutSine).Looped(-1, LoopKind.Yoyo));
        view.adButton = new Button(view.OnAdBtnClick).Sized(170, 220).At(Anchor.Bottom, 0, 0).Holding(load);
        return Tree.Group("", view.adButton).Stretched();
    }

    void DoAni()
    {
        var (screen, box) = (Node.Rect.Size, adButton.Node);
        var (sway, y) = (screen.X * 0.15f, box.Position.Y);
        List<Vector2> points = [];
        do
        {
            y -= screen.Y * 0.2f;
            points.Add(new(Chance.Effects.Between(-sway, sway), y));
        }
        while (y > -2 * box.Size.Y);

        var fall = Tween.Sequence(this);
        foreach (var point in points)
            fall.Then(box.MoveTo(point, aniTime / points.Count).Eased(Ease.Linear));
        aniSequence = fall.OnComplete(Close);
    }
}
