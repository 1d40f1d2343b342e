namespace RackRoyal.Game.UI.Home;

/// <summary>A present on a parachute, which zig-zags down the screen and opens the lucky gift if it is caught.</summary>
public sealed class RpLuckyBox : ViewComp
{
    const float aniTime = 12;

    // The canopy rises above the box's rectangle, and its sway carries it further aside.
    const float Margin = 24;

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
        var (sway, step, y) = (screen.X * 0.15f, screen.Y * 0.2f, box.Position.Y);
        var keepOff = KeepOff(box);

        // Every leg of the fall that passes the level to play starts and ends on the same side of it, so that neither hides the other.
        bool Passes(float height) => keepOff is { } level && Math.Abs(height - level.Centre.Y) < (level.Height / 2) + step;
        if (Passes(y))
            box.Position = box.Position with { X = Beside(keepOff!.Value, sway) };

        List<Vector2> points = [];
        do
        {
            y -= step;
            points.Add(new(Passes(y) ? Beside(keepOff!.Value, sway) : Chance.Effects.Between(-sway, sway), y));
        }
        while (y > -2 * box.Size.Y);

        var fall = Tween.Sequence(this);
        foreach (var point in points)
            fall.Then(box.MoveTo(point, aniTime / points.Count).Eased(Ease.Linear));
        aniSequence = fall.OnComplete(Close);
    }

    /// <summary>A place beside the level, on its side with more room, from as far from the middle as the fall sways, if it can.</summary>
    static float Beside(Rect level, float sway)
    {
        var (left, right) = (level.Min.X, level.Max.X);
        var (leftRoom, rightRoom) = (left + sway, sway - right);
        if (Math.Max(leftRoom, rightRoom) <= 0)
            return -left < right ? left : right;

        return leftRoom > rightRoom ? Chance.Effects.Between(-sway, left) : Chance.Effects.Between(right, sway);
    }

    /// <summary>
    /// Where the box's centre must not come while it passes the level that the home map leads to: that level's button, grown by half
    /// the box and a margin for the canopy's swing, in the box's own frame. None without a map.
    /// </summary>
    static Rect? KeepOff(SceneObject box)
    {
        if (Stage.Find<CScrollView>()?.LevelToPlay?.LevelImage.Node is not { } face || box.Parent is not { } frame)
            return null;

        var anchor = box.LocalPosition - box.Position;
        var (min, max) = (frame.ToLocal(face.ToWorld(face.Rect.Min)) - anchor, frame.ToLocal(face.ToWorld(face.Rect.Max)) - anchor);
        var grown = (box.Size / 2) + new Vector2(Margin);
        return new Rect(Vector2.Min(min, max) - grown, Vector2.Abs(max - min) + (2 * grown));
    }
}
