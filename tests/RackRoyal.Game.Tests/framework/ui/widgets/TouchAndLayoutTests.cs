/*
 * Checks touch input and layout on a bare game, by driving a pointer, setting the screen size or
 * fitting a sprite, and then comparing the events heard or the sizes reached.
 */
namespace RackRoyal.Game.Tests.Widgets;

public class TouchAndLayoutTests
{
    [Fact]
    public void A_receiver_reports_a_drag_drops_a_click_as_it_appears_and_a_hasty_one_and_hears_nothing_while_switched_off()
    {
        using var game = TestGame.Bare();
        var pad = new ClickUI { clickEventIntervalMillisecond = 500 }.Sized(400);
        pad.Node.SetParent(UIRoot.Instance.panelLayer);
        List<string> heard = [];
        pad.onClickUp += touch => heard.Add($"up {touch.GetEndDragDis().X}");
        pad.onClick += _ => heard.Add("click");
        var middle = HeadlessRun.PointOf(pad);

        // A click as it appears is dropped, as a button's is.
        game.Tap(middle);
        game.Run(Pointer.SettleSeconds);
        game.Drag(middle, middle + new Vector2(80, 0));
        // This tap follows the drag within the 500 milliseconds set above, so it gives an "up" but
        // no "click".
        game.Tap(middle);
        game.Run(0.5);
        game.Tap(middle);
        game.Run(0.5);
        ClickUI.GLOBAL_CLICK_ENABLE = false;
        game.Tap(middle);
        // The first tap gives "up 0" alone, the drag "up 80" and a click, the hasty tap "up 0",
        // and the tap after the wait "up 0" and a click. The last tap, made while switched off,
        // adds nothing.
        Assert.Equal(["up 0", "up 80", "click", "up 0", "up 0", "click"], heard);
    }

    /// <summary>
    /// The second and third rows each lengthen one side of the first, and both layers must still
    /// fill the screen.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, ScreenTypeEnum.DEFAULT)]
    [InlineData(750, 1624, ScreenTypeEnum.LONG)]
    [InlineData(1000, 1334, ScreenTypeEnum.SHORT)]
    public void Panels_and_pop_ups_both_have_room_for_the_whole_design_on_any_screen(float width, float height, ScreenTypeEnum type)
    {
        using var game = TestGame.Bare(configure: options => options with { ScreenSize = new Vector2(width, height) });
        game.Step();
        Assert.Equal(type, CanvasFixer.screenType);
        Assert.Equal(new Vector2(width, height), UIRoot.Instance.panelLayer.Rect.Size);
        Assert.Equal(new Vector2(width, height), UIRoot.Instance.popupLayer.Rect.Size);
    }

    /// <summary>
    /// The longer side decides: 50 by 200 in a box of 100 is halved to 25 by 100, while 40 by 60
    /// already fits.
    /// </summary>
    [Theory]
    [InlineData(50, 200, 25, 100)]
    [InlineData(400, 100, 100, 25)]
    [InlineData(40, 60, 40, 60)]
    public void A_sprite_shrinks_into_its_box_and_is_never_enlarged(float width, float height, float shownWidth, float shownHeight)
    {
        using var game = TestGame.Bare();
        var image = new Image().Sized(100);
        CommonUtil.ImageSizeFit(image, Sprite.Painted("blank", new Vector2(width, height), static (_, _) => { }));
        Assert.Equal(new Vector2(shownWidth, shownHeight), image.Node.Rect.Size);
    }
}
