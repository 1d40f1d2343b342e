/*
 * Paints a frame onto a given Skia canvas in two passes that share one State. The world pass
 * collects running graphics from the scenes into a queue, sorts them by depth and paints them, at
 * reduced resolution if RenderScale is below 1. The canvas pass then walks each canvas's tree and
 * paints as it goes, with masks clipping children and Foreground children held back to the end.
 * Both carry placement, opacity, greying and depth down the tree in Inherited, and Aim must set up
 * the shared context before either paints.
 */
namespace RackRoyal.Engine.Rendering;

/// <summary>Draws the running application: the world by depth, then each canvas in tree order.</summary>
public static class Renderer
{
    const double LongestWaitForPictures = 1.5;

    /// <summary>The share of the full resolution at which the world is drawn; canvases are always sharp.</summary>
    public static float RenderScale
    {
        get => Own.RenderScale;
        set => Own.RenderScale = Math.Clamp(value, 0.1f, 1);
    }

    internal static List<Camera> Cameras => Own.Cameras;

    internal static List<Canvas> Canvases => Own.Canvases;

    internal static Camera? WorldCamera => Own.Cameras.Find(static camera => camera.ShowsWorld);

    static State Own => App.State<State>();

    /// <summary>Waits, for a bounded time, until all that is on screen has its pixels: the moment to lift a curtain.</summary>
    public static Task WhenPicturesReady()
    {
        // Such a host has its sprites painted within the drawing itself, so there is nothing to
        // wait for.
        if (!App.Current.Host.IsRealTime)
            return Task.CompletedTask;

        var (rasters, deadline) = (Own.Context.Rasters, Clock.Time + LongestWaitForPictures);
        var drawings = rasters.Drawings;
        // IsBusy tells of the last drawing, which may predate what has just been put on screen, so
        // a newer drawing must have begun before it counts.
        return Wait.Until(() => (rasters.Drawings > drawings && !rasters.IsBusy) || Clock.Time > deadline);
    }

    /// <summary>A picture of what one camera shows in a rectangle of the screen, at one pixel to the unit.</summary>
    public static SKImage Capture(Camera camera, Rect area)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Size.X, (int)area.Size.Y, SKColorType.Rgb888x, SKAlphaType.Opaque));
        surface.Canvas.Clear(SKColors.Black);
        // Draw lays out the whole screen with Y down, so the area's top edge is moved to row 0: on
        // a screen 1000 high, an area reaching up to 300 starts at row 700 and is shifted by -700.
        surface.Canvas.Translate(-area.Min.X, area.Max.Y - Screen.Size.Y);
        Draw(surface.Canvas, new SKSize(Screen.Size.X, Screen.Size.Y), camera);
        return surface.Snapshot();
    }

    /// <summary>
    /// With a camera given, only its canvases are drawn, and the world only if that camera shows
    /// it. The canvas's present matrix is kept and built upon, as Capture's shift requires.
    /// </summary>
    internal static void Draw(SKCanvas canvas, SKSize pixels, Camera? only = null)
    {
        var state = Own;
        state.Context.Rasters.BeginDrawing();
        if ((only ?? WorldCamera) is { ShowsWorld: true } camera)
            DrawWorld(state, canvas, pixels, camera);

        foreach (var root in state.Canvases)
        {
            if (only is not null && root.Camera != only)
                continue;

            var view = Aim(state.Context, canvas, pixels, root.Camera);
            // Aim sets the density anew from the camera alone, so the canvas's own scale has to be
            // multiplied in after it.
            state.Context.Density *= root.Node.Scale.Y;
            // The layer lets the filter work once on the finished canvas, when the layer is
            // restored, rather than on each graphic.
            using var lastPass = root.Camera.PostProcess is { } filter ? new SKPaint { ColorFilter = filter } : null;
            var depth = lastPass is null ? canvas.Save() : canvas.SaveLayer(lastPass);
            // The root's own matrix is left to Through, so placement starts from its parent;
            // opacity, greying and depth start afresh.
            DrawTree(state.Context, root.Node, new Inherited((root.Node.Parent?.WorldMatrix ?? Matrix3x2.Identity) * view, 1, false, 0));
            // Lifted objects are painted after the rest of the tree, when its mask clips have been
            // undone. Any they lift in turn join the end of the queue.
            while (state.Lifted.TryDequeue(out var lifted))
                DrawTree(state.Context, lifted.Node, lifted.Parent);
            canvas.RestoreToCount(depth);
        }
    }

    static void DrawWorld(State state, SKCanvas canvas, SKSize pixels, Camera camera)
    {
        var reduced = state.RenderScale < 1 ? state.ReducedSurface(canvas, pixels) : null;
        var size = reduced?.Canvas.DeviceClipBounds.Size ?? pixels;
        var view = Aim(state.Context, reduced?.Canvas ?? canvas, size, camera);
        foreach (var scene in Stage.Scenes)
            Collect(state.Queue, scene.Root, new Inherited(view, 1, false, 0));

        // Deepest first, so nearer graphics cover farther ones. List.Sort is not stable, so equal
        // depths fall back on tree order: depths 5, 0, 5 are painted first, third, second.
        state.Queue.Sort(static (a, b) => a.Look.Depth != b.Look.Depth ? b.Look.Depth.CompareTo(a.Look.Depth) : a.Order.CompareTo(b.Order));
        foreach (var (graphic, look, _) in state.Queue)
            DrawGraphic(state.Context, graphic, look);
        state.Queue.Clear();

        using var image = reduced?.Snapshot();
        if (image is not null)
            canvas.DrawImage(image, SKRect.Create(pixels), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Points the context at a canvas, and returns the matrix from the camera's world to that canvas's pixels.</summary>
    static Matrix3x2 Aim(DrawContext context, SKCanvas canvas, SKSize pixels, Camera camera)
    {
        var scale = new Vector2(pixels.Width, pixels.Height) / Screen.Size;
        (context.Canvas, context.Density) = (canvas, scale.Y * camera.Zoom);
        // Flips Y, since the screen counts up and pixels count down: at 1080 pixels for a screen
        // 540 high, 0 lands on row 1080 and 540 on row 0.
        return camera.ScreenMatrix * new Matrix3x2(scale.X, 0, 0, -scale.Y, 0, pixels.Height);
    }

    static void Collect(List<Queued> queue, SceneObject node, Inherited parent)
    {
        // A canvas ends the walk together with all under it, because the canvas pass paints that
        // subtree.
        if (!IsShown(node) || node.Get<Canvas>() is not null)
            return;

        var look = parent.Through(node);
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
                queue.Add(new Queued(graphic, look, queue.Count));
        }

        for (var i = 0; i < node.Children.Count; i++)
            Collect(queue, node.Children[i], look);
    }

    /// <summary>
    /// Paints in tree order and ignores depth: an object's own graphics first, unclipped by its
    /// mask, then its children over them.
    /// </summary>
    static void DrawTree(DrawContext context, SceneObject node, Inherited parent)
    {
        if (!IsShown(node))
            return;

        var look = parent.Through(node);
        Mask? mask = null;
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Graphic { IsRunning: true } graphic)
                DrawGraphic(context, graphic, look);
            else if (node.Components[i] is Mask { IsRunning: true } found)
                mask = found;
        }

        if (mask is not null)
        {
            var outer = context.Canvas.TotalMatrix;
            context.Canvas.Save();
            context.Canvas.Concat(look.DrawingMatrix);
            mask.Clip(context.Canvas);
            // The clip stays where it was set, but the matrix must go back, since each graphic
            // applies its full matrix from the root and would otherwise be placed twice.
            context.Canvas.SetMatrix(outer);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].Get<Foreground>() is null)
                DrawTree(context, node.Children[i], look);
            else
                Own.Lifted.Enqueue((node.Children[i], look));
        }

        if (mask is not null)
            context.Canvas.Restore();
    }

    static void DrawGraphic(DrawContext context, Graphic graphic, Inherited look)
    {
        if (graphic.Colour.Alpha == 0)
            return;

        var depth = context.Canvas.Save();
        context.Canvas.Concat(look.DrawingMatrix);
        context.Begin(graphic, look.Opacity, look.Greyed);
        AppLog.Guard(static job => job.Graphic.Render(job.Context), (Graphic: graphic, Context: context));
        // Going back to the saved count also closes whatever saves the graphic left open, so they
        // cannot shift the next one.
        context.Canvas.RestoreToCount(depth);
    }

    static bool IsShown(SceneObject node) => node.Active && node.Opacity > 0 && node.Scale.X != 0 && node.Scale.Y != 0;

    readonly record struct Inherited(Matrix3x2 Matrix, float Opacity, bool Greyed, float Depth)
    {
        /// <summary>
        /// Graphics draw with Y down while objects have Y up, so the Y terms are negated: under an
        /// identity matrix, a drawn point (3, 10) is the object's point (3, -10). The translation
        /// is untouched, which keeps the origin at the pivot.
        /// </summary>
        public SKMatrix DrawingMatrix => new(Matrix.M11, -Matrix.M21, Matrix.M31, Matrix.M12, -Matrix.M22, Matrix.M32, 0, 0, 1);

        public Inherited Through(SceneObject node)
        {
            // Squash shrinks about the rectangle's centre, not the pivot; 0.1 draws the object and
            // its children at nine tenths.
            var local = node.Squash == 0 ? node.LocalMatrix : Matrix3x2.CreateScale(1 - node.Squash, node.Rect.Centre) * node.LocalMatrix;
            return new Inherited(local * Matrix, Opacity * node.Opacity, Greyed || node.Greyed, Depth + node.Depth);
        }
    }

    readonly record struct Queued(Graphic Graphic, Inherited Look, int Order);

    sealed class State : IDisposable
    {
        public readonly List<Camera> Cameras = [];
        public readonly List<Canvas> Canvases = [];
        public readonly List<Queued> Queue = [];
        public readonly Queue<(SceneObject Node, Inherited Parent)> Lifted = [];
        public readonly DrawContext Context = new();
        public float RenderScale = 1;
        SKSurface? _reduced;

        /// <summary>
        /// The surface stays owned by the state and is reused until the size changes, so callers
        /// must not dispose it. Sides round up: 1001 pixels at a half give 501.
        /// </summary>
        public SKSurface ReducedSurface(SKCanvas target, SKSize pixels)
        {
            var info = new SKImageInfo((int)MathF.Ceiling(pixels.Width * RenderScale), (int)MathF.Ceiling(pixels.Height * RenderScale));
            if (_reduced?.Canvas.DeviceClipBounds.Size != info.Size)
            {
                _reduced?.Dispose();
                // A target with a GPU context gets a surface on the same context; otherwise the
                // pixels lie in ordinary memory.
                _reduced = target.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
            }

            _reduced.Canvas.Clear(SKColors.Black);
            return _reduced;
        }

        public void Dispose()
        {
            _reduced?.Dispose();
            Context.Dispose();
        }
    }
}
