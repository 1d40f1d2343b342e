namespace Framework.UI.Scripts;

/// <summary>The canvases and layers that screens are put on, the input block, and the black fade between scenes.</summary>
public sealed class UIRoot : Component
{
    public readonly Camera uiCamera = new() { OrthographicSize = 6.67f };
    public readonly Canvas uiCanvas;
    public readonly Canvas uiPopCanvas;
    public readonly SceneObject panelLayer = Tree.Group("PanelLayer").Stretched();
    public readonly SceneObject popupLayer = Tree.Group("PopupLayer").Stretched();

    /// <summary>Above the pop-ups and never touched: for things that fly across the screen.</summary>
    public readonly SceneObject effectLayer = new SceneObject("EffectLayer") { IgnoresTouches = true }.Stretched();

    /// <summary>Where closed and hidden screens wait: alive, but neither seen nor touched.</summary>
    public readonly SceneObject uiCache = new SceneObject("UICache") { IgnoresTouches = true, Opacity = 0 }.Stretched();

    public readonly Swatch blackOverLayer = new Swatch(SKColors.Black).With(new TouchArea()).Named("BlackOverLayer").Stretched().Faded(0)
        .Hidden();

    public UIRoot()
    {
        uiCanvas = new Canvas(uiCamera).With(new CanvasFixer { rootLayoutList = [panelLayer] }).Holding(panelLayer, uiCache);
        uiPopCanvas = new Canvas(uiCamera) { Order = 1 }.With(new CanvasFixer()).Holding(popupLayer, effectLayer, blackOverLayer);
        this.Holding(uiCamera, uiCanvas, uiPopCanvas);
    }

    public static UIRoot Instance => App.State<State>().Instance ?? throw new InvalidOperationException("The UI root does not exist yet.");

    /// <summary>Stops or allows touches on the panel layer; pop-ups always take them. The last call wins.</summary>
    public static void BlockInput(bool block) => Instance.uiCanvas.TakesInput = !block;

    public static Tween SceneOut(float time, Action? complete = null) =>
        FadeOverlay(Instance.blackOverLayer.Faded(0), 1, time).OnComplete(complete);

    public static Tween SceneIn(float time, Action? complete = null) =>
        FadeOverlay(Instance.blackOverLayer, 0, time).OnComplete(() => Instance.blackOverLayer.Hidden()).OnComplete(complete);

    protected override void OnCreate()
    {
        var state = App.State<State>();
        if (state.Instance is not { IsDestroyed: false })
            state.Instance = this;
    }

    static Tween FadeOverlay(Swatch overlay, float opacity, float time)
    {
        overlay.Shown().KillTweens();
        return overlay.FadeTo(opacity, time);
    }

    sealed class State
    {
        public UIRoot? Instance;
    }
}
