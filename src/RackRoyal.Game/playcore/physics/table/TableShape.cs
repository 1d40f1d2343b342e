using System.Text.Json;

namespace RackRoyal.Game.Physics;

/// <summary>The one description of a table, from which both its picture and its walls are made.</summary>
public sealed class TableShape
{
    /// <summary>How far a pocket's jaws lean towards its back, in radians around its centre.</summary>
    const float JawLean = 0.38f;
    const int BaySegments = 8;

    TableShape(Description description)
    {
        (Hue, IsGilded) = (description.Hue, description.Gilded);
        Cloth = Points(description.Cushions);
        Islands = [.. (description.Islands ?? []).Select(Points)];
        Pockets = [.. description.Pockets.Select(pocket => new PocketShape(new Vector2(pocket.X, pocket.Y), pocket.Radius, pocket.Mouth))];
        Faces = [.. Cloth.SelectMany((corner, i) => Between(corner, Cloth[(i + 1) % Cloth.Length]))];
        Outline = [.. Faces.SelectMany((face, i) => WithBay(face, Faces[(i + 1) % Faces.Length].From))];
    }

    /// <summary>How far this table's own cloth is turned from green, in degrees; a style turns it on from there.</summary>
    public float Hue { get; }

    /// <summary>Whether its fittings are gold, as on the tables of special levels.</summary>
    public bool IsGilded { get; }

    /// <summary>The corners of the cushions' faces as if there were no pockets, anticlockwise.</summary>
    public Vector2[] Cloth { get; }

    /// <summary>Cushions that stand free on the cloth.</summary>
    public Vector2[][] Islands { get; }

    public PocketShape[] Pockets { get; }

    /// <summary>The straight stretches of cushion between the pockets' mouths.</summary>
    public (Vector2 From, Vector2 To)[] Faces { get; }

    /// <summary>The outer wall: the faces, with a bay for each pocket.</summary>
    public Vector2[] Outline { get; }

    public IEnumerable<Vector2[]> Walls => [Outline, .. Islands];

    /// <summary>How many balls the cloth holds at the most, packed as closely as balls of one unit across can lie.</summary>
    public int Capacity => (int)((Area(Cloth) - Islands.Sum(Area)) * 2 / MathF.Sqrt(3));

    public static TableShape Load(int tableId) => Parse(AssetLibrary.Get<TextAsset>(FileOf(tableId)).Bytes);

    /// <summary>The table of that number, as the game ships it, or null if there is none.</summary>
    public static TableShape? Find(int tableId) =>
        Exists(tableId) && AssetLibrary.Find<TextAsset>(FileOf(tableId)) is { } file ? Parse(file.Bytes) : null;

    /// <summary>The same, from the folder of the game's assets, for when no game runs yet.</summary>
    public static TableShape? Read(string assetFolder, int tableId)
    {
        var path = Path.Combine(assetFolder, FileOf(tableId));
        return Exists(tableId) && File.Exists(path) ? Parse(File.ReadAllBytes(path)) : null;
    }

    /// <summary>Whether a ball there lies on the cloth, at least <paramref name="gap"/> clear of every cushion and pocket.</summary>
    public bool IsFreeCloth(Vector2 spot, float gap = 0) =>
        Walls.Count(wall => new TouchArea { Polygon = wall }.Contains(spot)) == 1
        && Walls.All(wall => DistanceTo(wall, spot) >= PhysicConfig.BALL_RADIU + gap)
        && Pockets.All(pocket => Vector2.Distance(pocket.Centre, spot) > pocket.Radius + gap);

    static bool Exists(int tableId) => tableId is >= Table.FirstId and <= Table.LastId;

    static string FileOf(int tableId) => FormattableString.Invariant($"tables/Table_{tableId}.json");

    static TableShape Parse(byte[] json) => new(JsonSerializer.Deserialize<Description>(json, JsonSerializerOptions.Web)!);

    static float Area(Vector2[] corners) =>
        MathF.Abs(corners.Select((corner, i) => Cross(corner, corners[(i + 1) % corners.Length])).Sum()) / 2;

    static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    static float DistanceTo(Vector2[] wall, Vector2 spot) => wall.Select((corner, i) =>
    {
        var side = wall[(i + 1) % wall.Length] - corner;
        return Vector2.Distance(spot, corner + (side * Math.Clamp(Vector2.Dot(spot - corner, side) / side.LengthSquared(), 0, 1)));
    }).Min();

    static Vector2[] Points(float[][] pairs) => [.. pairs.Select(pair => new Vector2(pair))];

    /// <summary>What is left of one side of the cloth when the pockets' mouths are cut out of it.</summary>
    IEnumerable<(Vector2 From, Vector2 To)> Between(Vector2 start, Vector2 end)
    {
        var (length, heading) = (Vector2.Distance(start, end), Vector2.Normalize(end - start));
        var gaps =
            from pocket in Pockets
            let along = Vector2.Dot(pocket.Centre - start, heading)
            let half = MathF.Sqrt((pocket.Mouth * pocket.Mouth) - Vector2.DistanceSquared(pocket.Centre, start + (heading * along)))
            where along + half > 0 && along - half < length
            orderby along
            select (From: along - half, To: along + half);

        var reached = 0f;
        foreach (var gap in gaps.Append((From: length, To: length)))
        {
            if (gap.From > reached)
                yield return (start + (heading * reached), start + (heading * gap.From));
            reached = gap.To;
        }
    }

    IEnumerable<Vector2> WithBay((Vector2 From, Vector2 To) face, Vector2 next)
    {
        yield return face.From;
        if (Vector2.Distance(face.To, next) < 1e-3f)
            yield break;

        yield return face.To;
        var pocket = Pockets.MinBy(candidate => Vector2.Distance(candidate.Centre, (face.To + next) / 2));
        float Bearing(Vector2 point) => MathF.Atan2(point.Y - pocket.Centre.Y, point.X - pocket.Centre.X);
        var first = Bearing(face.To) + JawLean;
        var sweep = (Bearing(next) - JawLean - first + (2 * MathF.Tau)) % MathF.Tau;
        for (var i = 0; i <= BaySegments; i++)
        {
            var (sin, cos) = MathF.SinCos(first + (sweep * i / BaySegments));
            yield return pocket.Centre + (new Vector2(cos, sin) * pocket.Radius);
        }
    }

    sealed record Description(float[][] Cushions, PocketRow[] Pockets, float[][][]? Islands, float Hue, bool Gilded);

    sealed record PocketRow(float X, float Y, float Radius, float Mouth);
}
