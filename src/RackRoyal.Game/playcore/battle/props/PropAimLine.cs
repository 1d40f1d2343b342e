namespace RackRoyal.Game.Battle;

/// <summary>Shows the whole of the shot being aimed, every ball's path included.</summary>
public sealed class PropAimLine() : PredictionProp(PredictMode.RealSimulate, PropFlight.AIM_LINE)
{
    protected override Task UseProcess()
    {
        Log.Debug(">>>PropAimLine> use PropAimLine !");
        return base.UseProcess();
    }

    protected override void CompleteProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> PropAimLine round complete!");
        base.CompleteProcess();
    }
}
