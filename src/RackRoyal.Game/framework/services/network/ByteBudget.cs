namespace Framework.Services;

/// <summary>
/// The bytes that the bodies of several requests may hold between them, taken as they stream in, on any thread. Once a body finds it
/// spent, it stays spent: the requests that have not yet begun end at once, and those that stream end at their next fragment.
/// </summary>
public sealed class ByteBudget(long bytes)
{
    long _left = bytes;
    volatile bool _isSpent;

    public long Bytes { get; } = bytes;

    public bool IsSpent => _isSpent;

    /// <returns>False, for good, if the bytes are more than are left.</returns>
    internal bool Take(long count)
    {
        if (!_isSpent && Interlocked.Add(ref _left, -count) >= 0)
            return true;
        _isSpent = true;
        return false;
    }

    /// <summary>Gives back the bytes of a body that is not kept.</summary>
    internal void Give(long count) => Interlocked.Add(ref _left, count);
}
