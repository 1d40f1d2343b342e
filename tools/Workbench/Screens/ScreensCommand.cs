using System.CommandLine;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Screens;

/// <summary><c>screens</c>: a picture of every screen, each reached in a game of its own.</summary>
static class ScreensCommand
{
    public static Command Create()
    {
        Option<string> folder = new("--out") { Description = "The folder for the pictures.", Required = true };
        Option<string> language = new("--language") { Description = "en, zh-CN or es.", DefaultValueFactory = _ => "en" };
        Command command = new("screens", "Draw every screen to a PNG.") { folder, language };
        command.SetAction(given => Run(given.GetValue(folder)!, given.GetValue(language)!));
        return command;
    }

    /// <summary>Takes a fresh game to a screen, draws it to <paramref name="path"/>, and gives whatever went wrong.</summary>
    public static List<string> Draw(ViewId view, string language, string path)
    {
        using var game = new HeadlessGame();
        Localiser.LanguageCode = language;
        if (Localiser.LanguageCode != language)
            return [$"There is no language '{language}'."];

        List<string> faults = [];
        try
        {
            game.GoTo(view);
            game.SavePicture(path);
        }
        catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
        {
            faults.Add(lost.Message);
        }

        // A term that reaches a label untranslated is never looked up, so it is not among the missing ones.
        var rawTerms = game.Texts.Where(text => Localiser.TextOf(text, language) is { } translation && translation != text);
        faults.AddRange(Localiser.MissingTerms.Concat(rawTerms).Select(term => $"Untranslated: {term}"));
        faults.AddRange(game.Errors.Select(error => error.Text));
        return [.. faults.Select(fault => $"{view}: {fault}")];
    }

    static int Run(string folder, string language)
    {
        var faults = ScreenRoutes.Views.AsParallel().AsOrdered()
            .SelectMany(view => Draw(view, language, Path.Combine(folder, $"{view}.png")))
            .ToList();
        faults.ForEach(Console.Error.WriteLine);
        return Report.Finish(new { Screens = ScreenRoutes.Views.Count, Errors = faults.Count }, faults.Count == 0);
    }
}
