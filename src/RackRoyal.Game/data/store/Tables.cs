namespace RackRoyal.Game.Data;

/// <summary>The player's tables; each name is also that of the table's save file.</summary>
public enum Tables
{
    User = 0,
    System = 1,
    Battle = 2,
    Item = 3,
    Ad = 4,
    TimeFliter = 5,
    ChestBox = 6,
    Common = 7,
}
