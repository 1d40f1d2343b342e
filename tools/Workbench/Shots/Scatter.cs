using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary>Lays a table's balls out at random, in the ways that try its physics hardest.</summary>
sealed class Scatter(PoolGamePhysicScene scene, Random random)
{
    const float R = PhysicConfig.BALL_RADIU;

    /// <summary>Far more spots than any layout needs to find room for its balls.</summary>
    const int MostTries = 100_000;

    public Vector2 AnyDirection() => Vector2.Transform(Vector2.UnitX, Matrix3x2.CreateRotation(random.Between(0, MathF.Tau)));

    /// <summary>Anywhere on the cloth.</summary>
    public void Loosely(int count) => Place(count, _ => AnyPoint());

    /// <summary>Each frozen to an earlier ball or to a cushion, or at the end of a row.</summary>
    public void Tightly(int count) => Place(count, placed => (placed, random.Next(4)) switch
    {
        ([], _) or (_, 0) => AgainstCushion(),
        ([.., var a, var b], 1) => b + Vector2.Normalize(b - a),
        (_, 2) => AnyPoint(),
        _ => placed[random.Next(placed.Count)] + AnyDirection(),
    });

    /// <summary>In a frozen triangle, with the cue ball anywhere.</summary>
    public void Racked()
    {
        Vector2[] spots = [.. PracticeLevels.RackSpots];
        var tries = 0;
        Place(spots.Length, placed => placed.Count > 0 && tries++ < spots.Length ? spots[placed.Count] : AnyPoint());
    }

    void Place(int count, Func<List<Vector2>, Vector2> suggest)
    {
        scene.table.tableMaskCollider.Enabled = true;
        List<Vector2> placed = [];
        for (var tries = 0; placed.Count < count; tries++)
        {
            if (tries == MostTries)
                throw new InvalidOperationException($"No room for {count} balls: {placed.Count} found a place in {MostTries} tries.");
            var spot = suggest(placed);
            if (IsFree(spot) && placed.TrueForAll(other => Vector2.Distance(other, spot) > (2 * R) - 1e-5f))
                placed.Add(spot);
        }

        scene.liveBalls.Clear();
        foreach (var ball in scene.balls)
        {
            var isUsed = ball.ballIndex < count;
            ball.Sleep();
            ball.InitState(new BallStateInfo
            {
                State = isUsed ? BallState.OnTable : BallState.IntoHole,
                Pos = new(isUsed ? placed[ball.ballIndex].XY0 : Vector3.UnitZ),
                Rotation = new(Quaternion.Identity),
            });
            if (isUsed)
                scene.liveBalls.Add(ball);
        }
    }

    bool IsFree(Vector2 spot) => scene.table.tableMaskCollider.OverlapPoint(spot)
        && scene.World.Overlaps(spot.XY0, R + 0.00099f, BodyLayer.MaskBorderOnly) is []
        && scene.World.Overlaps(spot.XY0, R + 0.01f, BodyLayer.MaskPocketOnly) is [];

    Vector2 AnyPoint() => RandomPointIn(PoolPhysicsHelper.TableFull);

    Vector2 RandomPointIn(Rect area) => area.PointAt(new Vector2(random.NextSingle(), random.NextSingle()));

    Vector2 AgainstCushion() => scene.World.SphereCast(AnyPoint().XY0, R, AnyDirection().XY0, 100, BodyLayer.MaskBorderOnly) is { } hit
        ? (hit.Point + (hit.Normal * R)).XY
        : AnyPoint();
}
