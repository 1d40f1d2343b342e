namespace RackRoyal.Game.Physics;

/// <summary>
/// An unseen copy of the live table in a world of its own, which plays a shot to its end at once. The world is deterministic and
/// the twins step as the live balls do, so the live shot then brings every ball to rest where the forecast said.
/// </summary>
public sealed class ShotForecast : Component
{
    readonly PoolGamePhysicScene _live;
    readonly Scene _scene;
    Table _table = null!;

    ShotForecast(PoolGamePhysicScene live, Scene scene) => (_live, _scene) = (live, scene);

    public static async Task<ShotForecast> Build(PoolGamePhysicScene live)
    {
        var scene = Stage.AddScene("ShotForecastScene");
        scene.Physics.CollidingLayers = live.World.CollidingLayers;
        var forecast = new ShotForecast(live, scene);
        scene.Root.Holding(forecast.Named(nameof(ShotForecast)));
        forecast._table = await PoolGamePhysicScene.CreateTable(live.currentMapInfo.tableId, forecast);
        foreach (var graphic in forecast._table.Node.GetAll<Graphic>().ToList())
            graphic.Remove();
        return forecast;
    }

    public void Dispose() => Stage.UnloadScene(_scene);

    /// <summary>Where each ball of the live table, by its index, comes to rest after the shot; null for one that falls.</summary>
    public Vector3?[] Play(ShotInfo shot)
    {
        var twins = _live.liveBalls.Where(ball => ball.state == BallState.OnTable).OrderBy(ball => ball.ballIndex)
            .ToDictionary(ball => ball, ball => ForecastBall.Twin(_table.Node, ball));
        List<ForecastBall> running = [.. _live.liveBalls.Where(twins.ContainsKey).Select(ball => twins[ball])];
        try
        {
            running.Find(ball => ball.ballId == 0)?.Shot(shot);
            for (var steps = 0; PlayFrame(running, ref steps);)
            {
            }

            var rest = new Vector3?[_live.balls.Count];
            foreach (var twin in twins.Values)
                rest[twin.ballIndex] = twin.state == BallState.OnTable ? twin.body.Position : null;
            return rest;
        }
        finally
        {
            foreach (var twin in twins.Values)
                twin.Node.Destroy();
        }
    }

    // The steps of one frame of the live shot, in its order: the world, then each ball on the table, then the brakes near the cut.
    bool PlayFrame(List<ForecastBall> running, ref int steps)
    {
        ref readonly var config = ref PhysicConfig.current;
        for (var i = 0; i < config.StepPerFrame; i++)
        {
            _scene.Physics.Step(config.StepTime);
            var allAsleep = true;
            foreach (var ball in running)
            {
                ball.UpdatePhysicStep(config.StepTime);
                allAsleep &= ball.IsSleeping;
            }

            if (RollingBall.IsClosing(config, ++steps))
                running.ForEach(ball => ball.Brake());
            if (allAsleep && i == 0)
                return false;
        }

        return config.StepPerFrame > 0 && steps <= config.MaxRoundFrame;
    }
}
