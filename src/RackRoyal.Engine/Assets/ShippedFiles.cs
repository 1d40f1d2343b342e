using System.Xml;

namespace RackRoyal.Engine.Assets;

/// <summary>
/// Reads the files that every screen needs from the start, the fonts, the term tables and the drawings, before the game opens: one of
/// them damaged would leave nothing to show, not even the notice that something is wrong.
/// </summary>
public static class ShippedFiles
{
    const string Languages = "languages";
    const string Art = "art";

    /// <summary>The first of those files that is missing or cannot be read, with its path; null while every one of them is sound.</summary>
    public static DamagedFile? FirstDamaged(GameDefinition game, string assetFolder)
    {
        foreach (var font in game.Fonts.Select(font => Path.GetFullPath(Path.Combine(assetFolder, font))))
        {
            if (!File.Exists(font))
                return new DamagedFile(font, Missing: true, "It is not there.");

            using var typeface = SKTypeface.FromFile(font);
            if (typeface is null)
                return new DamagedFile(font, Missing: false, "It is not a font.");
        }

        return Damaged(Path.Combine(assetFolder, Languages), "*.csv", file => Localiser.Check(ReadText(file)))
            ?? Damaged(Path.Combine(assetFolder, Art), "*", ReadDrawing);
    }

    static DamagedFile? Damaged(string folder, string pattern, Action<string> read)
    {
        if (!Directory.Exists(folder))
            return new DamagedFile(Path.GetFullPath(folder), Missing: true, "It is not there.");

        foreach (var file in Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            try
            {
                read(file);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                return new DamagedFile(Path.GetFullPath(file), Missing: false, error.Message);
            }
        }

        return null;
    }

    static string ReadText(string file) => new TextAsset(file, File.ReadAllBytes(file)).Text;

    // Each drawing is read to its end, since a picture is made of it only when it is first shown.
    static void ReadDrawing(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        if (Path.GetExtension(file) != ".svg")
        {
            _ = Sprite.Decode(name, File.ReadAllBytes(file)) ?? throw new InvalidDataException("It is not a picture.");
            return;
        }

        var text = ReadText(file);
        _ = Sprite.FromSvg(name, text);
        using var reader = XmlReader.Create(new StringReader(text));
        while (reader.Read())
        {
        }
    }
}
