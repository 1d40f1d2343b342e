namespace RackRoyal.Game.Battle;

/// <summary>The analytics names of round verdicts.</summary>
public static class RoundCompleteStateHelper
{
    public static string GetName(RoundCompleteState state) => Enum.GetName(state) ?? "Undefine";
}
