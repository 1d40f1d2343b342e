namespace RackRoyal.Workbench.Levels;

/// <summary>Where balls may lie.</summary>
static class Placement
{
    const float Diameter = 2 * PhysicConfig.BALL_RADIU;

    public static bool Overlap(IReadOnlyList<Vector2> balls) =>
        balls.Index().Any(first => balls.Skip(first.Index + 1).Any(second => Vector2.Distance(first.Item, second) < Diameter));

    /// <summary>Whether two layouts would pass for each other: each ball of one lies on a ball of the other.</summary>
    public static bool Alike(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second) =>
        first.Count == second.Count && first.All(ball => second.Any(other => Vector2.Distance(ball, other) < 0.75f * Diameter));
}
