/*
 * Builds the home screen's tree: the scrolling map, a fixed band above it with the counters,
 * settings button and chest bar, and a column of buttons at the right. Parts that the view changes
 * later are stored in its fields on the way. The map's column starts empty, and InitView passes
 * the item templates loaded here to the scroll view.
 */
namespace RackRoyal.Game.UI.Home;

public partial class HomeView
{
    /// <summary>
    /// Measured from the top edge, with down as negative; this row and the chest bar at -124 both
    /// have to fit within the 178 of the band.
    /// </summary>
    const float CounterY = -37;
    const float ChestY = -124;

    /// <summary>The band across the top that holds the counters and the chest bar; the map is seen only below it.</summary>
    public const float BandHeight = 178;

    const float TrimHeight = 3;

    /// <summary>
    /// The map is stretched, then made 178 shorter and moved down by 89, so its foot stays on the
    /// screen's bottom edge while its head meets the band.
    /// </summary>
    [Template(nameof(HomeView), "Home")]
    static SceneObject Build(HomeView view)
    {
        view.MapItem = AssetLibrary.Get<Template>(nameof(MapItem));
        view.LittleLeagueItem = AssetLibrary.Get<Template>(nameof(LittleLeagueItem));
        view.BigLeagueItem = AssetLibrary.Get<Template>(nameof(BigLeagueItem));

        var (stars, crowns) = (Counters.Stars(), Counters.Crowns());
        (view.StarsText, view.CrownsText) = (stars.countText, crowns.countText);
        // Anchored and pivoted at the bottom, so that the column grows upwards as rows are added.
        var content = Layout.Column(0).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).Named("Content");

        // Nothing lies behind the map, so its ends must not spring.
        return Tree.Group(
            "",
            view.ScrollView = new CScrollView { Content = content.Node, Elastic = false }.With(new Mask()).Stretched()
                .Sized(0, -BandHeight).At(0, -BandHeight / 2).Holding(content),
            new Swatch(Theme.Ink.Fade(0.92f)).With(new TouchArea()).Sized(ViewVisibilityCheckBase.Width, BandHeight)
                .Pivoted(Anchor.Top).At(Anchor.Top, 0, 0),
            new Swatch(Theme.Gold.Fade(0.85f)).Sized(ViewVisibilityCheckBase.Width, TrimHeight).At(Anchor.Top, 0, -BandHeight),
            stars.At(Anchor.Top, -286, CounterY),
            crowns.At(Anchor.Top, -138, CounterY),
            Counters.Coins().At(Anchor.Top, 36, CounterY),
            Counters.Energy().At(Anchor.Top, 219, CounterY),
            HomeSettingBtn.Build(ViewId.HomeView).At(Anchor.Top, 337, CounterY + 3),
            view.StarsChest = ChestProgress.Build(ChestType.NORMAL).At(Anchor.Top, 0, ChestY),
            Layout.Column(
                30,
                HomeAvatarButton.Build(ViewId.HomeView),
                HomeSpinBtn.Build(ViewId.HomeView),
                HomeFreeCoinBtn.Build(ViewId.HomeView),
                view.LuckyShotButton = LuckyShotButton.Build().Hidden(),
                HomeRewardLevelButton.Build()).Pivoted(Anchor.Top).At(Anchor.Top, 312, -190),
            BuildTestCurve(view)).Stretched();
    }

    /// <summary>
    /// Hidden until GoGame shows it. Start and end are shares of half the size, but the control
    /// point is in plain units, here the upper left corner of the 400 square.
    /// </summary>
    static BezierImage BuildTestCurve(HomeView view) => view.testBezier =
        new BezierImage(PathDots.Lit) { startPosX = -1, startPosY = -1, endPosX = 1, endPosY = 1, controlPosX = -200, controlPosY = 200 }
            .Sized(400).Holding(view.target = Icons.Star(48).Node).Hidden();
}
