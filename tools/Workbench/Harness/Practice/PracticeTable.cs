namespace RackRoyal.Workbench.Harness;

/// <summary>The game's real table scene and prediction, with no rules and no screens around them.</summary>
public sealed class PracticeTable : ITargetRules
{
    readonly HeadlessRun _game;
    int _shots;

    /// <summary>Starts the services in a game that was booted with <see cref="RackRoyalGame.BuildScene"/>, and lays a level out.</summary>
    public PracticeTable(HeadlessRun game, MapInfo level)
    {
        _game = game;
        game.Await(Stage.Keep(new GameLauncher { Enabled = false }).StartServices());
        Lay(level);
    }

    public PoolGamePhysicScene Scene { get; private set; } = null!;

    /// <summary>The number of a ball that must not be hit first.</summary>
    public int? Barred { get; set; }

    public BallBase this[int id] => Scene.balls.Single(ball => ball.ballId == id);

    public bool IsTargetBallValid(BallBase ball) => ball.ballId != Barred;

    /// <summary>Replaces the table with another level's.</summary>
    public void Lay(MapInfo level)
    {
        Scene?.Dispose();
        Scene = AssetLibrary.Get<Template>(nameof(PoolGamePhysicScene)).Instantiate<PoolGamePhysicScene>();
        _game.Await(Scene.Initialize(level));
        _game.Await(ShotPredictSystem.Initialize(Scene, this));
    }

    public void Aim(Vector2 direction, float power = 1, Vector2 spin = default)
    {
        Scene.cueController.StartAim(new ShotInfo(Vector2.Normalize(direction).XY0, spin, power));
        Scene.cueController.SetAimAble(true);
    }

    /// <summary>Aims, and plays the shot to its result.</summary>
    public ShootResult Shoot(Vector2 direction, float power, Vector2 spin = default)
    {
        Aim(direction, power, spin);
        return Shoot();
    }

    /// <summary>Plays the shot that is aimed to its result, calling <paramref name="eachFrame"/> on the way.</summary>
    public ShootResult Shoot(Action? eachFrame = null)
    {
        ShootResult? result = null;
        void Keep(ShootResult finished) => result = finished;

        Scene.OnShootResult += Keep;
        Scene.DoShoot(++_shots, Scene.cueController.currentShotInfo.power);
        _game.RunUntil(() =>
        {
            eachFrame?.Invoke();
            return result is not null;
        });
        Scene.OnShootResult -= Keep;
        return result!;
    }
}
