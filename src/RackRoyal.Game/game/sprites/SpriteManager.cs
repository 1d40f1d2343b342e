using static RackRoyal.Game.Flow.SpriteAddressConfig;

namespace RackRoyal.Game.Flow;

/// <summary>Shares loaded icons among their users, and lets an asset go with its last user.</summary>
public static class SpriteManager
{
    static Dictionary<string, List<SpriteObject>> SPRITE_ASSET_POOL => App.State<State>().Pool;

    /// <summary>The record of a sprite, with its count raised by one.</summary>
    public static SpriteObject LoadSprite(string address, string spriteId, ResourceLoadType loadType = ResourceLoadType.ADDRESSABLE_ASYNC)
    {
        SPRITE_ASSET_POOL.TryAdd(address, []);
        var records = SPRITE_ASSET_POOL[address];
        var match = records.FindIndex(record => record.spriteId == spriteId);
        var loaded = records.Take(match < 0 ? records.Count : match + 1).FirstOrDefault(record => record.asset is not null);
        if (loaded is not null && match >= 0)
        {
            records[match].Retain();
            return records[match];
        }

        var created = new SpriteObject(address, spriteId, loadType);
        created.Retain();
        if (loaded is null)
            created.Load();
        else
            created.InitWithComplete(loaded);
        records.Add(created);
        return created;
    }

    /// <summary>The icon of coins, energy or a prop; null for any other item.</summary>
    public static SpriteObject? GetItemIcon(ItemType type, int id) => (type, (PropType)id) switch
    {
        (ItemType.COIN, _) => LoadSprite(ITEM_ICON, ITEM_ICON_COIN),
        (ItemType.ENERGY, _) => LoadSprite(ITEM_ICON, ITEM_ICON_ENERGY),
        (ItemType.PROP, PropType.HAND) => LoadSprite(ITEM_ICON, ITEM_ICON_PROP_HAND),
        (ItemType.PROP, PropType.AIM_LINE) => LoadSprite(ITEM_ICON, ITEM_ICON_PROP_AIM_LINE),
        (ItemType.PROP, PropType.FREE_BALL) => LoadSprite(ITEM_ICON, ITEM_ICON_PROP_FREE_BALL),
        (ItemType.PROP, PropType.EXTENDSION_LINE) => LoadSprite(ITEM_ICON, ITEM_ICON_PROP_EXTEND_LINE),
        (ItemType.PROP, var prop) => GetPropSprite(prop),
        _ => null,
    };

    public static SpriteObject GetPropSprite(PropType type) => GetPropSprite(PropSystem.GetDefaultConfig(type));

    public static SpriteObject GetPropSprite(PropConfigModel config) => LoadSprite(PROP_ICON, config.icon);

    public static Task<SpriteObject> GetRPCard(string itemId) => Task.FromResult(LoadSprite(RP_ICON, $"exchange_{itemId}"));

    public static Task<Sprite?> GetBallIcon(int ballId) =>
        AssetLibrary.LoadAsync<Sprite>(FormattableString.Invariant($"icon_ball_{ballId}"));

    /// <summary>Shows the record's sprite on the image once it is loaded.</summary>
    public static void SetSpriteAsync(this Image image, SpriteObject? record) => WhenLoaded(image, record, sprite => image.Sprite = sprite);

    /// <summary>Shows the record's sprite once it is loaded, at its own size or shrunk to fit the image's box.</summary>
    public static void SetSpriteAutoSizeAsync(this Image image, SpriteObject? record) =>
        WhenLoaded(image, record, sprite => CommonUtil.ImageSizeFit(image, sprite));

    public static void ReleaseSprite(SpriteObject record)
    {
        if (SPRITE_ASSET_POOL.TryGetValue(record.address, out var records))
        {
            records.Remove(record);
            if (records.Count > 0)
                return;
            SPRITE_ASSET_POOL.Remove(record.address);
        }

        if (App.State<State>().Held.Remove(record.address))
            AssetLibrary.Release(record.address);
    }

    /// <summary>The pool holds each address once, however many loads of it have overlapped.</summary>
    internal static void KeepOneHold(string address)
    {
        if (!App.State<State>().Held.Add(address))
            AssetLibrary.Release(address);
    }

    static void WhenLoaded(Image image, SpriteObject? record, Action<Sprite?> show) => record?.AddCompleteListener(() =>
    {
        if (!image.IsDestroyed)
            show(record.sprite);
    });

    sealed class State
    {
        public readonly Dictionary<string, List<SpriteObject>> Pool = [];
        public readonly HashSet<string> Held = [];
    }
}
