using static System.FormattableString;

namespace Framework.Utilities;

/// <summary>Unix times on the UTC calendar.</summary>
public static class WorldTimeUtils
{
    public static readonly DateTime EPOCH_DATE_TIME = DateTime.UnixEpoch;

    static readonly long EarliestMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds();
    static readonly long LatestMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    public static DateTime GetDateTime() => Clock.Wall.GetUtcNow().UtcDateTime;

    public static long GetCurrentTimeMs() => TimeUtils.GetCurrentTimeUnix();

    /// <summary>The UTC date and time of a stored time; a damaged one that lies off the calendar gives the calendar's end.</summary>
    public static DateTime GetUnixDateTime(long ms) =>
        DateTimeOffset.FromUnixTimeMilliseconds(Math.Clamp(ms, EarliestMs, LatestMs)).UtcDateTime;

    public static bool IsSameDay(long ms1, long ms2) => GetUnixDateTime(ms1).Date == GetUnixDateTime(ms2).Date;

    /// <inheritdoc cref="LocalTimeUtils.ConvertMs"/>
    public static long ConvertMs(DateTime time) => LocalTimeUtils.ConvertMs(time);

    public static string ConvertMs(long ms, bool withHour) => TimeUtils.ConvertMs(ms, withHour);

    public static int ConvertMsToSeconds(long ms) => (int)Math.Ceiling(ms / 1000.0);

    /// <summary>A remaining time in its two largest units.</summary>
    public static string ConvertMs2(long ms) => TimeSpan.FromMilliseconds(ms) switch
    {
        { Days: > 0 } left => Invariant($"{left.Days}d {left.Hours}h"),
        { Hours: > 0 } left => Invariant($"{left.Hours}h {left.Minutes}"),
        var left => Invariant($"{left.Minutes}m {left.Seconds}s"),
    };
}
