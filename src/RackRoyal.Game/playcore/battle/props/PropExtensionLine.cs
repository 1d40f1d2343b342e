namespace RackRoyal.Game.Battle;

/// <summary>Keeps the ordinary aim line, which already runs to the first contact.</summary>
public sealed class PropExtensionLine() : PredictionProp(PredictMode.Simple, PropFlight.EXTEND_LINE)
{
    protected override Task UseProcess()
    {
        Log.Debug(">>> PropExtensionLine >> UseProcess ..");
        return base.UseProcess();
    }
}
