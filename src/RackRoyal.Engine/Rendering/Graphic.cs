namespace RackRoyal.Engine.Rendering;

/// <summary>A component that draws, on a canvas or in the world alike.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies whatever is drawn.</summary>
    public SKColor Colour { get; set; } = SKColors.White;

    /// <summary>Adds its light to what lies behind, in place of covering it.</summary>
    public bool Additive { get; set; }

    /// <summary>The object's rectangle in the coordinates that <see cref="Draw"/> is given.</summary>
    protected SKRect Box => DrawContext.Box(Node.Rect);

    internal void Render(DrawContext context) => Draw(context);

    /// <summary>Draws with the origin at the object's pivot and, as is usual for a canvas, Y running down.</summary>
    protected abstract void Draw(DrawContext context);
}
