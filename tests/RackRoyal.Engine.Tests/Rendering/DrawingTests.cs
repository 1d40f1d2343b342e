/*
 * Draws small scenes on a test stage and reads single pixels back, or checks the measured sizes of
 * labels and rows. Points are counted from the middle of the screen with y upwards. Most images
 * use one sprite, whose red rim and blue middle tell which part of it was drawn where, while black
 * means that nothing was.
 */
namespace RackRoyal.Engine.Tests.Rendering;

public class DrawingTests
{
    static readonly Sprite Square = Sprite.FromSvg(
        "square",
        """<svg xmlns="http://www.w3.org/2000/svg" width="30" height="30">"""
        + """<path d="M0 0H30V30H0Z" fill="red"/><path d="M10 10H20V20H10Z" fill="blue"/></svg>""");

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void The_world_is_drawn_by_depth_under_the_canvas_at_any_render_scale(float scale)
    {
        using var stage = new TestStage();
        Renderer.RenderScale = scale;
        Stage.Spawn(new Swatch(SKColors.Red).Sized(4).At(0, 1));
        Stage.Spawn(new Swatch(SKColors.Blue).Sized(10).AtDepth(1));
        // The mask cuts the lime swatch of 500 down to 20, so that the world shows at 90 above and
        // below. Red covers the world from y = -1 to 3, which leaves blue, the deeper one, to show
        // below it.
        stage.Show(new Mask().Sized(20).Holding(new Swatch(SKColors.Lime).Sized(500)));

        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Blue], [stage.ColourAt(0, 0), stage.ColourAt(0, 90), stage.ColourAt(0, -90)]);
    }

    [Theory]
    [InlineData(FillKind.FromLeft, -80, 80)]
    [InlineData(FillKind.FromBottom, 80, -80)]
    [InlineData(FillKind.Clockwise, 80, 80)]
    [InlineData(FillKind.Anticlockwise, -80, 80)]
    public void A_quarter_filled_image_shows_the_right_quarter(FillKind fill, float x, float y)
    {
        using var stage = new TestStage();
        stage.Show(new Image(Square) { Fill = fill, FillAmount = 0.25f }.Sized(200));

        // The image reaches 100 each way, so a quarter from the left ends at x = -50 and one from
        // the bottom at y = -50. The turning fills start at the top. The opposite point must stay
        // empty.
        Assert.Equal([SKColors.Red, SKColors.Black], [stage.ColourAt(x, y), stage.ColourAt(-x, -y)]);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_fill_that_rounds_its_end_leaves_the_end_s_corners_empty(bool roundsEnd, bool cornerFilled)
    {
        using var stage = new TestStage();
        stage.Show(new Image(Square) { FillAmount = 0.5f, RoundsFillEnd = roundsEnd }.Sized(200, 100));

        // The end of the fill runs down the middle of the image: its middle is always filled, its corner only by a straight cut.
        Assert.Equal((true, cornerFilled), (stage.ColourAt(-3, 0) != SKColors.Black, stage.ColourAt(-3, 46) != SKColors.Black));
    }

    [Fact]
    public void A_sliced_image_keeps_its_rim()
    {
        using var stage = new TestStage();
        // The rim keeps its width of 10, so red runs from 140 to 150 and blue reaches 140. Plain
        // stretching would end the blue at 50 and show red at 115.
        stage.Show(new Image(Square) { Slice = 10 }.Sized(300));

        Assert.Equal([SKColors.Red, SKColors.Blue], [stage.ColourAt(145, 0), stage.ColourAt(115, 0)]);
    }

    [Theory]
    [InlineData("A sentence that is far too long for its box", false)]
    [InlineData("A sentence that is far too long for its box", true)]
    [InlineData("这是一个没有空格的、很长很长的句子。", true)]
    public void Text_wraps_or_shrinks_to_stay_in_its_box(string text, bool wraps)
    {
        using var stage = new TestStage();
        var label = stage.Show(new Label(new TextStyle(40, SKColors.White)) { Text = text, Wraps = wraps }.Sized(300, 100));

        Assert.InRange(label.NaturalSize.X, 200, 300);
        // Wrapped text keeps to the box's height of 100 but needs more than one line. Shrunk text
        // stays on a single line, lower than its full size of 40. The Chinese sentence has no
        // spaces, so it must break between characters.
        Assert.InRange(label.NaturalSize.Y, wraps ? 60 : 10, wraps ? 100 : 39);
    }

    [Fact]
    public void A_row_closes_up_when_a_child_is_hidden()
    {
        using var stage = new TestStage();
        SceneObject[] cells = [new SceneObject().Sized(40), new SceneObject().Sized(100), new SceneObject().Sized(20)];
        var row = stage.Show(Layout.Row(10, cells));

        cells[1].Hidden();
        // The row closes up in the next frame: its width is 40 + 10 + 20 = 70, which puts the
        // centres at -35 + 20 = -15 and 35 - 10 = 25.
        stage.Step();

        Assert.Equal((new Vector2(70, 40), -15, 25), (row.Node.Size, cells[0].Position.X, cells[2].Position.X));
    }
}
