namespace RackRoyal.Game.Physics;

/// <summary>The physics layers of a table, and the masks that casts are made with.</summary>
public static class BodyLayer
{
    /// <summary>Touches nothing; the cue ball is on it while it is dragged.</summary>
    public const int Default = 0;

    public const int Ball = 1;

    /// <summary>A ball that collides as usual, but that casts must not see.</summary>
    public const int BallPredict = 2;

    public const int Border = 3;
    public const int PocketChecker = 4;
    public const int PocketRangeChecker = 5;
    public const int TableSurface = 6;

    public const int MaskBallOnly = 1 << Ball;
    public const int MaskBorderOnly = 1 << Border;
    public const int MaskPocketOnly = 1 << PocketChecker;
    public const int MaskTableSurfaceOnly = 1 << TableSurface;
    public const int MaskCheckerAll = MaskBorderOnly | MaskPocketOnly | MaskBallOnly;
    public const int MaskColliding = ~(1 << Default);
}
