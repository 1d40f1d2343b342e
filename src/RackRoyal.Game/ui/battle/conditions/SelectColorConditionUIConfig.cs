namespace RackRoyal.Game.UI.Battle;

/// <summary>How a condition shows the choice between stripes and solids.</summary>
public sealed record SelectColorConditionUIConfig(Label desText, Image stripBallIcon, Image solidBallIcon)
{
    public const string selectedColorConditionDes = "SELECTED_COLOR_CONDITION_DES";
    public const string selectedColorWith8ConditionDes = "SELECTED_COLOR_WITH8_CONDITION_DES";
}
