namespace RackRoyal.Game.Flow;

/// <summary>Where the game's web server keeps its files.</summary>
public static class NetworkConstant
{
    // Stands in when the game runs without a server; no request to it is ever sent.
    const string NoServer = "https://assets.example.com";

    public static string AssetUrl => App.Current.Host.Options.Server?.AbsoluteUri.TrimEnd('/') ?? NoServer;

    public static string PROD_URL => $"{AssetUrl}/{GameConstant.VERSION_NAME}";

    public static string DEV_URL => $"{AssetUrl}/0.0.1";

    public static string REMOTE_PATH => PROD_URL;
}
