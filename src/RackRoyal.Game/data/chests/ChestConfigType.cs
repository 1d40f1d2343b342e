namespace RackRoyal.Game.Data;

/// <summary>Which opening configuration applies to a chest: each has one of its own for the first time.</summary>
public enum ChestConfigType
{
    NORMAL = 1,
    LEGEND = 2,
    NORMAL_FIRST = -1,
    LEGEND_FIRST = -2,
}
