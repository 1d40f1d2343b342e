namespace RackRoyal.Game.Core;

/// <summary>Makes its object wag from side to side, over and over.</summary>
public sealed class AutoShake : LoopingDecoration
{
    /// <summary>In degrees.</summary>
    public float shakeRange = 40;

    protected override Sequence Compose(Sequence round) => round.Then(this.PunchRotation(shakeRange, aniTime, swings: 4).Eased(aniEase));
}
