namespace RackRoyal.Engine.Video;

/// <summary>Shows a texture, fitted inside its object's rectangle in its own proportions.</summary>
public sealed class RawImage : Graphic
{
    public RenderTexture? Texture { get; set; }

    protected override void Draw(DrawContext context)
    {
        if (Texture?.Picture is { } picture)
            context.DrawImage(picture, Box.AspectFit(Texture.Size), SKColors.White);
    }
}
