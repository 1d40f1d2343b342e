/*
 * Keeps the render scale in the system table, where a value of 0 or less means that none has been
 * chosen yet. InitRenderScale applies a stored scale and does nothing without one.
 * SetRenderScaleByFps acts only while there is none, and stores what it picks from the average
 * frame rate.
 */
using static System.FormattableString;

namespace RackRoyal.Game.Flow;

/// <summary>Chooses the render scale once, from the frame rate of the first battle, and applies it at every launch.</summary>
public sealed class PerformanceController
{
    public static PerformanceController Instance => App.State<PerformanceController>();

    public void InitRenderScale()
    {
        if (DataBase.System.RenderScale <= 0)
            return;

        Renderer.RenderScale = DataBase.System.RenderScale;
        AppLog.Info(Invariant($">>> PerformanceController >> InitRenderScale Storage > currentRs:{Renderer.RenderScale}"));
    }

    public void SetRenderScaleByFps()
    {
        if (DataBase.System.RenderScale > 0)
            return;

        var fps = FPSGUI.GetAveFps();
        Trace("BeforeSet", fps);
        DataBase.System.RenderScale = Renderer.RenderScale = ScaleFor(fps);
        Trace("AfterSet", fps);
    }

    /// <summary>
    /// Each bound belongs to the band below it: 45 gives 0.65, and 45.1 gives 0.75.
    /// </summary>
    internal static float ScaleFor(double fps) => fps switch
    {
        <= 30 => 0.4f,
        <= 40 => 0.5f,
        <= 45 => 0.65f,
        <= 50 => 0.75f,
        <= 55 => 0.85f,
        _ => 1,
    };

    static void Trace(string moment, double fps) =>
        AppLog.Info(
            Invariant($">>> PerformanceController >> SetRenderScaleByFps {moment} > currentRs:{Renderer.RenderScale}, currentFps:{fps}"));
}
