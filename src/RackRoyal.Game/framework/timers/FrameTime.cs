namespace RackRoyal.Game.Core;

/// <summary>Game time in the unit that timers count in.</summary>
static class FrameTime
{
    /// <summary>Whole milliseconds at the start of this frame, exact however long the game has run.</summary>
    public static long Milliseconds => Clock.Frame * 1000 / Clock.FramesPerSecond;

    /// <summary>Drops the noise that a float's last digit leaves in a delay, which would otherwise cost a frame.</summary>
    public static double Tidy(double milliseconds) => Math.Round(milliseconds, 2);
}
