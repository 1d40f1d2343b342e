/*
 * Checks that the scrolling list shows the right rows while it reuses a small number of views.
 * OpenTrial opens the trial panel and returns its list, and Rows reads the numbers drawn on the
 * screen, so the tests compare what a player would see.
 */
using Framework.UI.List;

namespace RackRoyal.Game.Tests.Core;

public class FastListTests
{
    [Fact]
    public void Eight_hundred_levels_scroll_from_end_to_end_on_twenty_views()
    {
        using var game = TestGame.Bare();
        var list = OpenTrial(game);
        Assert.Equal(Enumerable.Range(0, 10), Rows(game));

        game.Drag(new(375, 1100), new(375, 300));
        game.RunUntil(() => list.Velocity == 0);
        // Rows are 100 high, so a position of 1234 gives 13, the first row whose top is not cut
        // off.
        var top = (int)MathF.Ceiling(list.Content.Position.Y / 100);
        Assert.InRange(top, 9, 100);
        Assert.Equal(Enumerable.Range(top, 10), Rows(game));

        // 800 rows make a height of 80,000, so this lies past the end, and the list needs the
        // following two seconds to come back to its last rows.
        list.Content.Position = new(0, 90_000);
        game.Run(2);
        Assert.Equal(Enumerable.Range(790, 10), Rows(game));
        Assert.Equal(20, list.Content.Children.Count);
    }

    [Fact]
    public void The_views_follow_a_new_size_and_new_items()
    {
        using var game = TestGame.Bare();
        var list = OpenTrial(game);

        list.Node.Parent!.Sized(520, 2520);
        game.Step();
        Assert.Equal(Enumerable.Range(0, 25), Rows(game));

        list.listController!.SetItems([new(900, LevelUnlockType.Lock, 0)]);
        list.listController.AddItem(new(901, LevelUnlockType.Lock, 0));
        list.listController.UpdateList();
        Assert.Equal([900, 901], Rows(game));
        // Two rows of 100: the content shrinks with the items, from 80,000.
        Assert.Equal(200, list.Content.Size.Y);
    }

    [Fact]
    public void A_template_that_is_no_item_view_is_refused()
    {
        using var game = TestGame.Bare();
        var list = new MapScrollListView { Content = new(), itemRenderer = new Template("Plain", () => new SceneObject()) };

        list.InitList().SetItems([new(1, LevelUnlockType.Lock, 0)]);

        // The refusal is logged and not thrown, and no view is left behind.
        Assert.Empty(list.Content.Children);
        game.ExpectError("itemRenderer must extend form ListItemRendererBase");
    }

    static MapScrollListView OpenTrial(TestGame game)
    {
        var trial = AssetLibrary.Get<Template>("UITest").Instantiate<UITest>(UIRoot.Instance.panelLayer);
        game.Step();
        return trial.scrollRect;
    }

    /// <summary>
    /// Sorted because reused views are not drawn in the order of their rows. A text that is no
    /// number would throw.
    /// </summary>
    static IEnumerable<int> Rows(TestGame game) => game.Texts.Select(int.Parse).Order();
}
