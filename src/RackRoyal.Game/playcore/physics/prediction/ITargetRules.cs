namespace RackRoyal.Game.Physics;

/// <summary>All that the prediction needs to know of a battle's rules.</summary>
public interface ITargetRules
{
    /// <summary>Whether the cue ball may hit this ball first.</summary>
    bool IsTargetBallValid(BallBase ball);
}
