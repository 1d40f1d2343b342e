namespace RackRoyal.Game.Physics;

/// <summary>One set of the numbers that decide how a table plays.</summary>
public record struct PhysicConfigParms
{
    public int version;

    /// <summary>The seconds of one physics step.</summary>
    public float StepTime;

    public int StepPerFrame;

    /// <summary>The number of steps beyond which a shot is cut off.</summary>
    public int MaxRoundFrame;

    /// <summary>How far off centre full spin strikes, as a share of the ball's radius.</summary>
    public float SpinPower;

    /// <summary>The cue ball's speed at full power.</summary>
    public float MaxPower;

    public float BallDynamicFriction;
    public float BallStaticFriction;
    public float BallBounce;
    public float BorderDynamicFriction;
    public float BorderStaticFriction;
    public float BorderBounce;
    public float TableDynamicFriction;
    public float TableStaticFriction;

    /// <summary>The drag in each band of speed, fastest first.</summary>
    public float[] BallDrags;

    /// <summary>The drag on fast spin, then on slow.</summary>
    public float[] BallAngulaDrags;

    /// <summary>How fast a moving ball's spin is pulled towards rolling.</summary>
    public float RollFrictionRate;

    public float BallTrackBaseLength;
    public float TargetBallTrackLength;
    public float WhiteBallTrackLength;
}
