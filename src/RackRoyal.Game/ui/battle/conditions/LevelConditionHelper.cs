namespace RackRoyal.Game.UI.Battle;

/// <summary>Names the template of each condition's row.</summary>
public static class LevelConditionHelper
{
    public const string Prefix = "ConditionItem_";

    public static string GetConditionAddress(LevelPassType type) => Enum.IsDefined(type) ? Prefix + type : "";
}
