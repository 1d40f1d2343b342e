namespace RackRoyal.Game.Data;

/// <summary>The level that was entered last.</summary>
public sealed class LastEnterDungeonDataModel
{
    public int levelId;
    public string mapName = "";
}
