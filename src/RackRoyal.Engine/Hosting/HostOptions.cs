namespace RackRoyal.Engine.Hosting;

/// <summary>The settings of one run that are the same for every kind of host.</summary>
public sealed record HostOptions
{
    /// <summary>The folder for saves, patches and logs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder of the shipped assets.</summary>
    public string AssetFolder { get; init; } = ShippedAssets;

    /// <summary>The folder of the assets that come with the program.</summary>
    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The game's web server; with none, no connection is ever attempted.</summary>
    public Uri? Server { get; init; }

    public int Seed { get; init; }

    /// <summary>The screen as the game sees it, whatever the size of the window.</summary>
    public Vector2 ScreenSize { get; init; } = Screen.DesignSize;

    /// <summary>Makes the native side for this run.</summary>
    public Func<INativePlatform>? Platform { get; init; }
}
