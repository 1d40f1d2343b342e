namespace RackRoyal.Engine.Tests;

/// <summary>An application with a world camera, a canvas and nothing on them. A logged error fails the test unless it is cleared.</summary>
sealed class TestStage() : HeadlessRun(Definition, new HostOptions { DataFolder = ScratchFolder() })
{
    static readonly GameDefinition Definition = new(
        typeof(TestStage).Assembly, ["fonts/Fredoka-SemiBold.ttf", "fonts/NotoSansSC-Bold.ttf"], () =>
        {
            Stage.Keep(new Camera { OrthographicSize = 18, ShowsWorld = true });
            Stage.Keep(new Canvas(Stage.Keep(new Camera { OrthographicSize = 6.67f })));
        });

    public static Vector2 Centre => Screen.DesignSize / 2;

    public T Show<T>(T widget)
        where T : INode
    {
        Stage.Find<Canvas>()!.Holding(widget);
        return widget;
    }

    /// <summary>The colour drawn at an offset from the middle of the screen, with Y up.</summary>
    public SKColor ColourAt(float x, float y)
    {
        using var picture = Host.Picture();
        using var pixels = picture.PeekPixels();
        return pixels.GetPixelColor((int)(Centre.X + x), (int)(Centre.Y - y));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        Assert.Empty(Errors);
    }
}
