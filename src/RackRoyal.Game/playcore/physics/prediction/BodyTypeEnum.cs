namespace RackRoyal.Game.Physics;

/// <summary>What a shot meets first.</summary>
public enum BodyTypeEnum
{
    None = 0,
    Ball = 1,
    Border = 2,
    Pocket = 3,
    TableSurface = 4,
}
