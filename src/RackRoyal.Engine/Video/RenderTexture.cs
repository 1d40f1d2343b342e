namespace RackRoyal.Engine.Video;

/// <summary>Pixels that change as the game runs: a <see cref="VideoPlayer"/> fills them and a <see cref="RawImage"/> shows them.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    public SKSize Size { get; } = new(width, height);

    /// <summary>What was last put here, if anything.</summary>
    public SKImage? Picture { get; private set; }

    public void Dispose() => Replace(null);

    internal void Replace(SKImage? picture)
    {
        Picture?.Dispose();
        Picture = picture;
    }
}
