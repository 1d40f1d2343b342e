namespace RackRoyal.Game.Native;

/// <summary>The clock of send times and cool-downs, counted from <see cref="TimeUtils.EPOCH_DATE_TIME"/>.</summary>
public static class TimeHelper
{
    public static long epoch => TimeUtils.epoch;

    public static long TimeStamp => Now();

    public static long Now() => TimeUtils.Now();

    public static long NowInSeconds() => TimeUtils.NowInSeconds();
}
