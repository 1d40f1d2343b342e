namespace Framework.Utilities;

/// <summary>Unix times on the device's own calendar.</summary>
public static class LocalTimeUtils
{
    public static DateTime EPOCH_DATE_TIME => GetUnixDateTime(0);

    public static long GetCurrentTimeMs() => TimeUtils.GetCurrentTimeUnix();

    /// <summary>The Unix milliseconds of a date and time, which is local unless it is marked as UTC.</summary>
    public static long ConvertMs(DateTime time)
    {
        var face = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var offset = time.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Clock.Wall.LocalTimeZone.GetUtcOffset(face);
        return new DateTimeOffset(face, offset).ToUnixTimeMilliseconds();
    }

    public static DateTime GetUnixDateTime(long ms) => TimeUtils.GetUnixDateTime(ms);

    public static bool IsSameDay(long ms1, long ms2) => TimeUtils.IsSameDay(ms1, ms2);
}
