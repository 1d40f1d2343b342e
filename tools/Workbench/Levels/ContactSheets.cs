/*
 * Draws tables and levels in their real scene, without a window, and pastes the pictures into PNG
 * sheets. Write opens one game with its data and uses it for every sheet: first the tables, then
 * all the maps in pages. Draw takes the maps one at a time, builds a scene, takes its picture,
 * disposes of it and puts the cropped picture on the grid with a caption from Describe.
 */
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Levels;

/// <summary>Small pictures of the real table scene, side by side.</summary>
static class ContactSheets
{
    /// <summary>
    /// Four full rows at the fifteen columns used for levels.
    /// </summary>
    const int PerSheet = 60;
    /// <summary>
    /// In pixels of the sheet, and not scaled with the pictures.
    /// </summary>
    const int CaptionHeight = 22;

    /// <summary>Writes one sheet of the tables and several of the levels, and gives their number.</summary>
    public static int Write(string folder)
    {
        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene).WithData();
        game.Await(ResourceManager.Initialize());
        Directory.CreateDirectory(folder);

        // A table has no map of its own, so the default map is borrowed and only its table, style
        // and league are changed.
        var tables = LevelLint.TableIds.Select((id, i) =>
            new ShippedMap($"Table {id}", MapInfoTemplete.Default with { tableId = id, tableStyle = i, LeagueIndex = i + 1 }, 0));
        Draw(game, [.. tables], columns: 4, scale: 0.5f, Path.Combine(folder, "tables.png"));

        var pages = ShippedMap.All().Chunk(PerSheet).ToList();
        foreach (var (index, page) in pages.Index())
            Draw(game, page, columns: 15, scale: 0.22f, Path.Combine(folder, $"levels-{index + 1}.png"));
        return pages.Count + 1;
    }

    static void Draw(HeadlessGame game, ShippedMap[] maps, int columns, float scale, string path)
    {
        // The part of the picture that is kept, in scaled pixels: at 0.5 it starts 55 down and
        // measures 310 by 557, which makes a cell 579 high with its caption.
        var crop = SKRect.Create(0, 110 * scale, 620 * scale, 1114 * scale);
        var (width, height) = ((int)crop.Width, (int)crop.Height + CaptionHeight);
        // The row count is rounded up: 7 maps in 4 columns give 6 / 4 + 1 = 2 rows, and 8 maps
        // still give 2.
        using var sheet = SKSurface.Create(new SKImageInfo(width * columns, height * (((maps.Length - 1) / columns) + 1)));
        sheet.Canvas.Clear(Theme.Night);
        foreach (var (index, map) in maps.Index())
        {
            var scene = AssetLibrary.Get<Template>(nameof(PoolGamePhysicScene)).Instantiate<PoolGamePhysicScene>();
            game.Await(scene.Initialize(map.Info with { index = index + 1 }));
            game.Step();
            using var picture = game.Host.Picture(scale);
            // The picture is already taken, so the scene can go before the next one is built.
            scene.Dispose();

            var corner = new SKPoint(index % columns * width, index / columns * height);
            sheet.Canvas.DrawImage(picture, crop, SKRect.Create(corner, crop.Size), SKSamplingOptions.Default);
            var caption = new TextBlock(Describe(map), Theme.Body with { Size = 14 }, TextAlign.Centre, new Vector2(width - 8, 0), false)
                .Sprite;
            using var lettering =
                caption.Rasterise(caption.Size, (int)(caption.Size.X + (2 * caption.Bleed)), (int)(caption.Size.Y + (2 * caption.Bleed)));
            sheet.Canvas.DrawImage(lettering, corner.X, corner.Y + crop.Height - 4, SKSamplingOptions.Default);
        }

        using var png = sheet.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The nulls are dropped by OfType, so only the rules that apply are named. Order is asked
    /// before first hit, because composed levels in order have both switches set.
    /// </summary>
    static string Describe(ShippedMap map) => string.Join(' ', new[]
    {
        map.Name,
        map.Info.battleMode == BattleMode.Ball8 ? "eight" : null,
        map.Info.shotOrderEnabled ? "order" : map.Info.firstHitBallLimit ? "first" : null,
        map.Info.callPocketType == CallPocketType.None ? null : "call",
    }.OfType<string>());
}
