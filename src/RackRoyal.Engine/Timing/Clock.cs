namespace RackRoyal.Engine.Timing;

/// <summary>Game time, counted in frames of 1/60 s, and the door to wall time.</summary>
public static class Clock
{
    public const int FramesPerSecond = 60;

    /// <summary>The length of every frame, in seconds.</summary>
    public const float Delta = 1f / FramesPerSecond;

    public static long Frame => App.State<State>().Frame;

    /// <summary>Seconds of game time at the start of this frame; it stands still while the game is paused.</summary>
    public static double Time => (double)Frame / FramesPerSecond;

    /// <summary>The device's clock and time zone.</summary>
    public static TimeProvider Wall => App.Current.Host.Time;

    /// <summary>The real seconds between the last two drawings, for measuring the frame rate.</summary>
    public static float DrawInterval => App.Current.Host.DrawInterval;

    /// <summary>The number of whole frames that cover <paramref name="seconds"/>, forgiving rounding in the last digits.</summary>
    public static long FramesIn(double seconds) => (long)Math.Ceiling((seconds * FramesPerSecond) - 1e-3);

    internal static void Tick() => App.State<State>().Frame++;

    sealed class State
    {
        public long Frame;
    }
}
