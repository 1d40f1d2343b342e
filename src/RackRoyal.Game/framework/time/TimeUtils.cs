using System.Globalization;
using static System.FormattableString;

namespace Framework.Utilities;

/// <summary>The device's clock, its local calendar, and the texts of durations.</summary>
public static class TimeUtils
{
    /// <summary>Eight hours after the Unix epoch. Times counted from it serve for differences, and never mix with Unix times.</summary>
    public static readonly DateTime EPOCH_DATE_TIME = DateTime.UnixEpoch.AddHours(8);

    public static long epoch => EPOCH_DATE_TIME.Ticks;

    /// <inheritdoc cref="Now"/>
    public static long TimeStamp => Now();

    static DateTime LocalNow => Clock.Wall.GetLocalNow().DateTime;

    /// <summary>Milliseconds since <see cref="EPOCH_DATE_TIME"/>.</summary>
    public static long Now() => (Clock.Wall.GetUtcNow().UtcTicks - epoch) / TimeSpan.TicksPerMillisecond;

    public static long NowInSeconds() => Now() / 1000;

    /// <summary>Unix milliseconds: the form in which times are stored.</summary>
    public static long GetCurrentTimeUnix() => Clock.Wall.GetUtcNow().ToUnixTimeMilliseconds();

    public static long GetCurrentTimeSeconds() => Clock.Wall.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The local date and time of a stored time.</summary>
    public static DateTime GetUnixDateTime(long ms) =>
        TimeZoneInfo.ConvertTimeFromUtc(WorldTimeUtils.GetUnixDateTime(ms), Clock.Wall.LocalTimeZone);

    public static bool IsSameDay(long ms1, long ms2) => GetUnixDateTime(ms1).Date == GetUnixDateTime(ms2).Date;

    public static bool isNewDay(long lastMs) => lastMs == 0 || GetUnixDateTime(lastMs).Date < LocalNow.Date;

    public static string GetCurrentDate(string format) => LocalNow.ToString(format, CultureInfo.InvariantCulture);

    /// <summary>Whole seconds until the next local midnight.</summary>
    public static long GetDayRemainingTime() => (LocalTimeUtils.ConvertMs(LocalNow.Date.AddDays(1)) - GetCurrentTimeUnix()) / 1000;

    /// <summary>A duration as a clock shows it; without <paramref name="withHour"/>, whole hours are dropped.</summary>
    public static string ConvertMs(long ms, bool withHour) =>
        withHour ? SecondFormatHhMmSs(ms / 1000) : SecondFormatMmSs(ms / 1000 % 3600);

    public static string SecondFormatMmSs(long s) => Invariant($"{s / 60:D2}:{s % 60:D2}");

    public static string SecondFormatHhMmSs(long s) => Invariant($"{s / 3600:D2}:{SecondFormatMmSs(s % 3600)}");

    public static string SecondFormatHhMmSs2(long s) => Invariant($"{s / 3600:D2}h {s / 60 % 60:D2}m {s % 60:D2}s");

    public static string SecondFormatDdHhMm(long s) => Invariant($"{s / 86400:D2}:{s / 3600 % 24:D2}:{s / 60 % 60:D2}");

    public static string SecondFormatDdHhMmSs(long s) => Invariant($"{s / 86400:D2}d {SecondFormatHhMmSs2(s % 86400)}");
}
