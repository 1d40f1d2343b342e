namespace RackRoyal.Engine.Audio;

/// <summary>Plays one clip at a time. Whether it is playing follows game time, so it is the same with and without a device.</summary>
public sealed class SoundChannel : Component
{
    double? _endsAt;
    float _share = 1;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Sink.Adjust(this);
        }
    } = 1;

    /// <summary>The volume at which the clip is heard: less than <see cref="Volume"/> if it started in a crowd of its copies.</summary>
    public float Gain => Volume * _share;

    public bool IsPlaying => _endsAt is { } end && (Loop || Clock.Time < end);

    static ISoundSink Sink => App.Current.Host.Sound;

    public void Play()
    {
        if (Clip is not { } clip)
            return;

        _endsAt = Clock.Time + clip.Length;
        _share = Loop ? 1 : App.State<Crowding>().Admit(clip);
        Sink.Start(this, clip);
    }

    public void Stop()
    {
        _endsAt = null;
        Sink.Stop(this);
    }

    public Tween VolumeTo(float volume, float seconds) =>
        Tween.From(this, seconds, () => Volume, (from, t) => Volume = float.Lerp(from, volume, t));

    protected override void OnDisable() => Stop();
}
