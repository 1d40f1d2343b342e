namespace RackRoyal.Game;

/// <summary>The game, as a host sees it.</summary>
public static class RackRoyalGame
{
    public static GameDefinition Definition { get; } =
        new(typeof(RackRoyalGame).Assembly, ["fonts/Fredoka-SemiBold.ttf", "fonts/NotoSansSC-Bold.ttf"], Boot);

    /// <summary>Builds the cameras and canvases that everything is shown on.</summary>
    public static void BuildScene()
    {
        var ui = Stage.Keep(new UIRoot());
        Stage.Keep(new Camera { OrthographicSize = 18, ShowsWorld = true }.With(new CameraManager(ui.uiCamera)).Named("Main Camera"));
    }

    static void Boot()
    {
        BuildScene();
        var launcher = new GameLauncher();
        launcher.dontDestroyObjects.Add(launcher.Node);
        Stage.Spawn(launcher);
    }
}
