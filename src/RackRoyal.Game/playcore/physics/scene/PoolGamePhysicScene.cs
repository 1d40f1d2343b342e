/*
 * Sets up a battle's table and tracks which balls are in play. Initialize takes the active scene's
 * physics world, then loads the settings, the table and the balls, and only then starts the cue
 * controller and the physics helper. Each ball passes through CreateBall, which wires its events,
 * and AddBall, which files it. From then on pocket events move balls between liveBalls and
 * ballInPocketList, while balls keeps them all; the shot code steps the live ones and reports the
 * round's lists.
 */
namespace RackRoyal.Game.Physics;

/// <summary>The live table of one battle: it builds the level, keeps the lists of balls, and plays and takes back shots.</summary>
public sealed partial class PoolGamePhysicScene : Component
{
    public Action? OnShootStart;
    public Action<ShootResult>? OnShootResult;
    public Action<BallBase, Pocket?>? OnPocketBall;
    public Action<BallBase, Pocket>? OnBallExitPocketRange;
    public Action<BallBase>? OnBallSleeping;
    public Action<BallBase>? OnAnyBallSleeping;
    public Action<BallStateInfo>? OnBallRecordState;

    public Table table = null!;

    /// <summary>Every ball of the level; a ball's index is its place here.</summary>
    public List<BallBase> balls = [];

    public CueController cueController = null!;
    public SceneObject ballContainor = null!;
    public SceneObject poolItemContainer = null!;
    /// <summary>
    /// Null until AddBall files the ball with id 0, so WhiteBallPos can be read only after that.
    /// </summary>
    public BallBase WhiteBall = null!;
    public BallBase? Ball8;

    /// <summary>The balls on the table, which are the only ones stepped.</summary>
    public List<BallBase> liveBalls = [];

    public List<BallBase> ballInPocketList = [];
    public MapInfo currentMapInfo;

    /// <summary>
    /// This list and the next cover one shot: they are cleared as it starts and copied into its
    /// ShootResult at the end.
    /// </summary>
    readonly List<BallBase> _currentRoundBallInPocketList = [];
    readonly List<Pocket?> _currentRoundPocketList = [];

    public PhysicsWorld World { get; private set; } = null!;

    public Vector3 WhiteBallPos => WhiteBall.body.Position;

    public async Task Initialize(MapInfo mapInfo)
    {
        // Must be set before the level is built, because CreateBall hands World to each ball.
        World = Stage.ActiveScene.Physics;
        World.CollidingLayers = BodyLayer.MaskColliding;
        currentMapInfo = mapInfo;
        await BuildScene(mapInfo);
        cueController.Initialize(this);
        PoolPhysicsHelper.Init(this);
    }

    /// <summary>Makes a ball and listens to it; <see cref="AddBall"/> then files it in the lists.</summary>
    public Task<BallBase> CreateBall(BallInfo info)
    {
        // Balls roll in the plane Z = 0, and the check of recorded frames compares only balls at
        // exactly that depth.
        info.Pos = info.Pos with { Z = 0 };
        var template = ResourceManager.BallPrefabList[FormattableString.Invariant($"Ball{info.id}")];
        var ball = template.Instantiate(ballContainor).Attach(new BallBase());
        ball.Init(World);
        ball.PlaceAs(info);
        ball.ballId = info.id;
        ball.OnPocket += _onBallPocket;
        ball.RevertFromPocket += _onBallRevertFromPocket;
        // The lambda reads the scene's handler when the event fires, so a handler assigned after
        // the ball was made is still called. The sleeping and record events below work the same
        // way.
        ball.OnExitPocketRange += (leaver, pocket) => OnBallExitPocketRange?.Invoke(leaver, pocket);
        ball.OnSleeping += sleeper => OnBallSleeping?.Invoke(sleeper);
        ball.OnAnyBallSleep += _onAnyBallSleep;
        ball.OnBallRecordState += snapshot => OnBallRecordState?.Invoke(snapshot);
        return Task.FromResult(ball);
    }

    /// <summary>
    /// The index is taken before the ball is added, so the first gets 0 and balls[ball.ballIndex]
    /// is the ball itself. Recorded states are matched to balls by this index, so balls must not be
    /// reordered or have single entries removed.
    /// </summary>
    public void AddBall(BallBase ball)
    {
        ball.ballIndex = balls.Count;
        balls.Add(ball);
        liveBalls.Add(ball);
        ball.fixCollisionCheckEnabled = ball.ballId == 0;
        if (ball.ballId == 0)
            WhiteBall = ball;
        else if (ball.ballId == 8)
            Ball8 = ball;
    }

    public void Dispose() => Node.Destroy();

    /// <summary>Instantiates a table, with its cloth just beneath the plane that the balls roll in.</summary>
    internal static async Task<Table> CreateTable(int tableId, INode parent)
    {
        var key = FormattableString.Invariant($"Table_{tableId}");
        var instance = await AssetLibrary.InstantiateAsync(key, parent);
        var created = instance?.Get<Table>() ?? throw new InvalidOperationException($"There is no table under the asset key {key}.");
        return created.At(0, 0).AtDepth(PhysicConfig.BALL_RADIU);
    }

    /// <summary>
    /// Undoes the subscription made in BuildScene, so the bus does not go on calling a destroyed
    /// scene.
    /// </summary>
    protected override void OnDestroy() => EventBus.Unsubscribe(BusEventConstant.UIHandnessAdapterChange, DoHandednessAdapter);

    async Task BuildScene(MapInfo mapInfo)
    {
        PhysicConfig.LoadConfig(mapInfo.type == BattleType.Reward ? PhysicConfig.Reward : PhysicConfig.Default);
        BallLook.AmbientGround = mapInfo.tableId switch
        {
            16 => new SKColorF(0.3f, 0.06f, 0),
            15 => new SKColorF(0.25f, 0.17f, 0.47f),
            _ => new SKColorF(0.05f, 0.15f, 0),
        };
        // Called once directly because the event only reports later changes. The table does not
        // exist yet at this point, hence the null check in the method.
        DoHandednessAdapter();
        EventBus.Subscribe(BusEventConstant.UIHandnessAdapterChange, DoHandednessAdapter);

        await BuildSceneTable(mapInfo);
        await BuildSceneBall(mapInfo);
        World.Step(1);
        // Gives RollBack a state to return to before any shot is played; it pairs balls with
        // captured states, and with none captured it would leave both lists empty.
        CaptureBallState();
    }

    void DoHandednessAdapter()
    {
        var x = DataBase.System.IsOperateAreaInLeft ? -1.9f : 1.9f;
        CameraManager.Instance.SetCameraPos(new Vector3(x, CanvasFixer.IsSpecialShapeScreen() ? 1 : 0, -20));
        table?.RefreshBgPos();
    }

    async Task BuildSceneTable(MapInfo mapInfo)
    {
        table = await CreateTable(mapInfo.tableId, this);
        table.InitClickMask();
        if (mapInfo.callPocketType != CallPocketType.None)
            await table.InitCallPocket();
        await table.InitSceneSprite(mapInfo);
    }

    async Task BuildSceneBall(MapInfo mapInfo)
    {
        // A lucky shot ignores the map's own balls: the rings draw a layout and file the balls
        // themselves.
        if (mapInfo.battleMode == BattleMode.LuckyShot)
        {
            await (table.rings ?? throw new InvalidOperationException($"{table.Node.Name} has no rings for a lucky shot.")).Init(this);
            return;
        }

        foreach (var info in mapInfo.ball)
            AddBall(await CreateBall(info));
    }

    /// <summary>
    /// Ball and pocket are added together, a null pocket included, so that each ball has an entry
    /// beside it. The ball stays in balls, which keeps the indices valid.
    /// </summary>
    void _onBallPocket(BallBase ball, Pocket? pocket)
    {
        _currentRoundBallInPocketList.Add(ball);
        _currentRoundPocketList.Add(pocket);
        liveBalls.Remove(ball);
        ballInPocketList.Add(ball);
        OnPocketBall?.Invoke(ball, pocket);
    }

    /// <summary>
    /// Takes the ball out of this shot's result as well. It rejoins at the end of liveBalls, so
    /// that list's order can differ from the order of balls.
    /// </summary>
    void _onBallRevertFromPocket(BallBase ball, Pocket? pocket)
    {
        _currentRoundBallInPocketList.Remove(ball);
        _currentRoundPocketList.Remove(pocket);
        liveBalls.Add(ball);
        ballInPocketList.Remove(ball);
    }

    void _onAnyBallSleep(BallBase ball)
    {
        AppLog.Info(FormattableString.Invariant($">>> Physic >> _OnAnyBallSleep > ball:{ball.ballId}"));
        OnAnyBallSleeping?.Invoke(ball);
    }
}
