namespace RackRoyal.Game.UI.Battle;

/// <summary>A large cue ball on which the player chooses where the cue will strike.</summary>
public sealed class SpinView : ViewComp, IPressHandler, IDragHandler
{
    const float radiu = 200;
    const float CloseDelay = 0.15f;

    public const string HintName = "Hint";

    public SceneObject aimDot = null!;
    public SceneObject ball = null!;

    Vector2 currentSpin;
    Tween? _closing;

    public void SetSpinPoint(float x, float y) => aimDot.At((currentSpin = new Vector2(x, y)) * radiu);

    public void OnBackgroundClick()
    {
        EventManager.INSTANCE.LogButtonClick("close_button", ViewId.SpinView, "");
        EventBus.Publish(BusEventConstant.Audio_BtnClick);
        Close();
    }

    public void OnPress(PointerEvent pointer)
    {
        // The panel around the ball is only its frame.
        if (!StartedOnBall(pointer))
            return;

        var spin = pointer.LocalTo(ball) / radiu;
        spin /= Math.Max(1, spin.Length());
        SetSpinPoint(spin.X, spin.Y);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A finger that came down elsewhere chooses nothing by passing over the ball.
        if (StartedOnBall(pointer))
        {
            OnPress(pointer);
            PublishSpin();
        }
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (StartedOnBall(pointer))
            _closing ??= Tween.After(this, CloseDelay, Close);
    }

    protected override void OnOpen()
    {
        Event.Register(BusEventConstant.BattleTimeUp, Close);
        var spin = (ViewModel as SpinViewModel)?.spin ?? Vector2.Zero;
        SetSpinPoint(spin.X, spin.Y);
    }

    protected override void OnClose()
    {
        PublishSpin();
        _closing?.Kill();
    }

    // The hint stands on the panel under the ball, so that it never lies across a ball or a rail of the table below, whatever the
    // layout and however long the language makes it.
    [Template(nameof(SpinView))]
    static SceneObject Build(SpinView view)
    {
        view.aimDot = Icons.Of("Battle/spin_dot", 72).Node;
        view.ball = Icons.Of("Battle/spin_ball", 490).With(new TouchArea { Radius = 270 })
            .Holding(Icons.Of("Battle/spin_guides", 490), view.aimDot).Node;
        var picker = Dialog.Panel(Labels.Ribbon("Spin_Title", Tone.Blue), null, view.ball, Labels.Paragraph("Spin_Hint").Named(HintName));
        return Tree.Group("", Dialog.Backdrop(view.OnBackgroundClick), Tree.Group(Dialog.RootName, picker)).Stretched();
    }

    bool StartedOnBall(PointerEvent pointer) => ball.Get<TouchArea>()!.ContainsWorld(pointer.Camera.ScreenToWorld(pointer.PressPosition));

    void PublishSpin() => EventBus.Publish(BusEventConstant.UIBattleSpinChange, currentSpin);
}
