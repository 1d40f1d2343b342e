namespace RackRoyal.Game.UI.Kit;

/// <summary>Drawings shown as square icons. The kit's own lie under <c>art/kit</c>.</summary>
public static class Icons
{
    public static Sprite Sprite(string name) => AssetLibrary.Get<Sprite>($"kit/{name}");

    /// <summary>One of the kit's icons, by file name.</summary>
    public static Image Kit(string name, float size) => Of(Sprite(name), size);

    /// <summary>Any sprite by its asset key, fitted into a square.</summary>
    public static Image Of(string key, float size) => Of(AssetLibrary.Get<Sprite>(key), size);

    public static Image Of(Sprite? sprite, float size) => new Image(sprite) { KeepsAspect = true }.Sized(size).Named("Icon");

    public static Image Coin(float size) => Kit("coin", size);

    public static Image Energy(float size) => Kit("energy", size);

    public static Image Star(float size) => Kit("star", size);
}
