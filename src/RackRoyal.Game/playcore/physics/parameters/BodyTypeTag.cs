/*
 * Names the kinds of collider, which contact handlers such as PredictBall's compare to tell balls,
 * cushions and pockets from the cloth.
 */
namespace RackRoyal.Game.Physics;

/// <summary>The tags that say what a collider is.</summary>
public static class BodyTypeTag
{
    public const string Ball = "Ball";
    public const string Border = "Border";
    public const string PocketBorder = "PocketBorder";
    public const string TableSurface = "TableSurface";
    public const string PocketChecker = "PocketChecker";
    public const string PocketRangeChecker = "PocketRangeChecker";
    public const string Bottom = "Bottom";
}
