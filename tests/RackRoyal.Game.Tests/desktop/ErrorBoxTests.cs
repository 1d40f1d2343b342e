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

        // A path too long for a line goes on the next after one of its separators, with nothing left out.
        Assert.Contains($"'{shown}'", folder.Length > 64 ? string.Concat(lines) : text.Replace('\n', ' '), StringComparison.Ordinal);
        BreaksOnlyAfterSeparators(lines);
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

        var box = DrawnBox.Laid(fonts, message, new SKSize(Widest + 60, 10_000));

        Assert.Equal(message.Replace(folder, shown, StringComparison.Ordinal).Replace(" ", "", StringComparison.Ordinal),
            string.Concat(box.Lines).Replace(" ", "", StringComparison.Ordinal));
        Assert.All(box.Lines, line => Assert.InRange(fonts.Measure(line) * DrawnBox.TextSize, 1, Widest));
        Assert.InRange(box.Size.Width, 1, Widest + 60);

        BreaksOnlyAfterSeparators(box.Lines);
        Assert.True(box.Button.Bottom < box.Size.Height && box.Button.Width > 0);
    }

    [Theory]
    [InlineData(1280, 1024)]
    [InlineData(400, 300)]
    public void A_path_too_long_for_the_screen_is_shortened_in_its_middle_so_that_the_reason_and_the_button_show(int width, int height)
    {
        var fonts = new FontStack(HostOptions.ShippedAssets, RackRoyalGame.Definition.Fonts);
        var folder = VeryLongPath();
        var message = $"RackRoyal cannot keep its data in '{folder}'; choose another folder with --data-dir.";

        var box = DrawnBox.Laid(fonts, message, new SKSize(width, height));

        Assert.InRange(box.Size.Width, 1, width);
        Assert.InRange(box.Size.Height, 1, height);
        Assert.True(box.Button.Bottom < box.Size.Height && box.Button.Width > 0);

        // The path keeps its start and its end, where its last names are, and is shortened no more than the box needs: one more line
        // would not fit.
        var shown = string.Concat(box.Lines).Replace(" ", "", StringComparison.Ordinal);
        Assert.StartsWith("RackRoyalcannotkeepitsdatain'/home/ana/", shown, StringComparison.Ordinal);
        Assert.EndsWith($"{folder[^16..]}';chooseanotherfolderwith--data-dir.", shown, StringComparison.Ordinal);
        Assert.Single(shown, character => character == '…');
        Assert.True(box.Size.Height + (DrawnBox.TextSize * 1.45f) > height, $"{box.Lines.Length} lines of {height} px");
    }

    [Fact]
    public void The_system_s_box_shortens_a_path_too_long_for_the_screen_in_its_middle()
    {
        var text = ErrorBox.Showable($"RackRoyal cannot keep its data in '{VeryLongPath()}'; choose another folder with --data-dir.");

        var lines = text.Split('\n');
        Assert.InRange(lines.Length, 2, 16);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, 64));
        var shown = string.Concat(lines).Replace(" ", "", StringComparison.Ordinal);
        Assert.StartsWith("RackRoyalcannotkeepitsdatain'/home/ana/", shown, StringComparison.Ordinal);
        Assert.EndsWith($"{VeryLongPath()[^16..]}';chooseanotherfolderwith--data-dir.", shown, StringComparison.Ordinal);
        Assert.Contains("...", shown, StringComparison.Ordinal);
    }

    // 3,433 characters, of folders that each fit a line.
    static string VeryLongPath() =>
        string.Concat(["/home/ana/", .. Enumerable.Range(1, 200).Select(number => $"carpeta-numero-{number:000}/")])[..3433];

    // A line of a path alone (the path's first line holds the words before it, the last those after it) ends after a separator;
    // only a name of its longer than a line, which has none to break after, is broken where the line is full.
    static void BreaksOnlyAfterSeparators(IReadOnlyList<string> lines)
    {
        var pathLines = lines.SkipLast(1).Where(line => !line.Contains(' ', StringComparison.Ordinal)).ToList();
        Assert.All(pathLines, line => Assert.True(line.EndsWith('/') || !line.Contains('/', StringComparison.Ordinal), line));
    }
}
