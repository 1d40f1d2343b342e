/*
 * Shows the number of a level's target balls on a badge. The template builds the badge and its
 * label, which InitAsCountItem then fills from the level's data.
 */
namespace RackRoyal.Game.UI.Battle;

/// <summary>A badge with the number of balls to pot.</summary>
public sealed class LevelConditionGoalItem : Component
{
    public const string Key = "ConditionGoalItem";

    public List<Sprite> bgSpriteList = [];
    public Image bgImage = null!;
    public Label msgText = null!;

    public void InitAsCountItem(LevelPassType passType, MapInfo mapInfo)
    {
        // With an empty sprite list the badge keeps the sprite it already has.
        bgImage.Sprite = bgSpriteList.FirstOrDefault() ?? bgImage.Sprite;
        msgText.Text = FormattableString.Invariant($"{mapInfo.targetBall.Count}");
    }

    [Template(Key)]
    static Image Build(LevelConditionGoalItem item)
    {
        item.bgSpriteList = [Shapes.Plastic(Tone.Blue, 24)];
        return item.bgImage = Pills.Blank(84, 84).Holding(item.msgText = Labels.Text("", Theme.Outlined(40), 70));
    }
}
