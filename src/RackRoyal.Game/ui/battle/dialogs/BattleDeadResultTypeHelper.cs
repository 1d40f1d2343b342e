namespace RackRoyal.Game.UI.Battle;

/// <summary>The term with which each kind of loss offers its revival.</summary>
public static class BattleDeadResultTypeHelper
{
    public static string GetDescription(BattleDeadResultTypeEnum type) => type switch
    {
        BattleDeadResultTypeEnum.NEED_HP => "Get more hp or not?",
        BattleDeadResultTypeEnum.POCKET_WRONG_BALL8 => "Take a step back or not?",
        _ => "",
    };
}
