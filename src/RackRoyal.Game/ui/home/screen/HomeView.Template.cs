namespace RackRoyal.Game.UI.Home;

public partial class HomeView
{
    const float BarHeight = 74;
    const float CounterY = -37;

    [Template(nameof(HomeView), "Home")]
    static SceneObject Build(HomeView view)
    {
        view.MapItem = AssetLibrary.Get<Template>(nameof(MapItem));
        view.LittleLeagueItem = AssetLibrary.Get<Template>(nameof(LittleLeagueItem));
        view.BigLeagueItem = AssetLibrary.Get<Template>(nameof(BigLeagueItem));

        var (stars, crowns) = (Counters.Stars(), Counters.Crowns());
        (view.StarsText, view.CrownsText) = (stars.countText, crowns.countText);
        var content = Layout.Column(0).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).Named("Content");

        // Nothing lies behind the map, so its ends must not spring.
        return Tree.Group(
            "",
            view.ScrollView = new CScrollView { Content = content.Node, Elastic = false }.Stretched().Holding(content),
            new Swatch(Theme.Ink.Fade(0.9f)).With(new TouchArea()).Sized(ViewVisibilityCheckBase.Width, BarHeight)
                .At(Anchor.Top, 0, CounterY),
            stars.At(Anchor.Top, -286, CounterY),
            crowns.At(Anchor.Top, -138, CounterY),
            Counters.Coins().At(Anchor.Top, 36, CounterY),
            Counters.Energy().At(Anchor.Top, 219, CounterY),
            HomeSettingBtn.Build(ViewId.HomeView).At(Anchor.Top, 337, CounterY + 3),
            view.StarsChest = ChestProgress.Build(ChestType.NORMAL).At(Anchor.Top, 0, -124),
            Layout.Column(
                30,
                HomeAvatarButton.Build(ViewId.HomeView),
                HomeSpinBtn.Build(ViewId.HomeView),
                HomeFreeCoinBtn.Build(ViewId.HomeView),
                view.LuckyShotButton = LuckyShotButton.Build().Hidden(),
                HomeRewardLevelButton.Build()).Pivoted(Anchor.Top).At(Anchor.Top, 312, -190),
            BuildTestCurve(view)).Stretched();
    }

    static BezierImage BuildTestCurve(HomeView view) => view.testBezier =
        new BezierImage(PathDots.Lit) { startPosX = -1, startPosY = -1, endPosX = 1, endPosY = 1, controlPosX = -200, controlPosY = 200 }
            .Sized(400).Holding(view.target = Icons.Star(48).Node).Hidden();
}
