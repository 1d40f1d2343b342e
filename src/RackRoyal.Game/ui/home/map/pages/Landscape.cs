/*
 * Supplies the art of a league's page. NumberOf turns a league into a scenery number, Of finds the
 * entry for it, and BuildGround yields the tinted ridges and scattered props one by one. The Asset
 * methods offer the sky and the landmarks under the names that the map's pages and headers load.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A league's scenery. To cost few pixels, its ground is just one ridge, tinted from near to far, and three props.</summary>
sealed record Landscape(string Name, uint Near, uint Middle, uint Far)
{
    public const float SkyHeight = 700;

    /// <summary>
    /// Must equal the number of entries in All, since scenery numbers run up to it and index that
    /// list.
    /// </summary>
    const int Count = 8;
    const int Ridges = 8;
    const float RidgeStep = 235;
    const float RidgeHeight = 360;

    static readonly Landscape[] All =
    [
        new("forest", 0x33AD66, 0x22827E, 0x285C92),
        new("desert", 0xFFD27A, 0xF09A52, 0xB85A62),
        new("glacier", 0xF2FAFF, 0xA6CDF2, 0x6484CC),
        new("lagoon", 0x4FE0D2, 0x22ABD8, 0x2470C4),
        new("autumn", 0xC9B43E, 0xDB8434, 0xA6483C),
        new("city", 0x4B3C96, 0x3A2F7E, 0x6A3C8E),
        new("volcano", 0x54424E, 0x63363E, 0x8C3430),
        new("clouds", 0xFFEEF8, 0xFBC8EC, 0xB9A2F2),
    ];

    /// <summary>Where the props stand, clear of the path and the landmarks, from far to near.</summary>
    static readonly (float X, float Y, int Prop)[] Scatter =
    [
        (-330, 1790, 1), (335, 1590, 1), (275, 1550, 3), (-300, 1540, 1), (-215, 1490, 2), (-325, 1410, 1), (-130, 1500, 3),
        (335, 1390, 2), (-330, 1150, 2), (-280, 1060, 3), (325, 990, 1), (-310, 900, 1), (-205, 850, 1), (-110, 880, 3),
        (-285, 780, 2), (300, 740, 3), (130, 580, 2), (315, 600, 1), (230, 520, 1), (-335, 540, 3), (325, 380, 2),
        (-320, 60, 1), (-225, 40, 3), (305, 90, 1), (195, 30, 2),
    ];

    public static int NumberOf(int league) => Leagues.Cycle(league, Count);

    /// <summary>
    /// Numbers start at 1, so 1 is the forest.
    /// </summary>
    public static Landscape Of(int number) => All[number - 1];

    /// <summary>The ridges and props in drawing order, placed from the middle of the page's lower edge.</summary>
    public IEnumerable<Image> BuildGround()
    {
        // Runs from far to near, so that nearer ridges cover the feet of those behind. Row 7 is at
        // distance 1, at height 1975 in the far tint; row 0 is at distance 0, at height 330 in the
        // near tint.
        for (var row = Ridges - 1; row >= 0; row--)
        {
            var ridge = new Image(Piece("ridge")) { Colour = TintAt(row / (Ridges - 1f)) };
            // Odd rows are turned round, so one picture gives two outlines.
            ridge.Node.Flip = row % 2 * 180;
            yield return ridge.Sized(ViewVisibilityCheckBase.Width, RidgeHeight).Pivoted(Anchor.Top).At(0, 330 + (row * RidgeStep));
        }

        foreach (var (index, (x, y, prop)) in Scatter.Index())
        {
            // Props come in three sizes by turns, 0, 0.11 or 0.22 below full, and shrink by up to
            // another 0.2 towards the top of the page, which makes them look farther off.
            var size = 1 - (index % 3 * 0.11f) - (y / MapItem.Height * 0.2f);
            yield return new Image(Piece(Invariant($"prop_{prop}"))).AtNaturalSize().Pivoted(Anchor.Bottom).At(x, y).Scaled(size);
        }
    }

    [Asset("map_{0}_sky", "Home", First = 1, Count = Count)]
    static Sprite Sky(int number) => Of(number).Piece("sky");

    /// <summary>
    /// The last character of the key is the layer, so a key ending in _2 yields landmark_2.
    /// </summary>
    [Asset("map_{0}_1", "Home", First = 1, Count = Count)]
    [Asset("map_{0}_2", "Home", First = 1, Count = Count)]
    [Asset("map_{0}_3", "Home", First = 1, Count = Count)]
    static Sprite Landmark(int number, string key) => Of(number).Piece($"landmark_{key[^1]}");

    Sprite Piece(string piece) => AssetLibrary.Get<Sprite>($"landscapes/{Name}/{piece}");

    /// <summary>
    /// Blends in two halves that meet at the middle tint: 0.25 is halfway from near to middle, and
    /// 0.75 halfway from middle to far.
    /// </summary>
    SKColor TintAt(float distance) => distance < 0.5f
        ? Colours.Lerp(Colours.Hex(Near), Colours.Hex(Middle), 2 * distance)
        : Colours.Lerp(Colours.Hex(Middle), Colours.Hex(Far), (2 * distance) - 1);
}
