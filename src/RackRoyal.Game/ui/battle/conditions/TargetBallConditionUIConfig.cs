namespace RackRoyal.Game.UI.Battle;

/// <summary>The two rows in which a condition shows the balls to pot.</summary>
public sealed record TargetBallConditionUIConfig(Layout layout1, Layout layout2)
{
    public const string targetBallWith8ConditionDes = "TARGET_BALL_WITH8_CONDITION_DES";
}
