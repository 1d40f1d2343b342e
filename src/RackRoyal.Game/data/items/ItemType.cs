namespace RackRoyal.Game.Data;

/// <summary>The kind of a thing the player owns.</summary>
public enum ItemType
{
    COIN = 1,
    DIAMOND = 2,
    ENERGY = 3,
    CASH = 4,
    PROP = 101,
    CUE = 102,
    GIRL_CHARACTER = 103,
    GIRL_SKIN = 104,
    CHEST_BOX = 105,
    HISTORY_COIN = 201,
}
