namespace RackRoyal.Workbench.Levels;

/// <summary>A map file of the running game, and its tier if it is in a pool.</summary>
sealed record ShippedMap(string Name, MapInfo Info, int Tier)
{
    const string Prefix = MapLoader.MAPS_PATH + "map_";
    const string Ending = ".json";

    public static List<ShippedMap> All() =>
    [
        .. from key in AssetLibrary.Keys
           where key.StartsWith(Prefix, StringComparison.Ordinal) && key.EndsWith(Ending, StringComparison.Ordinal)
           let name = key[Prefix.Length..^Ending.Length]
           let tier = Config.GetNormalLevelList().Find(row => row.LevelId == name)?.LevelLv ?? 0
           select new ShippedMap(name, MapLoader.ParseFromJsonString(AssetLibrary.Get<TextAsset>(key).Text), tier),
    ];
}
