namespace RackRoyal.Engine.Rendering;

/// <summary>How lettering looks: its size and colour, and the colour of its outline if it has one.</summary>
public sealed record TextStyle(float Size, SKColor Colour, SKColor? Outline = null)
{
    /// <summary>How far the outline reaches beyond the letters, as a share of the size.</summary>
    public float OutlineWidth { get; init; } = 0.1f;

    /// <summary>The distance between baselines, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.22f;
}
