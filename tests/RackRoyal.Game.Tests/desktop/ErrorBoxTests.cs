using RackRoyal.Desktop;
using RackRoyal.Engine.Hosting;
using RackRoyal.Engine.Rendering;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>
/// The text of the game's own box, in the game's fonts, and of the system's box that stands in for it, which draws only ASCII under the
/// C locale and breaks lines only where the text does.
/// </summary>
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

    [Theory]
    [InlineData("/home/ana/datos-del-año", "/home/ana/datos-del-año")]
    [InlineData("/home/jürgen/日本/Ærø", "/home/jürgen/日本/Ærø")]
    [InlineData("/home/민준/datos", "/home/??/datos")] // no font of the game's draws Hangul
    [InlineData(LongPath, LongPath)]
    public void The_game_s_box_shows_a_folder_s_name_as_it_stands_in_lines_no_wider_than_asked(string folder, string shown)
    {
        const float Widest = 400;
        var fonts = new FontStack(HostOptions.ShippedAssets, RackRoyalGame.Definition.Fonts);
        var message = $"RackRoyal cannot keep its data in '{folder}'; choose another folder with --data-dir.";

        var box = DrawnBox.Laid(fonts, message, Widest);

        Assert.Equal(message.Replace(folder, shown, StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal),
            string.Concat(box.Lines).Replace(" ", "", StringComparison.Ordinal));
        Assert.All(box.Lines, line => Assert.InRange(fonts.Measure(line) * DrawnBox.TextSize, 1, Widest));
        Assert.InRange(box.Size.Width, 1, Widest + 60);

        // A path breaks after a separator, or where a name of its fills the line.
        var pathLines = box.Lines.Index().SkipLast(1).Where(line => !line.Item.Contains(' ', StringComparison.Ordinal));
        Assert.All(pathLines, line => Assert.True(
            line.Item.EndsWith('/') || fonts.Measure(line.Item + box.Lines[line.Index + 1][0]) * DrawnBox.TextSize > Widest, line.Item));
        Assert.True(box.Button.Bottom < box.Size.Height && box.Button.Width > 0);
    }
}
