namespace RackRoyal.Engine.Rendering;

/// <summary>An orthographic view of the world, centred on its object.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Whether the camera shows the objects outside canvases; otherwise it only serves canvases.</summary>
    public bool ShowsWorld { get; init; }

    /// <summary>Whether touches reach the objects outside canvases through this camera.</summary>
    public bool TakesInput { get; set; } = true;

    /// <summary>A last pass over the canvases that the camera serves, if any.</summary>
    public SKColorFilter? PostProcess { get; set; }

    public float Aspect => Screen.Size.X / Screen.Size.Y;

    /// <summary>Screen units to one world unit.</summary>
    public float Zoom => Screen.Size.Y / (2 * OrthographicSize);

    internal Matrix3x2 ScreenMatrix =>
        Matrix3x2.CreateTranslation(-Node.WorldPosition) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The camera that shows <paramref name="node"/>.</summary>
    public static Camera? Showing(INode node) => node.Node.GetAbove<Canvas>()?.Camera ?? Renderer.WorldCamera;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) => ((screen - (Screen.Size / 2)) / Zoom) + Node.WorldPosition;

    protected override void OnEnable() => Renderer.Cameras.Add(this);

    protected override void OnDisable() => Renderer.Cameras.Remove(this);
}
