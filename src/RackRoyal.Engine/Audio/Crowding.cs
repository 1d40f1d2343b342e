namespace RackRoyal.Engine.Audio;

/// <summary>Keeps copies of one clip that start together from overloading the output.</summary>
/// <remarks>
/// Such copies add up peak on peak, whereas the separate sounds they stand for would add up in power. So each gets only the share
/// that makes n of them √n times as strong as one. A device may start the sounds of two frames at once, so those count as together.
/// </remarks>
sealed class Crowding
{
    readonly Queue<(AudioClip Clip, long Frame)> _recent = [];

    /// <summary>Counts a copy of the clip that starts now, and gives its share of the volume.</summary>
    public float Admit(AudioClip clip)
    {
        while (_recent.TryPeek(out var oldest) && oldest.Frame < Clock.Frame - 1)
            _recent.Dequeue();

        var others = _recent.Count(start => start.Clip == clip);
        _recent.Enqueue((clip, Clock.Frame));
        return MathF.Sqrt(others + 1) - MathF.Sqrt(others);
    }
}
