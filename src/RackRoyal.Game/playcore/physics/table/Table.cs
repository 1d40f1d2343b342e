/*
 * Builds a table's pockets, walls and cloth from its Shape when the component is created, so the
 * template has to set Shape before that. The other Init methods then add touch handling, the
 * pockets' markers, the background and the style. Calling a pocket runs from StartCallPocket,
 * which opens the pockets to touches, to CallPocket, which records the choice and closes them;
 * isCallPocketing is true in between and decides whether a tap on the table shows the tip.
 */
namespace RackRoyal.Game.Physics;

/// <summary>
/// A level's table: it turns its shape into pockets, walls and a surface, dresses itself, and runs the calling of pockets.
/// </summary>
public sealed partial class Table : Component
{
    const int BackgroundCount = 8;
    const float BackgroundDepth = 50;
    const int CircleCount = 9;

    public readonly List<Pocket> pockets = [];
    public Image tableSprite = null!;
    public SceneObject bottomSprite = null!;
    public WallCollider[] meshColliders = [];
    public SurfaceCollider surfaceCollider = null!;

    /// <summary>Where the cue ball may be dragged; enabled only while it is.</summary>
    public PlacementArea tableMaskCollider = null!;

    /// <summary>The target, which only the lucky shot's table has.</summary>
    public TableRings? rings;

    public Pocket? currentCallPocket;
    public Image? bg;
    public ClickUI clickUI = null!;
    public bool isCallPocketing;

    /// <summary>Set by a touch on the table, and cleared if that touch drags the cue ball.</summary>
    public static ref bool canShowTableTips => ref App.State<State>().CanShowTips;

    public TableShape Shape { get; private set; } = null!;

    /// <summary>The pockets' circles as fractions of the cloth, by name; filled by <see cref="InitCircleShader"/>.</summary>
    public Dictionary<string, Vector4> ClothCircles { get; } = [];

    public void InitClickMask()
    {
        clickUI = new ClickUI().Named("ClickTrigger").Sized(50).AtDepth(0.5f);
        // Pressing arms the tip and releasing shows it, so a drag of the cue ball in between can
        // still cancel it.
        clickUI.onClickDown += _ => canShowTableTips = true;
        clickUI.onClickUp += _ => OnTableGetClickUp();
        this.Holding(clickUI);
    }

    /// <summary>
    /// Must finish before StartCallPocket: a pocket whose effect is not loaded never enables its
    /// colliders and so cannot be called.
    /// </summary>
    public async Task InitCallPocket()
    {
        foreach (var pocket in pockets)
            await pocket.InitCallPocketEffect();
    }

    public async Task InitSceneSprite(MapInfo mapInfo)
    {
        if (Node.GetAll<TableWaterMask>().FirstOrDefault() is not { } mark)
            return;

        mark.Init(mapInfo).Forget();
        // Leagues 1 to 8 use pictures 1 to 8, and league 9 starts again at 1. League 0 is handled
        // apart because the formula would give it 0.
        var number = mapInfo.LeagueIndex == 0 ? 1 : ((mapInfo.LeagueIndex - 1) % BackgroundCount) + 1;
        if (await AssetLibrary.LoadAsync<Sprite>(FormattableString.Invariant($"map_{number}")) is { } room)
        {
            // The picture fills the camera's width, and its height follows from its own
            // proportions.
            var width = 2 * CameraManager.main.OrthographicSize * CameraManager.main.Aspect;
            this.Holding(bg = new Image(room).Named("bg").Sized(width, width * room.Size.Y / room.Size.X));
            RefreshBgPos();
        }

        var styles = ResourceManager.ScriptConfig.TableStyles;
        // An index outside the list leaves the plain style that the template painted.
        if (mapInfo.tableStyle >= 0 && mapInfo.tableStyle < styles.Count)
            await SetStyle(styles[mapInfo.tableStyle]);
    }

    public async Task SetStyle(TableStyle style)
    {
        var grain = string.IsNullOrEmpty(style.WoodTexPath) ? null : await AssetLibrary.LoadAsync<Sprite>(style.WoodTexPath);
        tableSprite.Sprite = TablePainter.SpriteOf(Node.Name, Shape, style, grain);
    }

    public void InitCircleShader()
    {
        var size = tableSprite.Node.Size;
        for (var i = 0; i < CircleCount; i++)
        {
            // Past the last pocket this gives a zero centre and radius, so all nine names are
            // filled however many pockets the table has.
            var pocket = Shape.Pockets.ElementAtOrDefault(i);
            // On a cloth of 16 by 32, a pocket at (4, 8) with radius 1 gives a centre of (-0.25,
            // -0.25) and an extent of (0.125, 0.0625).
            var (centre, extent) = (-pocket.Centre / size, new Vector2(2 * pocket.Radius) / size);
            ClothCircles[Invariant($"Circle_{i + 1}")] = new Vector4(centre, extent.X, extent.Y);
        }
    }

    public void RefreshBgPos()
    {
        var camera = CameraManager.main.Node;
        bg?.Node.WorldPosition = camera.WorldPosition;
        // The table's own depth is taken off because the background is its child: with the camera
        // at -10 and the table at 2, 38 here puts it at 40 in the world.
        bg?.AtDepth(camera.Depth + BackgroundDepth - Node.WorldDepth);
    }

    public void StartCallPocket()
    {
        pockets.ForEach(pocket => pocket.SetCallPocketState(CallPocketState.UnSelected));
        currentCallPocket = null;
        EventBus.Publish(BusEventConstant.BattleCallPocketStart);
        isCallPocketing = true;
    }

    /// <summary>
    /// Only the UnSelected state takes touches, so after this no pocket can be tapped. The choice
    /// is stored before the event goes out, so that listeners can read it.
    /// </summary>
    public void CallPocket(Pocket called)
    {
        pockets.ForEach(pocket => pocket.SetCallPocketState(pocket == called ? CallPocketState.Selected : CallPocketState.None));
        currentCallPocket = called;
        EventBus.Publish(BusEventConstant.BattleCallPocketEnd);
        isCallPocketing = false;
    }

    /// <summary>
    /// Resets the markers only; currentCallPocket keeps its value until the next StartCallPocket.
    /// </summary>
    public void ClearCallPocket() => pockets.ForEach(pocket => pocket.SetCallPocketState(CallPocketState.None));

    protected override void OnCreate() => Init();

    void Init()
    {
        ref readonly var config = ref PhysicConfig.current;
        var rubber = new SurfaceMaterial(
            config.BorderDynamicFriction, config.BorderStaticFriction, config.BorderBounce, CombineMode.Average, CombineMode.Minimum);
        var cloth =
            new SurfaceMaterial(config.TableDynamicFriction, config.TableStaticFriction, 0, CombineMode.Maximum, CombineMode.Minimum);

        // A pocket's place in the shape's list becomes its id, by which the solver looks up the
        // cushions to bank off, so the order of that list matters.
        pockets.AddRange(Shape.Pockets.Select((pocket, index) => new Pocket(index, pocket.Radius).At(pocket.Centre)));
        // The solver's casts recognise a cushion by the Border tag and bounce only off that.
        meshColliders =
        [
            .. Shape.Walls.Select(wall =>
                new WallCollider(wall) { Layer = BodyLayer.Border, Tag = BodyTypeTag.Border, Material = rubber }.Named("BorderCollider")),
        ];
        surfaceCollider = new SurfaceCollider { Layer = BodyLayer.TableSurface, Tag = BodyTypeTag.TableSurface, Material = cloth };
        tableMaskCollider = new PlacementArea(Shape) { Enabled = false };
        this.Holding([.. pockets, .. meshColliders, surfaceCollider.Named("TableSurface"), tableMaskCollider]);
    }

    void OnTableGetClickUp()
    {
        if (isCallPocketing && canShowTableTips)
            GameTipsManager.INSTANCE.ShowCallPocketTips();
    }

    sealed class State
    {
        public bool CanShowTips;
    }
}
