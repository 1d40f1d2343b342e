namespace RackRoyal.Game.UI.Home;

/// <summary>A hand that keeps pointing at the place where its object is, from whichever side the screen has room on.</summary>
public sealed class GuideHand : Component
{
    const float Swing = 22;

    public SceneObject guideTrans = null!;

    public static GuideHand Build(float size = 110)
    {
        var hand = new GuideHand { guideTrans = Picture(size).Node };
        return hand.Holding(hand.guideTrans);
    }

    /// <summary>Where the fingertip lies in the picture, from its lower left.</summary>
    public static readonly Vector2 Fingertip = new(0.2f, 0.9f);

    /// <summary>The hand alone, placed by its fingertip.</summary>
    public static Image Picture(float size) => Icons.Kit("hand", size).Pivoted(Fingertip);

    /// <summary>Whether the hand comes from the left, since at the end of its swing it would reach past the right edge.</summary>
    public bool IsMirrored => Node.Scale.X < 0;

    public void DoGuideAni()
    {
        guideTrans.KillTweens();
        guideTrans.Shown().At(0, 0).MoveTo(new Vector2(Swing, -Swing), 0.8f).Eased(Ease.Linear).Looped(-1, LoopKind.Yoyo);
    }

    public void DoHideAni() => guideTrans.Hidden().KillTweens();

    protected override void OnEnable() => DoGuideAni();

    protected override void OnDisable() => guideTrans.KillTweens();

    // Its place is known only once the layouts around it are built, and it moves with them (and with the hand the player uses).
    protected override void OnLateUpdate()
    {
        if (Camera.Showing(this) is not { } camera || Node.Parent is null)
            return;

        var width = Math.Abs(Node.Scale.X);
        var farthest = Node.Parent.ToWorld(Node.LocalPosition + new Vector2((guideTrans.Rect.Max.X + Swing) * width, 0));
        var mirrored = camera.WorldToScreen(farthest).X > Screen.Size.X;
        Node.Scale = Node.Scale with { X = mirrored ? -width : width };
    }
}
