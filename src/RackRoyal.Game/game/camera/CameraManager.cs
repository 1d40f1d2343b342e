namespace RackRoyal.Game.Flow;

/// <summary>Holds the table's camera and the UI's, and blocks or allows touches on the table and the panel together.</summary>
public sealed class CameraManager(Camera uiCamera) : Component
{
    public static CameraManager Instance => Own.Instance ?? throw new InvalidOperationException("The camera manager does not exist yet.");

    /// <summary>The camera that shows the table.</summary>
    public static Camera main => Instance.Node.Get<Camera>()!;

    public static Camera UICamera => Instance.UiCamera;

    public bool IsInputBlocked => !main.TakesInput;

    Camera UiCamera => uiCamera;

    static State Own => App.State<State>();

    /// <summary>Widens the table's view on a tall screen, once in a run.</summary>
    public static void InitCamera(ScreenTypeEnum screenType)
    {
        if (Own.hadInit)
            return;

        Own.hadInit = true;
        if (screenType == ScreenTypeEnum.LONG)
            main.OrthographicSize *= 7.5f / UICamera.Aspect * 0.5f / 6.67f;
    }

    /// <summary>A point of the table in the UI's world.</summary>
    public static Vector2 TableToUi(Vector2 point) => UICamera.ScreenToWorld(main.WorldToScreen(point));

    /// <summary>Where the table's middle stands across the UI's world, off the screen's by the width the controls take.</summary>
    public static float TableMiddleX => TableToUi(Vector2.Zero).X;

    /// <summary>A point of the UI's world on the table.</summary>
    public static Vector2 UiToTable(Vector2 point) => main.ScreenToWorld(UICamera.WorldToScreen(point));

    public void SetCameraPos(Vector3 position) => this.At(position.X, position.Y).AtDepth(position.Z);

    public void BlockInput(bool block)
    {
        main.TakesInput = !block;
        UIRoot.BlockInput(block);
    }

    /// <summary>Gives the UI a little more contrast, at the cost of a further pass over the screen.</summary>
    public void UiCameraPostProcessEnable(bool enable) =>
        uiCamera.PostProcess = enable ? SKColorFilter.CreateHighContrast(false, SKHighContrastConfigInvertStyle.NoInvert, 0.06f) : null;

    protected override void OnCreate()
    {
        Own.Instance = this;
        SetCameraPos(Vector3.Zero);
    }

    sealed class State
    {
        public CameraManager? Instance;
        public bool hadInit;
    }
}
