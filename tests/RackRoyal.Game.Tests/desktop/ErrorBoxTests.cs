using RackRoyal.Desktop;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>The text of the system's box, which draws only ASCII under the C locale and breaks lines only where the text does.</summary>
public class ErrorBoxTests
{
    const string LongPath = "/home/ana/partidas-guardadas-de-la-familia/copias-de-seguridad-del-verano/"
        + "un-nombre-de-carpeta-largo-que-no-cabe-en-ninguna-linea-de-la-caja-0123456789/otra-carpetas/mas-y-mas-y/"
        + "y-todavia-otra-carpeta-mas-para-pasar-de-los-dos-cientos-cincuenta/datos-del-ano";

    [Theory]
    [InlineData("/home/ana/datos-del-año", "/home/ana/datos-del-ano")]
    [InlineData("/home/jürgen/日本/Ærø", "/home/jurgen/??/?r?")]
    [InlineData(LongPath, LongPath)] // 258 characters
    public void A_folder_s_name_shows_whole_in_ascii_in_lines_that_fit_the_screen(string folder, string shown)
    {
        var text = ErrorBox.Showable($"RackRoyal cannot keep its data in '{folder}'; choose another folder with --data-dir.");
        var lines = text.Split('\n');

        Assert.All(text, character => Assert.True(char.IsAscii(character), $"'{character}' is not drawn."));
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 64));
        Assert.EndsWith("; choose another folder with --data-dir.", text.Replace('\n', ' '), StringComparison.Ordinal);

        // A path too long for a line goes on the next after one of its separators, or at the line's end where a name fills it, with
        // nothing left out.
        Assert.Contains($"'{shown}'", folder.Length > 64 ? string.Concat(lines) : text.Replace('\n', ' '), StringComparison.Ordinal);
        var pathLines = lines.SkipLast(1).Where(line => !line.Contains(' ', StringComparison.Ordinal));
        Assert.All(pathLines, line => Assert.True(line.EndsWith('/') || line.Length == 64, line));
    }
}
