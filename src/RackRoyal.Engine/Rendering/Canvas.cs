namespace RackRoyal.Engine.Rendering;

/// <summary>
/// The root of a tree of widgets: it fills its camera's view, in design units, and is drawn in tree order above the world.
/// </summary>
public sealed class Canvas(Camera camera) : Component
{
    public Camera Camera => camera;

    /// <summary>Canvases of a higher order are drawn above, and touched before, those of a lower one.</summary>
    public int Order { get; init; }

    public bool TakesInput { get; set; } = true;

    /// <summary>On a screen of other proportions: 0 keeps the design's width, 1 keeps its height.</summary>
    public float Match { get; set; }

    protected override void OnEnable()
    {
        var canvases = Renderer.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
        Fit();
    }

    protected override void OnLateUpdate() => Fit();

    protected override void OnDisable() => Renderer.Canvases.Remove(this);

    void Fit()
    {
        var ratio = Screen.Size / Screen.DesignSize;
        var scale = float.Lerp(ratio.X, ratio.Y, Match);
        Node.Size = Screen.Size / scale;
        Node.Scale = new Vector2(scale / camera.Zoom);
        Node.WorldPosition = camera.Node.WorldPosition;
    }
}
