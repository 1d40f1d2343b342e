namespace RackRoyal.Engine.Assets;

/// <summary>The sprites whose keys lie under one name.</summary>
public sealed class SpriteAtlas(string name)
{
    public string Name => name;

    public Sprite? GetSprite(string spriteName) => AssetLibrary.Find<Sprite>($"{name}/{spriteName}");

    public override string ToString() => name;
}
