namespace RackRoyal.Workbench.Harness;

/// <summary>
/// Chooses its shots as the competent player does, but plays them with a casual player's hand, unless given another: the aim
/// and the pull of the slider are a little off, by amounts drawn from <paramref name="seed"/>, so the same seed plays the same
/// game. A weaker <paramref name="hand"/> plays a newcomer.
/// </summary>
public sealed class TypicalPlayer(HeadlessRun game, int seed, PlayerHand? hand = null) : LevelPlayer(game, Patience)
{
    /// <summary>A level that takes more shots than this is given up, as a player would leave it.</summary>
    public const int Patience = 60;

    /// <summary>How far, in ball widths, the cue ball is thought to run to its first ball when the line meets none.</summary>
    const float CushionRun = 20;

    const float SoftestPull = 0.03f;

    readonly Random _random = new(seed);
    readonly PlayerHand _hand = hand ?? PlayerHand.Typical;

    protected override PlannedShot AsPlayed(PlannedShot meant)
    {
        var heading = Vector2.Normalize(meant.Direction);
        var spread = _hand.AimSpreadDegrees + (_hand.AimSpreadPerBallWidth * RunToFirstBall(heading));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(spread * Normal()));
        var direction = new Vector2((heading.X * cos) - (heading.Y * sin), (heading.X * sin) + (heading.Y * cos));
        var power = Math.Clamp(meant.Power * (1 + (_hand.PowerSpread * Normal())), SoftestPull, 1);
        return meant with { Direction = direction, Power = power };
    }

    /// <summary>How far the cue ball runs along <paramref name="heading"/> before it touches a ball, in ball widths.</summary>
    float RunToFirstBall(Vector2 heading)
    {
        var scene = Game.Battle.physicScene;
        var (start, touching) = (scene.WhiteBallPos.XY, 2 * PhysicConfig.BALL_RADIU);
        var runs = from ball in scene.liveBalls
                   where ball != scene.WhiteBall
                   let way = ball.body.Position.XY - start
                   let along = Vector2.Dot(way, heading)
                   let aside = (heading.X * way.Y) - (heading.Y * way.X)
                   where along > 0 && Math.Abs(aside) < touching
                   select along - MathF.Sqrt((touching * touching) - (aside * aside));
        return runs.Select(run => run / touching).DefaultIfEmpty(CushionRun).Min();
    }

    /// <summary>A draw from the standard normal distribution.</summary>
    float Normal() => MathF.Sqrt(-2 * MathF.Log(1 - _random.NextSingle())) * float.CosPi(2 * _random.NextSingle());
}
