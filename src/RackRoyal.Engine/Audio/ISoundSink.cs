namespace RackRoyal.Engine.Audio;

/// <summary>Where a host sends what its channels play.</summary>
public interface ISoundSink
{
    /// <summary>Starts the channel's clip from its beginning, cutting off whatever the channel was playing.</summary>
    void Start(SoundChannel channel, AudioClip clip);

    /// <summary>The channel's volume has changed.</summary>
    void Adjust(SoundChannel channel);

    void Stop(SoundChannel channel);
}
