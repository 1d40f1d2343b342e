namespace RackRoyal.Game;

/// <summary>The game, as a host sees it.</summary>
public static class RackRoyalGame
{
    public static GameDefinition Definition { get; } =
        new(typeof(RackRoyalGame).Assembly, ["fonts/Fredoka-SemiBold.ttf", "fonts/NotoSansSC-Bold.ttf"], BuildScene);

    /// <summary>Builds the cameras and canvases that everything is shown on.</summary>
    public static void BuildScene()
    {
        Stage.Keep(new Camera { OrthographicSize = 18, ShowsWorld = true });
        Stage.Keep(new Canvas(Stage.Keep(new Camera { OrthographicSize = 6.67f })));
    }
}
