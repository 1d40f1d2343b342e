/*
 * Compares the battle screen in a launched test game with the one the workbench draws, so that its
 * pictures can be relied on for layout. Layout brings either game to the same screen and lists the
 * table and each active control with its box in window pixels. The two lists are then matched by
 * position, which needs the same parts in the same order.
 */
using RackRoyal.Workbench.Screens;

namespace RackRoyal.Game.Tests;

public class WindowPictureTests
{
    // The table's frame, in table units, from its bottom left corner to its top right.
    static readonly Vector2[] Frame = [new(-8, -14.7f), new(8, 14.7f)];

    [Theory]
    [InlineData(750, 1334, false)]
    [InlineData(1125, 2001, false)]
    [InlineData(422, 750, false)]
    [InlineData(1125, 2001, true)]
    public void The_workbench_pictures_show_the_table_and_every_control_where_the_window_does(int width, int height, bool leftHanded)
    {
        var window = new SKSizeI(width, height);
        List<(string Name, Rect Box)> shown, drawn;
        // Each game is disposed of before the next is launched, because Layout reads static state
        // such as the camera and the screen.
        using (var game = TestGame.Launch())
            shown = Layout(game, window, leftHanded);
        using (var game = ScreensCommand.Launch())
            drawn = Layout(game, window, leftHanded);

        // Names are compared first, since Zip pairs by position and silently stops at the shorter
        // list.
        Assert.Equal(shown.ConvertAll(part => part.Name), drawn.ConvertAll(part => part.Name));
        var moved = shown.Zip(drawn).Where(pair => !Near(pair.First.Box, pair.Second.Box))
            .Select(pair => $"{pair.First.Name}: the window shows {pair.First.Box}, the picture {pair.Second.Box}").ToList();
        Assert.True(moved.Count == 0, string.Join('\n', moved));
    }

    // Every control of the battle screen, and the table, in pixels of the window from its top left.
    static List<(string Name, Rect Box)> Layout(HeadlessGame game, SKSizeI window, bool leftHanded)
    {
        game.WaitForFirstShot();
        // Set before the panel is opened, so that the panel is laid out for that hand.
        DataBase.System.IsOperateAreaInLeft = leftHanded;
        game.GoTo(ViewId.BattlePanel);

        var table = Frame.Select(corner => Screen.FlipY(CameraManager.main.WorldToScreen(corner))).ToList();
        // Flipping y swaps which corner is higher, so the lowest and highest values are worked out
        // anew.
        var (low, high) = (Vector2.Min(table[0], table[1]), Vector2.Max(table[0], table[1]));
        List<(string, Rect)> parts = [("table", InWindow(new Rect(low, high - low), window))];
        var controls = Stage.FindAll<Component>().Where(part => part is IPointerHandler && part.Node.IsLive && part.Node.Active);
        parts.AddRange(controls.Select(control => (control.Node.Name, InWindow(Drawn.Box(control), window))));
        return parts;
    }

    static Rect InWindow(Rect box, SKSizeI window)
    {
        var (min, max) = (Screen.ToWindow(box.Min, window), Screen.ToWindow(box.Max, window));
        return new Rect(min, max - min);
    }

    /// <summary>
    /// Allows one pixel at either corner, measured as a distance and not along each axis.
    /// </summary>
    static bool Near(Rect one, Rect other) =>
        Vector2.Distance(one.Min, other.Min) <= 1 && Vector2.Distance(one.Max, other.Max) <= 1;
}
