namespace RackRoyal.Engine.Audio;

/// <summary>A sink that makes no sound, and remembers the names of the latest clips started.</summary>
public sealed class SoundRecorder : ISoundSink
{
    const int Kept = 2000;

    readonly Queue<string> _played = [];

    public event Action<SoundChannel, AudioClip>? Started;

    public IReadOnlyCollection<string> Played => _played;

    public void Clear() => _played.Clear();

    public void Start(SoundChannel channel, AudioClip clip)
    {
        _played.Enqueue(clip.Name);
        if (_played.Count > Kept)
            _played.Dequeue();
        Started?.Invoke(channel, clip);
    }

    public void Adjust(SoundChannel channel)
    {
    }

    public void Stop(SoundChannel channel)
    {
    }
}
