namespace RackRoyal.Game.UI.Battle;

/// <summary>The goal of a normal level, with the offer of a longer aim line.</summary>
public sealed class NormalLevelConditionView : LevelConditionViewBase
{
    protected override void OnOpen() => Present<NormalLevelConditionViewModel>().Forget();

    [Template(nameof(NormalLevelConditionView))]
    static SceneObject Build(NormalLevelConditionView view) => view.Card("Condition_Title", Tone.Blue, [], ExtendLinePropLayout.Build());
}
