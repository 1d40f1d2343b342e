namespace RackRoyal.Game.Battle;

/// <summary>The analytics names of shot verdicts.</summary>
public static class FoulStateHelper
{
    public static string GetName(FoulState state) => Enum.GetName(state) ?? "Undefine";
}
