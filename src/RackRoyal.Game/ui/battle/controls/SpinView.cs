namespace RackRoyal.Game.UI.Battle;

/// <summary>A large cue ball on which the player chooses where the cue will strike.</summary>
public sealed class SpinView : ViewComp, IPressHandler, IDragHandler
{
    const float radiu = 200;
    const float CloseDelay = 0.15f;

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
        var spin = pointer.LocalTo(ball) / radiu;
        spin /= Math.Max(1, spin.Length());
        SetSpinPoint(spin.X, spin.Y);
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A finger that came down on the backdrop is on its way to closing the picker.
        if (ball.Get<TouchArea>()!.ContainsWorld(pointer.Camera.ScreenToWorld(pointer.PressPosition)))
        {
            OnPress(pointer);
            PublishSpin();
        }
    }

    public void OnRelease(PointerEvent pointer) => _closing ??= Tween.After(this, CloseDelay, Close);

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

    [Template(nameof(SpinView))]
    static SceneObject Build(SpinView view)
    {
        view.aimDot = Icons.Of("Battle/spin_dot", 72).Node;
        view.ball = Icons.Of("Battle/spin_ball", 490).With(new TouchArea { Radius = 270 })
            .Holding(Icons.Of("Battle/spin_guides", 490), view.aimDot).Node;
        var picker = Tree.Group(
            Dialog.RootName,
            view.ball,
            Labels.Ribbon("Spin_Title", Tone.Blue).At(0, 340),
            Labels.Paragraph("Spin_Hint", width: 600).At(0, -310));
        return Tree.Group("", Dialog.Backdrop(view.OnBackgroundClick), picker).Stretched();
    }

    void PublishSpin() => EventBus.Publish(BusEventConstant.UIBattleSpinChange, currentSpin);
}
