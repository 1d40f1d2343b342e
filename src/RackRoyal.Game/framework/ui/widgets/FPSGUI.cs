using static System.FormattableString;

namespace RackRoyal.Game.Core;

/// <summary>Samples the real frame rate once a second while asked to, and gives the mean of its samples.</summary>
public sealed class FPSGUI : Component
{
    const int HighestBelievable = 199;

    public float frequency = 1;

    float _accum;
    int _frames;
    float _timeLeft;

    static State Own => App.State<State>();

    public static void StartSaveFps()
    {
        AppLog.Info(">>> StartSaveFps >> StartSaveFps ... ");
        (Own.TotalFps, Own.Count, Own.SaveFps) = (0, 0, true);
    }

    public static void StopSaveFps()
    {
        AppLog.Info(">>> StopSaveFps >> StopSaveFps ... ");
        Own.SaveFps = false;
    }

    /// <summary>The mean of the samples; before the first, the rate that the game aims for.</summary>
    public static double GetAveFps()
    {
        var average = Own.Count > 0 ? Math.Round(Own.TotalFps / Own.Count, 2) : Clock.FramesPerSecond;
        AppLog.Info(Invariant($">>> GetAveFps >> aveFps:{average}, totalFps:{Own.TotalFps}, Count:{Own.Count}"));
        return average;
    }

    protected override void OnStart() => (Own.TotalFps, Own.Count, _timeLeft) = (0, 0, frequency);

    protected override void OnUpdate()
    {
        _timeLeft -= Clock.Delta;
        _accum += 1 / Clock.DrawInterval;
        _frames++;
        if (!Own.SaveFps || _timeLeft > 0)
            return;

        var fps = (int)_accum / _frames;
        (_timeLeft, _accum, _frames) = (frequency, 0, 0);
        if (fps <= HighestBelievable)
            (Own.TotalFps, Own.Count) = (Own.TotalFps + fps, Own.Count + 1);
    }

    sealed class State
    {
        public bool SaveFps;
        public double TotalFps;
        public int Count;
    }
}
