using RackRoyal.Engine.Video;

namespace RackRoyal.Game.Core;

/// <summary>Shows a video on a screen, and rests while it is too far from the world's origin to be seen.</summary>
public sealed class VexuVideoPlayer : Component
{
    public const string ADDRESS_KEY = "VideoPlayer";

    public VideoPlayer player = null!;
    public VideoClip? clip;
    public RawImage image = null!;

    /// <summary>The key of the clip last loaded.</summary>
    public string clipName = "";

    /// <summary>The distance from the world's origin beyond which playback pauses; below 0 it never does.</summary>
    public float playDistance = -1;

    RenderTexture? rt;
    bool hadInit;
    bool hadPlay;
    string? _heldKey;

    public bool isPlaying => player is { IsPlaying: true };

    public static async Task<VexuVideoPlayer?> LoadVideoPlayer() =>
        (await AssetLibrary.InstantiateAsync(ADDRESS_KEY))?.Get<VexuVideoPlayer>();

    /// <summary>Plays a clip over the screen on a new player; false if none could be made.</summary>
    public static Task<bool> PlayVideo(string videoName) => PlayOnNewPlayer(video => video.Play(videoName));

    /// <inheritdoc cref="PlayVideo(string)"/>
    public static Task<bool> PlayVideo(VideoClip videoClip) => PlayOnNewPlayer(video => video.Play(videoClip));

    public void Init()
    {
        if (hadInit)
            return;

        hadInit = true;
        image ??= Node.Get<RawImage>() ?? Node.Attach(new RawImage());
        player ??= Node.Get<VideoPlayer>() ?? Node.Attach(new VideoPlayer());
    }

    /// <summary>Loads the clip of an asset key, and prepares it as soon as the object is active.</summary>
    public async Task Load(string clipName)
    {
        Release();
        (this.clipName, clip) = (clipName, null);
        var loaded = await AssetLibrary.LoadAsync<VideoClip>(clipName);
        if (loaded is null)
        {
            AppLog.Error($"VexuVideoPlayer, there is no video {clipName}");
            return;
        }

        if (IsDestroyed || this.clipName != clipName)
        {
            AssetLibrary.Release(clipName);
            return;
        }

        Mount(loaded);
        _heldKey = clipName;
        await Wait.Until(() => Node.IsLive, this);
        player.Prepare();
    }

    /// <summary>Plays the clip, if there is one, from its first frame.</summary>
    public void Play()
    {
        if (clip is null)
            return;

        if (rt is null || player.Clip != clip)
            Mount(clip);
        player.Frame = 1;
        player.Play();
    }

    public void Play(string clipName) => LoadAndPlay(clipName).Forget();

    public void Play(VideoClip videoClip)
    {
        (clip, clipName) = (videoClip, "");
        Play();
    }

    public void Pause() => player.Pause();

    public void Show(bool play)
    {
        Node.Active = true;
        if (play)
            Play();
    }

    public void Hide()
    {
        Pause();
        Node.Active = false;
    }

    public void SetLoop(bool state) => player.Loops = state;

    public void SetParent(INode? parent) => Node.SetParent(parent, keepWorldPosition: true);

    /// <summary>Frees the texture, the decoder and the hold on the clip's asset.</summary>
    public void Release()
    {
        Init();
        rt?.Dispose();
        rt = player.Target = image.Texture = null;
        player.Clip = null;
        if (_heldKey is not null)
            AssetLibrary.Release(_heldKey);
        _heldKey = null;
    }

    protected override void OnCreate() => Init();

    protected override void OnUpdate()
    {
        if (playDistance >= 0 && Node.WorldPosition.Length() > playDistance)
        {
            hadPlay |= isPlaying;
            Pause();
            return;
        }

        if (hadPlay && !isPlaying)
            Play();
        hadPlay = false;
    }

    protected override void OnDestroy() => Release();

    [Template(ADDRESS_KEY)]
    static SceneObject Build(VexuVideoPlayer video) =>
        new SceneObject().Stretched().With(video.image = new RawImage(), video.player = new VideoPlayer());

    static async Task<bool> PlayOnNewPlayer(Action<VexuVideoPlayer> play)
    {
        if (await LoadVideoPlayer() is not { } video)
            return false;

        // The caller never gets the player, and off a canvas it would have no size.
        video.Node.SetParent(UIRoot.Instance.popupLayer);
        play(video);
        return true;
    }

    async Task LoadAndPlay(string key)
    {
        await Load(key);
        if (!IsDestroyed && clipName == key)
            Play();
    }

    void Mount(VideoClip mounted)
    {
        Release();
        clip = player.Clip = mounted;
        rt = player.Target = image.Texture = new RenderTexture(mounted.Width, mounted.Height);
    }
}
