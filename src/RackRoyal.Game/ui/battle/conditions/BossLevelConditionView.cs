namespace RackRoyal.Game.UI.Battle;

/// <summary>The goal of a boss level, with the offer of a longer aim line.</summary>
public sealed class BossLevelConditionView : LevelConditionViewBase
{
    protected override void OnOpen() => Present<BossLevelConditionViewModel>().Forget();

    [Template(nameof(BossLevelConditionView))]
    static SceneObject Build(BossLevelConditionView view) =>
        view.Card("Condition_BossTitle", Tone.Purple, [], ExtendLinePropLayout.Build());
}
