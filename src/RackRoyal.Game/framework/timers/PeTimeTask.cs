namespace VexuSDK.Scripts.Utils.Task;

/// <summary>One timed task; its times are milliseconds of frame time.</summary>
sealed class PeTimeTask(int id, double destTime, Action? callBack, int count, double delay)
{
    public readonly int id = id;
    public readonly Action? callBack = callBack;
    public readonly double delay = delay;
    public double destTime = destTime;

    /// <summary>Runs left: 0 and 1 both mean one, a negative count for ever.</summary>
    public int count = count;

    public bool isDispose;
}
