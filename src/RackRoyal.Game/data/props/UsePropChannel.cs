namespace RackRoyal.Game.Data;

/// <summary>How a prop came to be used.</summary>
public enum UsePropChannel
{
    DEFAULT = 0,
    LEVEL_START_GIFT = 1,
    BATTLE_PROP_SHOP = 2,
    GM = 3,
}
