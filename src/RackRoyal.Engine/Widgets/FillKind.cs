namespace RackRoyal.Engine.Widgets;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillKind
{
    FromLeft,
    FromRight,
    FromTop,
    FromBottom,
    Clockwise,
    Anticlockwise,
}
