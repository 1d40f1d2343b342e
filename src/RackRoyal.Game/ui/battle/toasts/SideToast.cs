namespace RackRoyal.Game.UI.Battle;

/// <summary>A message that slides in from the left, and pushes the earlier ones up.</summary>
public sealed class SideToast : GameToast
{
    const float SlideTime = 0.25f;

    // The frame reaches this far to either side of the table's middle, in table units; the message keeps this inset from it.
    const float FrameHalfWidth = 8;
    const float FrameInset = 0.15f;

    Vector2 _targetPos;

    public static ref Action<SideToast>? ON_SIDE_TOAST_SHOW => ref App.State<State>().Shown;

    float Rise => 1.5f * node.Node.Size.Y;

    protected override void DoAni()
    {
        // Beside the left hand's controls it starts over the table, clear of the power slider.
        var besideFrame = CameraManager.TableToUi(new Vector2(-FrameHalfWidth, 0)).X + FrameInset;
        Node.WorldPosition = Node.WorldPosition with { X = Math.Max(Node.WorldPosition.X, besideFrame) };
        _targetPos = Node.Position;
        ON_SIDE_TOAST_SHOW += OnOtherSidePosShow;
        node.At(-node.Node.Size.X, 0);
        var life = Tween.Sequence(node)
            .Then(node.MoveTo(Vector2.Zero, SlideTime).Eased(model.moveAniEase))
            .Call(() => ON_SIDE_TOAST_SHOW?.Invoke(this))
            .Then(node.MoveYTo(Rise, SlideTime).Eased(model.moveAniEase))
            .Insert(0, FadeIn())
            .Wait(model.idleTime);
        if (model.autoHide)
            life.Then(FadeOut()).OnComplete(Hide);
    }

    protected override void OnClose() => ON_SIDE_TOAST_SHOW -= OnOtherSidePosShow;

    [Template(nameof(SideToast))]
    static SceneObject Build(SideToast toast) => Tree.Group("", BuildLine(toast).Pivoted(Anchor.Left)).At(Anchor.Left, 24, -220).Faded(0);

    void OnOtherSidePosShow(SideToast other)
    {
        if (other == this)
            return;

        this.KillTweens();
        _targetPos.Y += Rise;
        this.MoveTo(_targetPos, 0.5f);
    }

    sealed class State
    {
        public Action<SideToast>? Shown;
    }
}
