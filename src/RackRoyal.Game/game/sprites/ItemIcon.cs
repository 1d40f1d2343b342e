namespace RackRoyal.Game.Flow;

/// <summary>The picture of an item, held in the sprite pool while it is shown. An item that has none looks like a present.</summary>
public sealed class ItemIcon(Image image) : Component
{
    SpriteObject? _held;

    public Sprite? Sprite => image.Sprite;

    public static ItemIcon Build(float size)
    {
        var image = Icons.Of((Sprite?)null, size);
        return image.Node.Attach(new ItemIcon(image));
    }

    public void Show(ItemType type, int id)
    {
        var previous = _held;
        var isKnown = type != ItemType.PROP || PropConfigAccessor.INSTANCE.GetConfig(id) is not null;
        _held = isKnown ? SpriteManager.GetItemIcon(type, id) : null;
        previous?.Release();
        image.Sprite = _held is null ? Icons.Sprite("gift") : null;
        image.SetSpriteAsync(_held);
    }

    protected override void OnDestroy() => _held?.Release();
}
