namespace RackRoyal.Game.Core;

/// <summary>How the screen's proportions compare with the design's.</summary>
public enum ScreenTypeEnum
{
    DEFAULT = 0,
    SHORT = 1,
    LONG = 2,
}
