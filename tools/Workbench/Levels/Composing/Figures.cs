namespace RackRoyal.Workbench.Levels.Composing;

/// <summary>Patterns of balls around the origin. Each takes the number of balls and the distance between neighbours.</summary>
static class Figures
{
    /// <summary>Neighbours that touch, as they must for a rack to burst, with room for the rounding in a map file.</summary>
    public const float Frozen = 1.0005f;

    const float RowPitch = 0.86603f;

    /// <summary>Letters and signs, drawn row by row from the top.</summary>
    public static readonly IReadOnlyDictionary<string, string> Glyphs = new Dictionary<string, string>
    {
        ["A"] = ".#./#.#/###/#.#/#.#",
        ["C"] = ".##/#../#../#../.##",
        ["E"] = "###/#../##./#../###",
        ["F"] = "###/#../##./#../#..",
        ["H"] = "#.#/#.#/###/#.#/#.#",
        ["J"] = "..#/..#/..#/#.#/.#.",
        ["K"] = "#..#/#.#./##../#.#./#..#",
        ["L"] = "#../#../#../#../###",
        ["M"] = "#...#/##.##/#.#.#/#...#/#...#",
        ["N"] = "#..#/##.#/#.##/#..#",
        ["P"] = "##./#.#/##./#../#..",
        ["R"] = "##./#.#/##./#.#/#.#",
        ["S"] = ".###/#.../.##./...#/###.",
        ["T"] = "###/.#./.#./.#./.#.",
        ["U"] = "#.#/#.#/#.#/#.#/###",
        ["X"] = "#...#/.#.#./..#../.#.#./#...#",
        ["Y"] = "#...#/.#.#./..#../..#../..#..",
        ["Z"] = "####/..#./.#../####",
        ["heart"] = ".#.#./#.#.#/#...#/.#.#./..#..",
        ["arrow"] = "..#../.###./#.#.#/..#../..#..",
        ["crown"] = "#.#.#/#...#/#####",
        ["smile"] = ".#.#./...../#...#/.###.",
        ["die"] = "#.#/.#./#.#",
        ["anchor"] = "..#../.###./..#../#.#.#/.###.",
        ["hourglass"] = "#####/.#.#./..#../.#.#./#####",
        ["gem"] = "..#../.#.#./#.#.#/.#.#./..#..",
        ["plus"] = ".#./###/.#.",
        ["corner"] = "#./##",
    };

    public static Vector2[] Row(int count, float gap) => Centred(count, i => new Vector2(i * gap, 0));

    public static Vector2[] Chevron(int count, float gap) =>
        Centred(count, i => new Vector2(i * 0.72f, Math.Abs(i - ((count - 1) / 2f)) * 0.9f) * gap);

    public static Vector2[] Zigzag(int count, float gap) => Centred(count, i => new Vector2(i % 2 * 1.5f, i * 0.75f) * gap);

    public static Vector2[] Wave(int count, float gap) => Centred(count, i => new Vector2(1.6f * MathF.Sin(i * 0.75f), i * 0.8f) * gap);

    public static Vector2[] Ring(int count, float gap) => Around(count, count, gap);

    public static Vector2[] Arc(int count, float gap) => Around(count, Math.Max(count + 3, (count - 1) * 2.2f), gap);

    /// <summary>A ring with one ball at its hub.</summary>
    public static Vector2[] Wheel(int count, float gap) => [.. Around(count - 1, count - 1, gap * (count < 7 ? 1.7f : 1)), Vector2.Zero];

    /// <summary>Two rings, the outer one on the gaps of the inner.</summary>
    public static Vector2[] Star(int count, float gap) =>
    [
        .. Enumerable.Range(0, count & ~1).Select(i => Heading(360f * i / (count & ~1)) * gap * (i % 2 == 0 ? 2.5f : 1.2f)),
        .. new Vector2[count % 2],
    ];

    public static Vector2[] Spiral(int count, float gap) =>
        Centred(count, i => Heading(MathF.Sqrt(i + 1) * 190) * MathF.Sqrt(i + 1) * gap * 0.62f);

    /// <summary>Two columns, each the other's mirror image.</summary>
    public static Vector2[] Ladder(int count, float gap) =>
        Centred(count, i => new Vector2(i == count - 1 && i % 2 == 0 ? 1.2f : i % 2 * 2.4f, i / 2 * 1.1f) * gap);

    /// <summary>A triangle with its apex towards the player; a last row that is not full is centred.</summary>
    public static Vector2[] Rack(int count, float gap)
    {
        List<int> rows = [];
        while (rows.Sum() < count)
            rows.Add(Math.Min(rows.Count + 1, count - rows.Sum()));

        // A short last row must still sit in the hollows of the row before it.
        float Shift(int row) => row > 0 && rows[row] % 2 == rows[row - 1] % 2 ? 0.5f : 0;
        return Centred(
            [.. rows.SelectMany((length, row) => Row(length, gap).Select(spot => spot + (new Vector2(Shift(row), row * RowPitch) * gap)))]);
    }

    public static Vector2[] Glyph(string name, float gap) => Centred(
    [
        .. from row in Glyphs[name].Split('/').Index()
           from cell in row.Item.Index()
           where cell.Item == '#'
           select new Vector2(cell.Index, -row.Index) * gap,
    ]);

    /// <summary>Spots given as x, y, x, y and so on.</summary>
    public static Vector2[] Spots(params float[] coordinates) => [.. coordinates.Chunk(2).Select(pair => new Vector2(pair))];

    /// <summary>The unit vector at an angle from straight up, clockwise.</summary>
    static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));

    static Vector2[] Around(int count, float places, float gap) =>
        [.. Enumerable.Range(0, count).Select(i => Heading(360 * (i - ((count - 1) / 2f)) / places) * gap / (2 * float.SinPi(1 / places)))];

    static Vector2[] Centred(int count, Func<int, Vector2> spot) => Centred([.. Enumerable.Range(0, count).Select(spot)]);

    static Vector2[] Centred(Vector2[] spots) => spots.Moved(-(spots.Aggregate(Vector2.Min) + spots.Aggregate(Vector2.Max)) / 2);

    extension(Vector2[] figure)
    {
        public Vector2[] Moved(Vector2 by) => [.. figure.Select(spot => spot + by)];

        public Vector2[] Moved(float x, float y) => figure.Moved(new Vector2(x, y));

        public Vector2[] Turned(float degrees) =>
            [.. figure.Select(spot => Vector2.Transform(spot, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))))];

        /// <summary>The figure together with its mirror image across the table's long axis.</summary>
        public Vector2[] Mirrored() => [.. figure, .. figure.Select(spot => spot with { X = -spot.X })];
    }
}
