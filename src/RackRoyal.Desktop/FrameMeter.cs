namespace RackRoyal.Desktop;

/// <summary>Sums up, every ten seconds or so, how much work the frames took, for the log.</summary>
sealed class FrameMeter
{
    readonly double[] _milliseconds = new double[600];
    int _count;
    bool _hasDrawn;

    /// <summary>Counts one frame's updating and drawing, and gives a line for the log when one is due.</summary>
    public string? Add(TimeSpan work)
    {
        if (!_hasDrawn)
        {
            _hasDrawn = true;
            return "Window, first frame drawn";
        }

        _milliseconds[_count++] = work.TotalMilliseconds;
        if (_count < _milliseconds.Length)
            return null;

        _count = 0;
        Array.Sort(_milliseconds);
        double At(double share) => _milliseconds[(int)(share * (_milliseconds.Length - 1))];
        return FormattableString.Invariant($"Window, ms of work a frame: median {At(0.5):0.0}, 95th percentile {At(0.95):0.0}, worst {At(1):0.0}");
    }
}
