namespace RackRoyal.Workbench.Levels;

/// <summary>Where balls may lie.</summary>
static class Placement
{
    const float Diameter = 2 * PhysicConfig.BALL_RADIU;

    /// <summary>Whether a ball there lies on the cloth, at least <paramref name="gap"/> clear of every cushion and pocket.</summary>
    public static bool IsFreeCloth(this TableShape table, Vector2 spot, float gap = 0) =>
        table.Walls.Count(wall => new TouchArea { Polygon = wall }.Contains(spot)) == 1
        && table.Walls.All(wall => DistanceTo(wall, spot) >= PhysicConfig.BALL_RADIU + gap)
        && table.Pockets.All(pocket => Vector2.Distance(pocket.Centre, spot) > pocket.Radius + gap);

    public static bool Overlap(IReadOnlyList<Vector2> balls) =>
        balls.Index().Any(first => balls.Skip(first.Index + 1).Any(second => Vector2.Distance(first.Item, second) < Diameter));

    /// <summary>Whether two layouts would pass for each other: each ball of one lies on a ball of the other.</summary>
    public static bool Alike(IReadOnlyList<Vector2> first, IReadOnlyList<Vector2> second) =>
        first.Count == second.Count && first.All(ball => second.Any(other => Vector2.Distance(ball, other) < 0.75f * Diameter));

    static float DistanceTo(Vector2[] wall, Vector2 spot) => wall.Select((corner, i) =>
    {
        var side = wall[(i + 1) % wall.Length] - corner;
        return Vector2.Distance(spot, corner + (side * Math.Clamp(Vector2.Dot(spot - corner, side) / side.LengthSquared(), 0, 1)));
    }).Min();
}
