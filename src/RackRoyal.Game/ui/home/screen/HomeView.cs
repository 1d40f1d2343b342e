/*
 * Opens with input blocked, fills in the counters, the map and the chest bar, and then runs a
 * routine that plays the map's news before it gives input back. The flag isOpenNextLevel comes
 * from the view model and steers both the map and the lucky-shot button. The routine is kept in
 * _opening, so that OnClose can tell whether the block still stands. GoGame is separate from all
 * this and only moves a marker along a test curve.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The home screen: the map of leagues under the player's counters, the chest bar and the buttons.</summary>
public sealed partial class HomeView : ViewComp
{
    public CScrollView ScrollView = null!;
    public Template MapItem = null!;
    public Template LittleLeagueItem = null!;
    public Template BigLeagueItem = null!;
    public Label StarsText = null!;
    public Label CrownsText = null!;
    public LuckyShotButton LuckyShotButton = null!;
    public ChestProgress StarsChest = null!;
    public BezierImage testBezier = null!;
    public SceneObject target = null!;

    bool isOpenNextLevel;
    Routine? _opening;

    public void InitView()
    {
        (StarsText.Text, CrownsText.Text) = (Invariant($"{DataBase.User.Stars}"), Invariant($"{DataBase.User.Crowns}"));
        ScrollView.InitView(MapItem, LittleLeagueItem, BigLeagueItem, isOpenNextLevel);
        ChestSystem.Instance.Init(StarsChest);
        // Started last, because its steps animate the map that has just been set up.
        _opening = StartRoutine(ProcessControl());
    }

    /// <summary>Shows what is new, step by step, and then hands the screen to the player.</summary>
    public IEnumerable<Resume> ProcessControl()
    {
        Log.Debug(">>> ProcessControl >> IEnumerator Start .. ");
        LuckyShotButton.CheckUnlockLuckyShot();
        // The steps of each inner sequence are passed on one by one, so the next sequence starts
        // only when this one has ended.
        foreach (var step in ScrollView.AnimPlay())
            yield return step;
        foreach (var step in ScrollView.CheckNewLeague())
            yield return step;
        LuckyShotButton.CheckLuckyShotState(isOpenNextLevel);
        foreach (var step in ScrollView.CheckNextLevelOpen())
            yield return step;

        // Reached only after the last step; if the screen closes earlier, OnClose lifts the block.
        CameraManager.Instance.BlockInput(false);
        Log.Debug(">>> ProcessControl >> IEnumerator Stop .. ");
        FPSGUI.StartSaveFps();
    }

    /// <summary>For developers: sends the marker along the test curve.</summary>
    public void GoGame()
    {
        var (curve, size) = (testBezier, testBezier.Node.Rect.Size);
        Log.Debug(Invariant($">>> HomeView >> GoGame >> bezierWidth:{size.X}, bezierHeight:{size.Y}"));
        // With a size of 400 by 400, a start of (-1, -1) becomes (-200, -200) and an end of (1, 1)
        // becomes (200, 200), measured from the middle.
        var start = new Vector2(curve.startPosX, curve.startPosY) * size / 2;
        var end = new Vector2(curve.endPosX, curve.endPosY) * size / 2;
        var control = new Vector2(curve.controlPosX, curve.controlPosY);
        Log.Debug(Invariant($">>> HomeView >> GoGame ... start:{start}, end:{end}, con:{control}"));

        var points = BezierUtil.GetPointList(new Vector3(start, 0), new Vector3(end, 0), new Vector3(control, 0), 90);
        // The curve is worked out in its own frame, but the marker is placed in world space.
        Vector2[] path = [.. points.Select(point => curve.Node.ToWorld(point.AsVector2()))];
        curve.Shown();
        target.WorldPosition = path[0];
        target.MoveAlong(path, 1.5f).Eased(Ease.Linear);
    }

    protected override void OnOpen()
    {
        EventBus.Publish(BusEventConstant.Audio_Background);
        // Blocked before the routine starts, because the routine is what lifts the block.
        CameraManager.Instance.BlockInput(true);
        // False as well when the view model is missing or of another type.
        isOpenNextLevel = ViewModel is HomeViewModel { isOpenNextLevel: true };
        InitView();
    }

    // A screen that is replaced before its sequence has ended must not leave the next one deaf.
    protected override void OnClose()
    {
        // A finished routine has lifted the block already, and lifting it again could undo one
        // that was set since.
        if (_opening is { IsDone: false })
            CameraManager.Instance.BlockInput(false);
    }

    protected override void OnDestroy() => EventBus.Publish(BusEventConstant.Audio_StopBackground);
}
