namespace RackRoyal.Game.Flow;

/// <summary>One requested sprite, shared by all who asked for it; each of them calls <see cref="Release"/> once.</summary>
/// <param name="address">The asset key of the sprite, or of its atlas.</param>
/// <param name="spriteId">The sprite's name in the atlas; empty when the asset is the sprite itself.</param>
/// <param name="loadType">How the asset is loaded.</param>
public sealed class SpriteObject(string address, string spriteId, ResourceLoadType loadType)
{
    Action? _onLoadComplete;

    public string address { get; } = address;

    public string spriteId { get; } = spriteId;

    public object? asset { get; private set; }

    public int useCount { get; private set; }

    public Sprite? sprite => GetSprite();

    public Sprite? GetSprite() => spriteId.Length == 0 ? asset as Sprite : (asset as SpriteAtlas)?.GetSprite(spriteId);

    /// <summary>Runs an action when the asset is there, which may be now.</summary>
    public void AddCompleteListener(Action action)
    {
        if (asset is null)
            _onLoadComplete += action;
        else
            action();
    }

    public void Retain() => useCount++;

    public void Release()
    {
        _onLoadComplete = null;
        if (--useCount <= 0)
            SpriteManager.ReleaseSprite(this);
    }

    internal void Load()
    {
        if (!Enum.IsDefined(loadType))
            throw new ArgumentOutOfRangeException(nameof(loadType));

        if (loadType == ResourceLoadType.RESOURCES_SYNC)
            LoadByResSync();
        else
            LoadAsync().Forget();
    }

    internal void InitWithComplete(SpriteObject loaded) => OnLoadComplete(loaded.asset);

    void LoadByResSync() => OnLoadComplete(AssetLibrary.Find<object>(address));

    async Task LoadAsync()
    {
        var loaded = await AssetLibrary.LoadAsync<object>(address);
        SpriteManager.KeepOneHold(address);
        OnLoadComplete(loaded);
    }

    void OnLoadComplete(object? assetObj)
    {
        asset = assetObj;
        AppLog.Warning($"SpriteObject, loaded {assetObj}");
        var listeners = _onLoadComplete;
        _onLoadComplete = null;
        listeners?.Invoke();
        if (useCount <= 0)
            SpriteManager.ReleaseSprite(this);
    }
}
