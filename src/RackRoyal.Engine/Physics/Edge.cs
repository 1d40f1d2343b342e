/*
 * Keeps a wall stretch as start, unit direction and length, so that sweeps and distance tests need
 * only dot and cross products.
 */
namespace RackRoyal.Engine.Physics;

/// <summary>One straight stretch of a wall.</summary>
readonly record struct Edge(WallCollider Wall, Vector2 Start, Vector2 Direction, float Length)
{
    /// <summary>
    /// Coinciding ends give a NaN direction and a length of 0; WallCollider.Measure drops such
    /// edges.
    /// </summary>
    public static Edge Between(WallCollider wall, Vector2 start, Vector2 end) =>
        new(wall, start, Vector2.Normalize(end - start), Vector2.Distance(start, end));

    public float DistanceSquaredTo(Vector2 point)
    {
        var offset = point - Start;
        return Vector2.DistanceSquared(offset, Direction * float.ClampNative(Vector2.Dot(offset, Direction), 0, Length));
    }
}
