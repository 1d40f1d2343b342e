namespace RackRoyal.Game.UI.Home;

/// <summary>What led to a lucky gift.</summary>
public enum RpOpenType
{
    DEFAULT = 0,
    BATTLE_SHOT = 1,
    HOME_GIFT_BOX = 2,
    BATTLE_START = 3,
}
