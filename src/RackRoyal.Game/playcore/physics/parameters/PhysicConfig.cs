namespace RackRoyal.Game.Physics;

/// <summary>The built-in parameter sets, and the one in force.</summary>
public static class PhysicConfig
{
    public const float BALL_RADIU = 0.5f;

    /// <summary>The direction out of the cloth, towards the camera.</summary>
    public static readonly Vector3 Back = -Vector3.UnitZ;

    public static readonly PhysicConfigParms Default = new()
    {
        version = 1001,
        StepTime = 0.004f,
        StepPerFrame = 4,
        MaxRoundFrame = 1920,
        SpinPower = 0.4f,
        MaxPower = 80,
        BallDynamicFriction = 0,
        BallStaticFriction = 0,
        BallBounce = 0.98f,
        BorderDynamicFriction = 0,
        BorderStaticFriction = 0,
        BorderBounce = 0.75f,
        TableDynamicFriction = 2,
        TableStaticFriction = 1,
        BallDrags = [0.3f, 1, 3, 5],
        BallAngulaDrags = [0.5f, 5],
        RollFrictionRate = 100,
        BallTrackBaseLength = 2,
        TargetBallTrackLength = 20,
        WhiteBallTrackLength = 3,
    };

    public static readonly PhysicConfigParms Reward = Default with
    {
        version = 1002,
        MaxPower = 120,
        BallBounce = 1,
        BorderBounce = 1,
        TableDynamicFriction = 0.5f,
        BallDrags = [0, 0, 1, 5],
        RollFrictionRate = 30,
    };

    /// <summary>The set of the last level built; all zeros before the first.</summary>
    public static ref readonly PhysicConfigParms current => ref App.State<State>().Current;

    public static void LoadConfig(PhysicConfigParms config) => App.State<State>().Current = config;

    sealed class State
    {
        public PhysicConfigParms Current;
    }
}
