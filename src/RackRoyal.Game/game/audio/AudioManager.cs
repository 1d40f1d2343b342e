namespace RackRoyal.Game.Flow;

/// <summary>Plays the music and the effect sounds, as far as the player's switches allow.</summary>
public static class AudioManager
{
    const float MusicFadeTime = 5;
    const float MusicOffTime = 1;

    public static bool soundOn
    {
        get => Own.SoundOn;
        set => Own.SoundOn = value;
    }

    public static bool musicOn
    {
        get => Own.MusicOn;
        set
        {
            Own.MusicOn = value;
            if (value)
                PlayMusicFade(musicAudioSource.Clip, loop: true, volume: 1, MusicFadeTime);
            else
                StopMusic(MusicOffTime);
        }
    }

    internal static SoundChannel musicAudioSource => Own.Music;

    internal static List<SoundChannel> audioSources => Own.Effects;

    static State Own => App.State<State>();

    public static void Init(int poolSize)
    {
        if (Own.Inited)
            return;

        audioSources.AddRange(Enumerable.Range(0, poolSize).Select(_ => new SoundChannel()));
        Stage.Keep(new SceneObject("AudioManager").With([musicAudioSource, .. audioSources]));
        (Own.MusicOn, Own.SoundOn) = (DataBase.System.MusicOn, DataBase.System.SoundOn);
        AddEvent();
        Own.Inited = true;
    }

    public static async Task<SoundChannel?> PlayAudio(string audioName, float volume = 1) =>
        PlayAudio(await AssetLibrary.LoadAsync<AudioClip>(audioName), volume);

    /// <summary>Plays one of the named clips, chosen at random.</summary>
    public static Task PlayAudio(string[] audioNames) => PlayAudio(AnyOf(audioNames));

    public static void PlayAudio(IReadOnlyList<AudioClip> audios, float volume) => PlayAudio(AnyOf(audios), volume);

    /// <summary>Plays a clip on an idle channel and gives that channel, or null if the clip was only restarted where it lay.</summary>
    public static SoundChannel? PlayAudio(AudioClip? audioClip, float volume)
    {
        if (!soundOn || audioClip is null)
            return null;

        var loaded = audioSources.FindLast(source => !source.IsPlaying && source.Clip == audioClip);
        if ((loaded ?? audioSources.Find(source => !source.IsPlaying)) is not { } channel)
            return PlayClipAtPoint(audioClip, Vector2.Zero, volume);

        (channel.Clip, channel.Volume) = (audioClip, volume);
        channel.Play();
        return loaded is null ? channel : null;
    }

    /// <summary>Plays the clip of the highest threshold that the power reaches; below the first, nothing.</summary>
    public static void PlayNormalizedAudios(string[] audios, float[] rangeDefine, float normalizedPower)
    {
        if (Array.FindLastIndex(rangeDefine, threshold => threshold <= normalizedPower) is >= 0 and var index)
            PlayAudio(audios[index]).Forget();
    }

    /// <summary>Plays a clip on a source of its own, which is destroyed when the clip has ended.</summary>
    public static SoundChannel PlayClipAtPoint(AudioClip clip, Vector2 position, float volume)
    {
        var source = Stage.Spawn(new SoundChannel { Clip = clip, Volume = volume }.Named("One shot audio").At(position));
        source.Play();
        Tween.After(source, clip.Length, source.Node.Destroy);
        return source;
    }

    public static void PlayMusic(string musicName)
    {
        LoadAndPlay().Forget();

        async Task LoadAndPlay() => PlayMusic(await AssetLibrary.LoadAsync<AudioClip>(musicName), loop: true, volume: 1, MusicFadeTime);
    }

    public static void PlayMusic(IReadOnlyList<AudioClip> audioClips, bool loop, float volume, float fadeTime) =>
        PlayMusic(AnyOf(audioClips), loop, volume, fadeTime);

    /// <summary>Starts a piece from its beginning, fading in from silence.</summary>
    public static void PlayMusic(AudioClip? audio, bool loop, float volume, float fadeTime)
    {
        if (!musicOn)
            return;

        // A piece asked for while the last one fades out must not be stopped by that fade's end.
        var music = musicAudioSource;
        music.KillTweens();
        (music.Clip, music.Loop, music.Volume) = (audio, loop, 0);
        music.Play();
        music.VolumeTo(volume, fadeTime);
    }

    /// <summary>Starts a piece after fading out the one that is playing.</summary>
    public static void PlayMusicFade(AudioClip? audio, bool loop, float volume, float fadeTime)
    {
        if (musicOn && musicAudioSource.IsPlaying)
            StopMusic(MusicFadeTime, () => PlayMusic(audio, loop, volume, fadeTime));
        else
            PlayMusic(audio, loop, volume, fadeTime);
    }

    public static void StopMusic(float duration, Action? callback = null)
    {
        musicAudioSource.KillTweens();
        musicAudioSource.VolumeTo(0, duration).OnComplete(musicAudioSource.Stop).OnComplete(callback);
    }

    public static void AddEvent()
    {
        EventBus.Subscribe(BusEventConstant.Audio_BGM_STATE_CHANGE, OnBgmStateChange);
        EventBus.Subscribe(BusEventConstant.Audio_SOUND_STATE_CHANGE, OnSoundStateChange);
    }

    public static void RemoveEvent()
    {
        EventBus.Unsubscribe(BusEventConstant.Audio_BGM_STATE_CHANGE, OnBgmStateChange);
        EventBus.Unsubscribe(BusEventConstant.Audio_SOUND_STATE_CHANGE, OnSoundStateChange);
    }

    static void OnBgmStateChange() => musicOn = DataBase.System.MusicOn;

    static void OnSoundStateChange() => soundOn = DataBase.System.SoundOn;

    static T AnyOf<T>(IReadOnlyList<T> choices) => choices[Chance.Effects.Next(choices.Count)];

    sealed class State
    {
        public readonly SoundChannel Music = new();
        public readonly List<SoundChannel> Effects = [];
        public bool SoundOn;
        public bool MusicOn;
        public bool Inited;
    }
}
