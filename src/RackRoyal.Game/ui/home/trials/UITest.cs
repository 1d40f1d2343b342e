/*
 * Fills a MapScrollListView with 800 level models, numbered 0 to 799, to see it scroll. Build
 * creates the list, its content node and the row template, and OnStart then initialises the list
 * before giving it the items.
 */
using Framework.UI.List;

namespace RackRoyal.Game.UI.Home;

/// <summary>Tries the recycling list with a long map of locked levels.</summary>
public sealed class UITest : Component
{
    const int LevelCount = 800;
    const int Stars = 3;

    public MapScrollListView scrollRect = null!;

    protected override void OnStart() => scrollRect.InitList()
        .SetItems(Enumerable.Range(0, LevelCount).Select(index => new MapLevelModel(index, LevelUnlockType.Lock, Stars)));

    [Template("UITest")]
    static SceneObject Build(UITest trial)
    {
        var content = Tree.Group("Content").At(Anchor.TopLeft, 0, 0).Pivoted(Anchor.TopLeft);
        // The list needs both the node that holds its rows and the template that makes them.
        trial.scrollRect = new MapScrollListView { Content = content, itemRenderer = new Template("MapLevelItem", Row) };
        return new Image(Shapes.Well()).Sized(520, 1020).Holding(
            trial.scrollRect.With(new Mask(), new TouchArea()).Stretched(10).Holding(content)).Node;
    }

    /// <summary>
    /// Takes its height from MapScrollList.RowHeight, so a change there reaches these rows too.
    /// </summary>
    static MapLevelItem Row()
    {
        var row = new MapLevelItem { label = Labels.Text("", Theme.On(Tone.Blue, 44)) };
        return row.At(Anchor.TopLeft, 0, 0).Pivoted(Anchor.Top).Sized(480, MapScrollList.RowHeight)
            .Holding(new Image(Shapes.Plastic(Tone.Blue)).Stretched(8).Holding(row.label));
    }
}
