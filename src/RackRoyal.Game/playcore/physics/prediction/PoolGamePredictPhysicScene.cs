/*
 * Shows where a shot will go, and works it out again whenever the aim or the mode is set.
 * BuildScene has to finish first, as it makes the table's copy, the lines and the twins.
 * UpdatePredictInfo and SetTrackMode store their input and pass on to UpdatePredictDisplay, which
 * picks the method. Simple mode casts into the live world and draws three straight lines;
 * RealSimulate starts a routine that plays the shot on the copy and fills frameBuffer.
 */
namespace RackRoyal.Game.Physics;

/// <summary>An unseen copy of the table in a world of its own, and the aim lines that are drawn over the real one.</summary>
public sealed partial class PoolGamePredictPhysicScene(PoolGamePhysicScene liveScene, PhysicsWorld world, ITargetRules rules) : Component
{
    public readonly PoolGamePhysicScene orginalScene = liveScene;
    public readonly PhysicsWorld physicsScene = world;
    public readonly ITargetRules currentBattle = rules;
    public readonly MapInfo currentMapInfo = liveScene.currentMapInfo;

    /// <summary>The twins of the live table's balls, index for index; a lucky shot has none.</summary>
    public readonly List<PredictBall> balls = [];

    public readonly SceneObject ballContainor = new("BallContainor");

    /// <summary>Holds the three lines and the balls' tracks.</summary>
    public readonly SceneObject aimGuideLine = new("GuideLineTracker") { Depth = -1, Active = false };

    public Table table = null!;
    /// <summary>
    /// Null when there are no twins, and a simulation then ends at once.
    /// </summary>
    public PredictBall? WhiteBall;
    public Vector3 shotStartPos;
    public ShotInfo? currentShot;

    /// <summary>The cue ball's way to its first contact.</summary>
    public LineTracker whiteBallLineTracker1 = null!;

    /// <summary>The cue ball's way on from there, which carries the ghost ball.</summary>
    public LineTracker whiteBallLineTracker2 = null!;

    public LineTracker targetBallLineTracker = null!;
    public ShotPredictInfo predicInfo;

    public PredictMode predictMode { get; private set; }

    /// <summary>
    /// Switching on only shows the guide. Nothing is worked out while it is off, so an update has
    /// to follow to bring the lines up to date.
    /// </summary>
    public bool predictEnabled
    {
        get => aimGuideLine.Active;
        set => aimGuideLine.Active = value;
    }

    /// <summary>
    /// Asking for the mode already set changes no visibility but still works the prediction out
    /// again.
    /// </summary>
    public void SetTrackMode(PredictMode mode)
    {
        if (mode != predictMode)
        {
            predictMode = mode;
            foreach (var tracker in (LineTracker[])[whiteBallLineTracker1, whiteBallLineTracker2, targetBallLineTracker])
                tracker.Shown(mode == PredictMode.Simple);

            if (mode == PredictMode.RealSimulate)
            {
                balls.ForEach(ball => ball.ShowTracker());
            }
            else
            {
                balls.ForEach(ball => ball.HideTracker());
                // The routine is stopped before the records are cleared, or it would go on to fill
                // them again.
                StopRoutines();
                frameBuffer.Clear();
            }
        }

        UpdatePredictDisplay();
    }

    public void UpdatePredictInfo(Vector3 startPos, ShotInfo shot)
    {
        (shotStartPos, currentShot) = (startPos, shot);
        UpdatePredictDisplay();
    }

    public void Dispose() => Node.Destroy();

    internal async Task BuildScene()
    {
        this.Holding(ballContainor, aimGuideLine);
        table = await PoolGamePhysicScene.CreateTable(currentMapInfo.tableId, this);
        // The copy is needed for its colliders alone. The list is taken first because removing
        // graphics changes what is being walked through.
        foreach (var graphic in table.Node.GetAll<Graphic>().ToList())
            graphic.Remove();

        whiteBallLineTracker1 = await CreateTracker();
        whiteBallLineTracker2 = await CreateTracker();
        targetBallLineTracker = await CreateTracker();
        foreach (var info in currentMapInfo.battleMode == BattleMode.LuckyShot ? [] : currentMapInfo.ball)
        {
            // The index is the count before the ball is added, so it matches the ball's place in
            // the list.
            var ball = await CreateBall(info);
            (ball.ballIndex, ball.fixCollisionCheckEnabled) = (balls.Count, info.id == 0);
            balls.Add(ball);
        }

        WhiteBall = balls.FindLast(ball => ball.ballId == 0);
        physicsScene.Step(1);
    }

    static Vector3[] Polyline(Vector3 from, Vector3 to) => [from, (from + to) / 2, to];

    async Task<LineTracker> CreateTracker() => (await AssetLibrary.InstantiateAsync("LineTracker1", aimGuideLine))!.Get<LineTracker>()!;

    void UpdatePredictDisplay()
    {
        if (!predictEnabled || currentShot is null)
            return;

        if (predictMode == PredictMode.Simple)
        {
            SimplePredictShoot(shotStartPos, currentShot);
        }
        else if (predictMode == PredictMode.RealSimulate)
        {
            // A run still under way is dropped first, since both would move the same twins and
            // write to the same records.
            StopRoutines();
            StartRoutine(SimulateShootProcess(currentShot));
        }
    }

    void SimplePredictShoot(Vector3 start, ShotInfo shot)
    {
        // The cast goes into the live world, so the target is a real ball and not a twin.
        var info = predicInfo = ShotPredictSystem.GetSimplePredictInfo(orginalScene.World, start, shot);
        var target = info.bodyType == BodyTypeEnum.Ball ? info.hitInfo.Collider.Node.Get<BallBase>() : null;
        targetBallLineTracker.Shown(target is not null);
        // The struck ball leaves against the normal of the hit, along the line between the two
        // centres.
        if (target is not null)
            DrawTargetLine(target, info.targetBallHitPos, -info.hitInfo.Normal);

        // With no ball in the way only a cushion counts as valid; a pocket or an empty path shows
        // the barred ghost ball.
        var valid = target is null ? info.bodyType == BodyTypeEnum.Border : currentBattle.IsTargetBallValid(target);
        // With the default set the direction is multiplied by 2 + 3 = 5.
        var after = info.mainBallHitDir * (PhysicConfig.current.BallTrackBaseLength + PhysicConfig.current.WhiteBallTrackLength);
        var white = ResourceManager.ScriptConfig.BallColors[0];
        whiteBallLineTracker1.UpdateTracker(Polyline(start, info.mainBallHitPos), white, showCircle: false, fadeOut: false, valid: true);
        whiteBallLineTracker2.UpdateTracker(
            Polyline(info.mainBallHitPos, info.mainBallHitPos + after), white, showCircle: true, fadeOut: true, valid);
    }

    void DrawTargetLine(BallBase target, Vector3 start, Vector3 direction)
    {
        // With the default set the line is at most 2 + 20 = 22 long and at least 2. A cushion at 9
        // cuts it to 9, and one at 0.7 still leaves 2.
        var shortest = PhysicConfig.current.BallTrackBaseLength;
        var length = shortest + PhysicConfig.current.TargetBallTrackLength;
        // A sphere of the ball's own radius is cast, so the line stops where the ball's centre
        // would. The mask leaves other balls out, and the line passes through them.
        if (orginalScene.World.SphereCast(start, PhysicConfig.BALL_RADIU, direction, length, BodyLayer.MaskBorderOnly) is { } cushion)
            length = Math.Max(cushion.Distance, shortest);

        // The id is used as an index, so it must lie within the table of ball colours.
        var colour = ResourceManager.ScriptConfig.BallColors[target.ballId];
        targetBallLineTracker.UpdateTracker(
            Polyline(start, start + (direction * length)), colour, showCircle: false, fadeOut: true, valid: true);
    }
}
