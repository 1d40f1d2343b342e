namespace Framework.Services;

/// <summary>The four services that everything else loads, stores and fetches through.</summary>
public static class Service
{
    public static LoadService Loader => App.State<LoadService>();

    public static StorageService Storage => App.State<StorageService>();

    public static AssetService Asset => App.State<AssetService>();

    public static NetworkService Network => App.State<NetworkService>();

    /// <summary>Creates the services, in this order.</summary>
    public static void Initialize() => _ = (Loader, Storage, Asset, Network);
}
