namespace RackRoyal.Game.Data;

/// <summary>The save files, each read and written whole.</summary>
public static class DataManager
{
    public static void SaveData(string key, string json) => FileStore.Data.WriteText(key, json);

    public static string? GetData(string key) => FileStore.Data.ReadText(key);
}
