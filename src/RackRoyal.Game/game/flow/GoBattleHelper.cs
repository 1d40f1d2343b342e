namespace RackRoyal.Game.Flow;

/// <summary>The names by which analytics knows the ways into a battle.</summary>
public static class GoBattleHelper
{
    public static string GetName(GoBattleFormType type) =>
        type != GoBattleFormType.DEFAULT && Enum.IsDefined(type) ? type.ToString() : "UNDEFINE";
}
