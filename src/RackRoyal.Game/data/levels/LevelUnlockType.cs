namespace RackRoyal.Game.Data;

/// <summary>How far the player has got with a level: locked, open, played, won with stars, won with the crown.</summary>
public enum LevelUnlockType
{
    Lock = 0,
    None = 1,
    Record = 2,
    Stars = 3,
    GetAll = 4,
}
