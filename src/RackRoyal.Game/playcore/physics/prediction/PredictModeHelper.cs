namespace RackRoyal.Game.Physics;

/// <summary>Names a prediction mode for analytics.</summary>
public static class PredictModeHelper
{
    public static string GetName(PredictMode mode) => Enum.GetName(mode) ?? "undefine";
}
