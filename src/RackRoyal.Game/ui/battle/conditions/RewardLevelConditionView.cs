/*
 * Shows the shot limit of a reward level on a card without a prop offer. Build creates both limit
 * rows in advance, so ConditionInit replaces the base version and only writes figures into them,
 * while opening, timing and closing stay with the base class.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>The limit of a reward level.</summary>
public sealed class RewardLevelConditionView : LevelConditionViewBase
{
    public Image cueLimitObj = null!;
    public Image timeLimitObj = null!;
    public Label cueLimitText = null!;
    public Label timeLimitText = null!;

    protected override void OnOpen() => Present<RewardLevelConditionViewModel>().Forget();

    protected override Task ConditionInit(LevelConditionViewModel shown)
    {
        cueLimitObj.Shown();
        // The time row receives its text below as well but stays hidden, so only the shots are
        // seen.
        timeLimitObj.Hidden();
        cueLimitText.Text = FormattableString.Invariant($"{shown.mapInfo.shootLimit}");
        timeLimitText.Text = TimeUtils.SecondFormatMmSs(shown.mapInfo.timeLimit);
        // Nothing has to load, so Present goes straight on to the animation.
        return Task.CompletedTask;
    }

    [Template(nameof(RewardLevelConditionView))]
    static SceneObject Build(RewardLevelConditionView view) => view.Card(
        "Bonus_Title",
        Tone.Red,
        [
            view.cueLimitObj = Limit("bonus/shots", "CUE STEPS:", out view.cueLimitText),
            view.timeLimitObj = Limit("bonus/clock", "Condition_Time", out view.timeLimitText),
        ],
        null);

    static Image Limit(string icon, string term, out Label amount) => Dialog.Well(
        160,
        Layout.Row(16, Icons.Of(icon, 100), Labels.Term(term, Theme.Outlined(36), 220), amount = Labels.Text("", Theme.Golden(56), 130)));
}
