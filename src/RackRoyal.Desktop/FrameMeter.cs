using static System.FormattableString;

namespace RackRoyal.Desktop;

/// <summary>Sums up, every five seconds or so, how long the frames took, for the log.</summary>
sealed class FrameMeter
{
    const int Frames = 300;

    readonly double[] _work = new double[Frames];
    readonly double[] _whole = new double[Frames];
    int _count;
    bool _hasDrawn;

    /// <summary>Counts one frame, and gives a line for the log when one is due.</summary>
    /// <param name="work">Updating and drawing.</param>
    /// <param name="presenting">Handing the picture to the display, which includes any wait for the monitor.</param>
    public string? Add(TimeSpan work, TimeSpan presenting)
    {
        if (!_hasDrawn)
        {
            _hasDrawn = true;
            return "Window, first frame drawn";
        }

        (_work[_count], _whole[_count]) = (work.TotalMilliseconds, (work + presenting).TotalMilliseconds);
        _count = (_count + 1) % Frames;
        return _count == 0 ? $"Window, ms a frame (median/95%/worst): work {Summary(_work)}, with presenting {Summary(_whole)}" : null;
    }

    static string Summary(double[] times)
    {
        Array.Sort(times);
        return Invariant($"{times[Frames / 2]:0.0}/{times[Frames * 95 / 100]:0.0}/{times[^1]:0.0}");
    }
}
