/*
 * Lays out a title, two hidden goal slots, a row of face-down cards and a play button, and later
 * fills the goal slots. BuildDialog has to run first, since it creates the labels, images and
 * cards that ShowGoals and CardInit work on.
 */
namespace RackRoyal.Game.UI.Home;

// The frame that the card pop-ups share, and the goals at its top.
public partial class PropCardViewBase
{
    public Label TitleText = null!;
    public Label PlayDescText1 = null!;
    public Label PlayDescText2 = null!;
    public Image LeftImage = null!;
    public Image RightImage = null!;

    /// <summary>Shows the first goal, and the second if there are exactly two.</summary>
    protected async Task ShowGoals(List<LevelPassType> goals)
    {
        (Image Icon, Label Text)[] places = [(LeftImage, PlayDescText1), (RightImage, PlayDescText2)];
        // Three goals show just the first, and an empty list shows none.
        foreach (var (goal, (icon, text)) in goals.Take(goals.Count == 2 ? 2 : 1).Zip(places))
        {
            (text.Term, icon.Sprite) = await DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(goal);
            // Revealed only after its text and sprite are set, so no empty slot appears while they
            // load.
            icon.Node.Parent!.Shown();
        }
    }

    protected SceneObject BuildDialog(bool isBoss, Action onStart, Action onClose)
    {
        // ShowGoals reveals this group as the icon's parent, so the icon has to stay its direct
        // child.
        SceneObject Goal(Image icon, Label text) =>
            Tree.Group("Goal", icon.At(0, 34), text.Sized(226, 62).At(0, -62)).Sized(236, 200).Hidden();

        Label Description() => Labels.Paragraph("", Theme.Body with { Size = 25 });

        CardList = [.. Enumerable.Range(0, Cards).Select(_ => LevelStartCard.Dealt())];
        return LevelStart.Frame(
            isBoss,
            out TitleText,
            onClose,
            Dialog.Well(220, Layout.Row(
                8,
                Goal(LeftImage = Icons.Of((Sprite?)null, 116), PlayDescText1 = Description()),
                Goal(RightImage = Icons.Of((Sprite?)null, 116), PlayDescText2 = Description()))),
            Labels.Paragraph("LevelStart_Props", Theme.Quiet),
            Layout.Row(12, CardList),
            Buttons.Primary("Play", onStart));
    }
}
