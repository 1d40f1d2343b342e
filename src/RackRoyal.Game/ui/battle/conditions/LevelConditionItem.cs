/*
 * Turns one pass condition of a level into a row with a sentence and a picture. The template key,
 * the shared prefix plus the condition's name, selects a builder, and each builder sets only the
 * fields that its own picture needs. Init then fills the row by condition, so the type it receives
 * must match the template the row was built from. Where the level also asks for Ball8, the colour
 * and target-ball rows switch to a longer sentence.
 */
using static RackRoyal.Game.UI.Battle.LevelConditionHelper;

namespace RackRoyal.Game.UI.Battle;

/// <summary>One condition of a level, in words and as a picture.</summary>
public sealed class LevelConditionItem : Component
{
    const int BallsPerRow = 5;

    public Label conditionDescriptionText = null!;
    /// <summary>
    /// Only the AllBall template creates this label; in the other rows it stays null.
    /// </summary>
    public Label? conditionCountText;
    public Image conditionIconImage = null!;
    public Image conditionDescriptionBg = null!;
    public TargetBallConditionUIConfig targetBallUIConfig = null!;
    public SelectColorConditionUIConfig selectColorConfig = null!;
    public LevelPassType passType;

    MapInfo mapInfo;

    public Task Init(LevelPassType type, MapInfo info)
    {
        (passType, mapInfo) = (type, info);
        return UIInit();
    }

    [Template(Prefix + nameof(LevelPassType.CallPocket))]
    [Template(Prefix + nameof(LevelPassType.Ball8))]
    [Template(Prefix + nameof(LevelPassType.BreakUp))]
    static Layout BuildPlain(LevelConditionItem item) => item.Row(item.conditionIconImage = Icons.Of((Sprite?)null, 100));

    [Template(Prefix + nameof(LevelPassType.AllBall))]
    static Layout BuildAllBall(LevelConditionItem item) =>
        item.Row(Pills.Amount(Icons.Of("ty_type_allball", 110), item.conditionCountText = Labels.Text("", Theme.Golden(72))));

    [Template(Prefix + nameof(LevelPassType.SpecifyBall))]
    static Layout BuildSpecifyBall(LevelConditionItem item)
    {
        // The second row stays hidden until a sixth ball is placed in it.
        var rows = item.targetBallUIConfig = new(Layout.Row(12), Layout.Row(12).Hidden());
        return item.Row(Layout.Column(10, rows.layout1, rows.layout2));
    }

    [Template(Prefix + nameof(LevelPassType.SelectColor))]
    static Layout BuildSelectColor(LevelConditionItem item)
    {
        var (stripe, solid) = (Icons.Of("icon_ball_11", 92), Icons.Of("icon_ball_3", 92));
        var row = item.Row(Layout.Row(26, solid, Labels.Term("Condition_Or", Theme.Outlined(34)), stripe));
        // Row must have run by now, since it creates the description label that is passed on here.
        item.selectColorConfig = new(item.conditionDescriptionText, stripe, solid);
        return row;
    }

    Layout Row(INode picture)
    {
        conditionDescriptionText = Labels.Paragraph("Score the designated goal", Theme.Outlined(28), Dialog.ContentWidth - 70);
        conditionDescriptionBg = new Image(Shapes.Pill(28)).Sized(Dialog.ContentWidth - 40, 56).Holding(conditionDescriptionText);
        return Layout.Column(20, new Image(Shapes.Well()).Stretched(), conditionDescriptionBg, picture).Padded(20, 24);
    }

    bool Asks(LevelPassType condition) => DynamicLevelUtil.GetLevelPassCondition(mapInfo).Contains(condition);

    async Task UIInit()
    {
        switch (passType)
        {
            case LevelPassType.SelectColor:
                InitAsSelectedColor();
                break;
            case LevelPassType.SpecifyBall:
                // This is not awaited, so Init can finish while the ball icons are still loading
                // one after another.
                InitAsSpecifyBall().Forget();
                break;
            case LevelPassType.AllBall:
                InitAsAllBall();
                break;
            default:
                await InitAsDefault();
                break;
        }
    }

    void InitAsSelectedColor()
    {
        // This is the same label as conditionDescriptionText, so the call below replaces the term
        // when Ball8 is asked for too.
        selectColorConfig.desText.Term = SelectColorConditionUIConfig.selectedColorConditionDes;
        MentionTheEight(SelectColorConditionUIConfig.selectedColorWith8ConditionDes);
    }

    async Task InitAsSpecifyBall()
    {
        MentionTheEight(TargetBallConditionUIConfig.targetBallWith8ConditionDes);
        var size = mapInfo.targetBall.Count > BallsPerRow ? 76 : 65;
        // Index() gives the position first and the element second: place counts the icons, while
        // index is the value held in targetBall and selects the entry of mapInfo.ball. Of seven
        // targets, places 0 to 4 go to the first row, 5 and 6 to the second.
        foreach (var (place, index) in mapInfo.targetBall.Index())
        {
            // The icon takes its place while hidden, so no empty picture shows during the load.
            var icon = Icons.Of((Sprite?)null, size).Hidden();
            (place < BallsPerRow ? targetBallUIConfig.layout1 : targetBallUIConfig.layout2).Shown().Holding(icon);
            icon.Sprite = await SpriteManager.GetBallIcon(mapInfo.ball[index].id);
            // The card can close during the load, and a destroyed row must not be filled any
            // further.
            if (IsDestroyed)
                return;

            icon.Shown();
        }
    }

    void InitAsAllBall()
    {
        conditionDescriptionText.Term = Asks(LevelPassType.CallPocket) ? "call pocket goals count:" : "goals count:";
        // Without a count label the assignment is skipped.
        conditionCountText?.Text = FormattableString.Invariant($"{mapInfo.targetBall.Count}");
    }

    async Task InitAsDefault()
    {
        (conditionDescriptionText.Term, var sprite) = await DynamicLevelUtil.GetLevelPassConditionSpriteAndDesc(passType);
        CommonUtil.ImageSizeFit(conditionIconImage, sprite);
    }

    // The longer sentence takes two lines.
    void MentionTheEight(string term)
    {
        if (!Asks(LevelPassType.Ball8))
            return;

        (conditionDescriptionText.Term, conditionDescriptionText.Style) = (term, Theme.Outlined(22));
        // The width is kept and only the height grows, from the 56 set in Row.
        conditionDescriptionBg.Sized(conditionDescriptionBg.Node.Size.X, 75);
    }
}
