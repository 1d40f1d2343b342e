/*
 * Builds a settlement row with the goal on the left and, on the right, a check mark and a coin in
 * the same place. Init has to be called to choose between them: an obtained goal shows the check,
 * any other shows the coin and its amount.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>One row of a settlement: a goal, with its coins or the mark that they were had before.</summary>
public sealed class RewardGetState : Component
{
    public Image ObtainImage = null!;
    public Label RewardText = null!;
    public Image CoinsImage = null!;

    /// <summary>
    /// Keeps the obtained flag last given to Init, and is false until then.
    /// </summary>
    public bool IsRewardGet { get; private set; }

    public static RewardGetState Build(INode goal, float height)
    {
        var row = new RewardGetState();
        return row.With(new Swatch(Theme.Rim.Fade(0.2f)) { CornerRadius = 14 }).Sized(Dialog.ContentWidth - 32, height).Holding(
            goal.Pivoted(Anchor.Left).At(Anchor.Left, 18, 0),
            row.ObtainImage = Icons.Kit("check", 38).At(Anchor.Right, -36, 0),
            row.RewardText = Labels.Text("", Theme.Golden(28), 100).Aligned(TextAlign.Right).At(Anchor.Right, -112, 0),
            row.CoinsImage = Icons.Coin(36).At(Anchor.Right, -36, 0));
    }

    public void Init(bool obtained, int coins)
    {
        ObtainImage.Shown(IsRewardGet = obtained);
        CoinsImage.Shown(!obtained);
        RewardText.Shown(!obtained).Text = Invariant($"{coins}");
    }
}
