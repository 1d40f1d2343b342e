namespace RackRoyal.Engine.Rendering;

/// <summary>Where lines of text sit in their box.</summary>
public enum TextAlign
{
    Centre,
    Left,
    Right,
}
