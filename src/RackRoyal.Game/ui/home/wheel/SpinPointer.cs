/*
 * After each frame's updates it compares the wheel's angle with the last one, and flicks when a
 * peg has gone by. SpinComponent calls SpinStop at rest to settle the flap.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The flap at the top of a wheel, which each peg between two slots flicks aside as it passes.</summary>
public sealed class SpinPointer(SpinComponent wheel) : Component
{
    const float Flick = 26;
    const float SettleSeconds = 0.8f;

    float _lastAngle;

    public static SpinPointer Build(SpinComponent wheel) =>
        new SpinPointer(wheel).With(new Image("wheel/pointer")).Sized(80, 110).Pivoted(new Vector2(0.5f, 0.7f));

    public void SpinStop()
    {
        _lastAngle = wheel.Node.Rotation;
        this.KillTweens();
        this.RotateTo(0, SettleSeconds).Eased(Ease.Linear);
    }

    protected override void OnLateUpdate()
    {
        var angle = wheel.Node.Rotation;
        // Only a falling angle counts, which is how the wheel spins.
        if (angle < _lastAngle && _lastAngle != 0 && PegsPassed(angle) != PegsPassed(_lastAngle))
        {
            this.KillTweens();
            this.Rotated(Flick).RotateTo(0, 0.25f);
        }

        _lastAngle = angle;
    }

    /// <summary>
    /// Rounds down because the angles are negative: with slots of 45, -44 gives -1 and -46 gives
    /// -2, so a peg has passed.
    /// </summary>
    int PegsPassed(float angle) => (int)MathF.Floor(angle / wheel.SingleAngle);
}
