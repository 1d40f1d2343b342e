/*
 * Compares the canvas's proportions with the design's once, when it starts. Init sorts the screen
 * into a type, sets the canvas's Match and works out offsetHeight. DoFix uses the type and the
 * offset for the mask, the camera and the layers, so it has to run second. The type lives in App
 * state, where the static screenType reads it.
 */
namespace RackRoyal.Game.Core;

/// <summary>Fits the canvas on its object to a screen that is shorter or longer than the design, and keeps layers below a notch.</summary>
public sealed class CanvasFixer : Component
{
    const float HEIGHT_FIX_LIMIT_RATE = 0.042f;
    const int RATE_PER = 100;

    public List<SceneObject> rootLayoutList = [];
    public SceneObject? topMask;

    public static ScreenTypeEnum screenType => App.State<State>().ScreenType;

    public float canvasHeight { get; private set; }

    public float canvasWeight { get; private set; }

    /// <summary>The height of the notch's band; 0 unless the screen is long.</summary>
    public float offsetHeight { get; private set; }

    public static bool IsSpecialShapeScreen()
    {
        var notched = NativeToolMgr.INSTANCE.IsNotchScreen();
        AppLog.Info($">>> IsSpecialShapeScreen >> isSpecialShapeScreen : {notched}");
        return notched;
    }

    protected override void OnStart()
    {
        if (Node.Get<Canvas>() is not { } canvas)
            return;

        Init(canvas);
        DoFix();
    }

    void Init(Canvas canvas)
    {
        (canvasWeight, canvasHeight) = (Node.Size.X, Node.Size.Y);
        var ratio = MathF.Round(canvasWeight / canvasHeight, 2);
        var design = MathF.Round(GameConstant.DESIGN_WIDTH / GameConstant.DESIGN_HEIGHT, 2);
        // The quotient is the screen's ratio as a percentage of the design's, rounded up. If the
        // design ratio were 0.56, a screen of 0.51 would give 92, which is 8 away and so DEFAULT,
        // while 0.5 would give 90, which is 10 away and so LONG.
        var type = Math.Abs(MathF.Ceiling(ratio * RATE_PER / design) - RATE_PER) < 10 ? ScreenTypeEnum.DEFAULT
            : ratio > design ? ScreenTypeEnum.SHORT
            : ScreenTypeEnum.LONG;
        if (type != ScreenTypeEnum.DEFAULT)
            canvas.Match = type == ScreenTypeEnum.SHORT ? 1 : 0;
        if (type == ScreenTypeEnum.LONG)
        {
            var spare = (canvasHeight - GameConstant.DESIGN_HEIGHT) * (canvasHeight / GameConstant.DESIGN_WIDTH) * 0.5f;
            offsetHeight = Math.Min(spare, canvasHeight * HEIGHT_FIX_LIMIT_RATE);
        }

        App.State<State>().ScreenType = type;
        AppLog.Info($"screenType = {type}");
    }

    void DoFix()
    {
        topMask?.Sized(topMask.Size.X, offsetHeight).At(0, offsetHeight);
        CameraManager.InitCamera(screenType);
        // The notch is asked about last, so only a long screen with layers to move gets as far as
        // the native call.
        if (rootLayoutList.Count == 0 || screenType != ScreenTypeEnum.LONG || !IsSpecialShapeScreen())
            return;

        // With an offsetHeight of 80 and a pivot of 0.5, a layer gets a y size of -80 and a y
        // position of -40.
        foreach (var layer in rootLayoutList)
            layer.Sized(layer.Size.X, -offsetHeight).At(layer.Position.X, -offsetHeight * layer.Pivot.Y);
    }

    sealed class State
    {
        public ScreenTypeEnum ScreenType;
    }
}
