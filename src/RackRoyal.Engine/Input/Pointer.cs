namespace RackRoyal.Engine.Input;

/// <summary>The one finger: finds what it touches, and turns its reports into presses, drags and clicks.</summary>
public static class Pointer
{
    /// <summary>
    /// How long a touch target that has just appeared, or just gone, keeps a touch from what it would otherwise do: about as long
    /// as a hasty double tap takes.
    /// </summary>
    public const double SettleSeconds = 0.25;

    /// <summary>Where the finger is or was last, in screen units from the bottom left.</summary>
    public static Vector2 Position => Own.Position;

    public static bool IsDown => Own.IsDown;

    /// <summary>Whether touches count at all. Switching it off lifts the finger without a click.</summary>
    public static bool Enabled
    {
        get => Own.Enabled;
        set
        {
            Own.Enabled = value;
            if (!value)
                Cancel();
        }
    }

    /// <summary>Whether the finger is over a widget that takes touches.</summary>
    public static bool IsOverUi => HitTest(Position)?.GetAbove<Canvas>() is not null;

    static State Own => App.State<State>();

    /// <summary>
    /// The object that a touch at a screen position would land on: the top widget, or else the nearest shape in the world.
    /// </summary>
    public static SceneObject? HitTest(Vector2 screen)
    {
        var canvases = Renderer.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].TakesInput && TopWidget(canvases[i], screen) is { } widget)
                return widget;
        }

        return Renderer.WorldCamera is { TakesInput: true } camera
            ? Stage.Scenes.SelectMany(scene => Hits(scene.Root, camera.ScreenToWorld(screen))).MinBy(node => node.WorldDepth)
            : null;
    }

    internal static void Report(TouchPhase phase, Vector2 screen)
    {
        if (!Enabled)
            return;

        var reports = Own.Reports;
        if (phase == TouchPhase.Move && reports is [.., { Phase: TouchPhase.Move }])
            reports.RemoveAt(reports.Count - 1);
        reports.Add((phase, screen));
    }

    internal static void Dispatch()
    {
        var state = Own;
        for (var i = 0; i < state.Reports.Count; i++)
            Handle(state, state.Reports[i].Phase, state.Reports[i].Position);
        state.Reports.Clear();
    }

    /// <summary>Lifts the finger without a click, as when the game is paused under it.</summary>
    internal static void Cancel()
    {
        Own.Reports.Clear();
        Lift(Own, clickOn: null);
    }

    static void Handle(State state, TouchPhase phase, Vector2 position)
    {
        state.Position = position;
        if (phase == TouchPhase.Down)
        {
            Lift(state, clickOn: null);
            state.IsDown = true;
            if (HitTest(position) is { } target)
                state.Gesture = Gesture.Begin(target, position);
            return;
        }

        state.Gesture?.Move(position);
        if (phase == TouchPhase.Up)
            Lift(state, HitTest(position));
    }

    static void Lift(State state, SceneObject? clickOn)
    {
        var gesture = state.Gesture;
        (state.Gesture, state.IsDown) = (null, false);
        gesture?.End(clickOn);
    }

    static SceneObject? TopWidget(Canvas canvas, Vector2 screen) =>
        Hits(canvas.Node, canvas.Camera.ScreenToWorld(screen)).MaxBy(static node => node.GetAbove<Foreground>() is not null);

    /// <summary>Every object under <paramref name="node"/> that holds the point, topmost first; other canvases are left out.</summary>
    static IEnumerable<SceneObject> Hits(SceneObject node, Vector2 world)
    {
        if (!node.Active || node.IgnoresTouches || node.Scale.X == 0 || node.Scale.Y == 0)
            yield break;
        if (node.Get<Mask>() is { IsRunning: true } && !node.Rect.Contains(node.ToLocal(world)))
            yield break;

        foreach (var child in node.Children.Reverse().Where(child => child.Get<Canvas>() is null))
        {
            foreach (var hit in Hits(child, world))
                yield return hit;
        }

        var holds = node.Get<TouchArea>() is { } area
            ? area.IsRunning && area.ContainsWorld(world)
            : node.Get<IPointerHandler>() is Component { IsRunning: true } && node.Rect.Contains(node.ToLocal(world));
        if (holds)
            yield return node;
    }

    sealed class State
    {
        public readonly List<(TouchPhase Phase, Vector2 Position)> Reports = [];
        public Vector2 Position;
        public bool Enabled = true;
        public bool IsDown;
        public Gesture? Gesture;
    }
}
