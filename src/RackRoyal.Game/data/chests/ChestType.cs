namespace RackRoyal.Game.Data;

/// <summary>The star chest and the crown chest.</summary>
public enum ChestType
{
    NORMAL = 1,
    LEGEND = 2,
}
