namespace VexuSDK.Scripts.Utils.Task;

/// <summary>The unit of a timed task's delay.</summary>
public enum PeTimeEnum
{
    MILLISECOND,
    SECOND,
    MINUTE,
    HOUR,
    DAY,
}
