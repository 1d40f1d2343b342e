/*
 * Lays out a league's page and fills the fields that the rest of the class works on. The level
 * buttons, the path and its lit copy are all built from the same Spots, so they stay aligned when
 * those change.
 */
namespace RackRoyal.Game.UI.Home;

public partial class MapItem
{
    public const float Height = CScrollView.LeagueHeight - LittleLeagueItem.BarHeight;

    const float Lookahead = 120;

    /// <summary>
    /// Sideways offsets that repeat every six levels: index 6 is back at -85, at height 110 + 600 =
    /// 710.
    /// </summary>
    static readonly float[] Zigzag = [-85, 45, 175, 45, -85, -215];

    /// <summary>The places of the levels, from the middle of the page's lower edge.</summary>
    static readonly Vector2[] Spots =
        [.. Enumerable.Range(0, Leagues.Levels).Select(index => new Vector2(Zigzag[index % Zigzag.Length], 110 + (index * 100)))];

    [Template(nameof(MapItem), "Home")]
    static SceneObject Build(MapItem page)
    {
        var buttons = Spots.Select(spot => LevelItem.Build().At(Anchor.Bottom, spot.X, spot.Y));
        // The sky hangs from the page's top and its children are anchored to its lower edge.
        // SkyHeight - Height brings the origin down from there to the page's lower edge, as it
        // does for the landmarks and the badge.
        page._ground = Tree.Group("Ground").At(Anchor.Bottom, 0, Landscape.SkyHeight - Height);
        page.Bg = new Image().Sized(Width, Landscape.SkyHeight).Pivoted(Anchor.Top).At(Anchor.Top, 0, 0).Holding(
            page._ground,
            page.BottomImage = Landmark(-225, 340),
            page.MiddleImage = Landmark(205, 1230),
            page.TopImage = Landmark(205, 1830),
            page.BadgeImage = Icons.Of((Sprite?)null, 124).At(Anchor.Bottom, -70, Landscape.SkyHeight - Height + 2140));

        return Tree.Group(
            "",
            Tree.Group("Landscape", Tree.Group("Full", page.Bg).Sized(Width, Height).At(Anchor.Bottom, 0, Height / 2))
                .With(new Mask()).Stretched(),
            page.MapLines = MapLines.Build(Spots).Stretched(),
            page.GoldLines = GoldLines.Build(Spots).Stretched(),
            page.Levels = Tree.Group("Levels", buttons).Stretched(),
            page.RwLevels = Tree.Group("RwLevels").Stretched(),
            page.TopBorder = new MapItemBorderCheck().Sized(Width, 2 * Lookahead).At(Anchor.Top, 0, 0),
            page.BottomBorder = new MapItemBorderCheck().Sized(Width, 2 * Lookahead).At(Anchor.Bottom, 0, 0)).Sized(Width, Height);
    }

    /// <summary>
    /// Starts hidden; ShowLayers and UnlockImage reveal it.
    /// </summary>
    static Image Landmark(float x, float y) => new Image().Sized(280).At(Anchor.Bottom, x, Landscape.SkyHeight - Height + y).Hidden();
}
