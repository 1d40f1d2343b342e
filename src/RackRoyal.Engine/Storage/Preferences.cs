namespace RackRoyal.Engine.Storage;

/// <summary>A few small settings that are on disk as soon as they are set.</summary>
public static class Preferences
{
    static KeyValueFile File => App.State<State>().File;

    public static bool Has(string key) => File.HasKey(key);

    public static T Get<T>(string key, T fallback) => File.Load(key, fallback);

    public static void Set<T>(string key, T value)
    {
        File.Save(key, value);
        File.Sync();
    }

    sealed class State
    {
        public readonly KeyValueFile File = new(FileStore.Data, "preferences.json");
    }
}
