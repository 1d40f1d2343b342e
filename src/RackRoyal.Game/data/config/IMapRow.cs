namespace RackRoyal.Game.Data;

/// <summary>A row that names the map of a level, which must exist for the row to serve.</summary>
public interface IMapRow
{
    string MapName { get; }
}
