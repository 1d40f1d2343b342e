/*
 * Builds a strip as a single button that reports its clicks, with a picture at the left and a
 * column of text beside it. The caller places the returned node on a canvas and destroys it.
 */
using static RackRoyal.Kit.Ads.HouseStyle;

namespace RackRoyal.Kit.Ads;

/// <summary>A house advertisement along the bottom of the running game: a low banner, or a taller native one above it.</summary>
static class HouseStrip
{
    const float Width = 720;
    const float BannerHeight = 104;
    const float NativeHeight = 220;
    const float Gap = 10;

    public static SceneObject Build(Poster poster, AdReporter reporter, GameLink game)
    {
        var native = reporter.Kind == AdKind.Native;
        var height = native ? NativeHeight : BannerHeight;
        // The text gets what the picture and four gaps leave: 720 - 104 - 40 = 576 for a banner,
        // 460 for a native one.
        var room = Width - height - (4 * Gap);
        var text = Layout.Column(
            Gap / 2,
            Mark(game, 30),
            Line(game.Translate(poster.HeadlineTerm), new TextStyle(36, Gold), room),
            native ? Paragraph(game.Translate(poster.TipTerm), 25, room, 100) : null);
        // A banner spans 10 to 114 above the bottom edge, and a native one 124 to 344, one gap
        // higher.
        return new Button(reporter.Clicked) { Plain = true }
            .With(new Swatch(Gold) { CornerRadius = 22 })
            .Sized(Width, height)
            .At(Anchor.Bottom, 0, Gap + (height / 2) + (native ? BannerHeight + Gap : 0))
            .Holding(
                new Swatch(Ink) { CornerRadius = 19 }.Stretched(3),
                new Image(poster.Picture).Sized(height - Gap).At(Anchor.Left, height / 2, 0),
                text.At((height - Gap) / 2, 0))
            .Node;
    }
}
