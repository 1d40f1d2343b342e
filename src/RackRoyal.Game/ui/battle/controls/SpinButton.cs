/*
 * Shows the chosen spin as a dot on a small ball, while the click is left to the callback given to
 * Build. OnCreate places the button and binds the spin, battle-state and handedness events, which
 * from then on move the dot and the button. OnDestroy releases them together through the same
 * binder.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The little cue ball under the slider, whose dot shows the chosen spin.</summary>
public sealed class SpinButton : Component
{
    const float DotReach = 20;
    const float EdgeMargin = 72;

    public SceneObject spinDot = null!;

    readonly EventBinder _events = new();

    /// <summary>The button in its place, to be put straight under a screen.</summary>
    public static Button Build(Action onClick)
    {
        var spin = new SpinButton { spinDot = Icons.Of("Battle/spin_dot", 16).Node };
        return new Button(onClick).With(new Image(Shapes.Pill()), spin).Sized(92).Named(nameof(SpinButton))
            .Holding(Icons.Of("Battle/spin_ball", 76), spin.spinDot);
    }

    /// <summary>
    /// A spin of (0.5, 0) puts the dot 10 units right of the centre.
    /// </summary>
    public void OnUISpinChange(Vector2 spin) => spinDot.At(spin * DotReach);

    public void OnEnterBattleState(BattleState state)
    {
        // Entering RoundShot centres the dot without publishing a spin change.
        if (state == BattleState.RoundShot)
            OnUISpinChange(Vector2.Zero);
    }

    protected override void OnCreate()
    {
        // The event reports only later changes, so the first placement is made directly.
        FollowHand();
        _events.Register<Vector2>(BusEventConstant.UIBattleSpinChange, OnUISpinChange);
        _events.Register<BattleState>(BusEventConstant.BattleStateChange, OnEnterBattleState);
        _events.Register(BusEventConstant.UIHandnessAdapterChange, FollowHand);
        _events.Bind();
    }

    protected override void OnDestroy() => _events.UnBind();

    void FollowHand()
    {
        var isLeft = DataBase.System.IsOperateAreaInLeft;
        // The sign flips with the corner, so the offset points inward on both sides.
        this.At(isLeft ? Anchor.BottomLeft : Anchor.BottomRight, isLeft ? EdgeMargin : -EdgeMargin, 68);
    }
}
