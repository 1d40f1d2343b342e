namespace RackRoyal.Game.Data;

/// <summary>The kind of a prop.</summary>
public enum PropType
{
    NONE = 0,
    HP = 1,
    HAND = 2,
    AIM_LINE = 3,
    FREE_BALL = 4,
    EXTENDSION_LINE = 5,
}
