/*
 * Holds progress and opening counts by chest type; ChestBoxTable reads a missing type as 0.
 */
namespace RackRoyal.Game.Data;

/// <summary>The save file "ChestBox".</summary>
public sealed class ChestBoxRecord : IDataRecord
{
    public Dictionary<ChestType, int> chestProgressDict = [];
    public Dictionary<ChestType, int> chestOpenCountDict = [];
}
