using System.CommandLine;
using System.CommandLine.Parsing;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Screens;

/// <summary><c>screens</c>: a picture of every screen, each reached in a game of its own.</summary>
static class ScreensCommand
{
    public static Command Create()
    {
        Option<string> folder = new("--out") { Description = "The folder for the pictures.", Required = true };
        Option<string> language = new("--language")
        {
            Description = "en, zh-CN or es; the start of a code will do when it fits one alone.",
            DefaultValueFactory = _ => "en",
        };
        Option<Vector2> size = new("--size")
        {
            HelpName = "WxH",
            Description = "The picture in pixels, as a window of that size shows the game.",
            DefaultValueFactory = _ => Screen.DesignSize,
            CustomParser = ParseSize,
        };
        Option<string[]> only = new("--only")
        {
            Description = "Draw only these screens or moments, named as their pictures are.",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<bool> leftHanded = new("--left-handed") { Description = "With the controls laid out for the left hand." };
        Option<bool> redPackets = new("--red-packets") { Description = "With the red-packet mode switched on." };
        Command command = new("screens", "Draw every screen to a PNG.") { folder, language, size, only, leftHanded, redPackets };
        command.SetAction(given => Run(
            given.GetValue(folder)!,
            given.GetValue(language)!,
            new Setting(given.GetValue(size), given.GetValue(leftHanded), given.GetValue(redPackets)),
            given.GetValue(only) ?? []));
        return command;
    }

    /// <summary>Takes a fresh game to a screen, draws it to <paramref name="path"/>, and gives whatever went wrong.</summary>
    public static List<string> Draw(ViewId view, string language, string path, Setting? setting = null) =>
        Draw(view.ToString(), language, path, setting);

    /// <summary>
    /// Takes a fresh game to the screen of a picture, by its name, draws it to <paramref name="path"/>, and gives whatever went wrong.
    /// </summary>
    public static List<string> Draw(string picture, string language, string path, Setting? setting = null)
    {
        var view = ScreenRoutes.ViewOf(picture) ?? throw new ArgumentException($"No picture is named {picture}.", nameof(picture));
        setting ??= new Setting(Screen.DesignSize, LeftHanded: false, RedPackets: false);
        using var game = Launch();
        Localiser.LanguageCode = language;
        if (Localiser.LanguageCode != language)
            return [$"There is no language '{language}'."];

        List<string> faults = [];
        try
        {
            if (setting.LeftHanded || setting.RedPackets)
                Choose(game, setting, view);
            game.GoTo(picture);
            game.SavePicture(path, setting.Window);
        }
        catch (Exception lost) when (lost is TimeoutException or InvalidOperationException)
        {
            faults.Add(lost.Message);
        }

        // A term that reaches a label untranslated is never looked up, so it is not among the missing ones.
        var rawTerms = game.Texts.Where(text => Localiser.TextOf(text, language) is { } translation && translation != text);
        faults.AddRange(Localiser.MissingTerms.Concat(rawTerms).Select(term => $"Untranslated: {term}"));
        faults.AddRange(game.Errors.Select(error => error.Text));
        return [.. faults.Select(fault => $"{picture}: {fault}")];
    }

    /// <summary>A fresh game, given the screen that the window gives it, whatever the size of the pictures.</summary>
    internal static HeadlessGame Launch() => new();

    // The choices are the player's, made in a game of their own; the start-up screen shows only once the game starts again with them.
    static void Choose(HeadlessGame game, Setting setting, ViewId view)
    {
        game.WaitForFirstShot();
        DataBase.System.IsOperateAreaInLeft = setting.LeftHanded;
        if (setting.RedPackets)
        {
            game.Await(GameConstant.DoRedPacketSwitch(true));

            // The mode welcomes a player with coins before anything else; a player has taken them before reaching the other screens.
            if (view != ViewId.RpExchangePopView)
                DataBase.Common.GetFirstCoins();
        }

        if (view == ViewId.StartupView)
            game.Relaunch();
    }

    static int Run(string folder, string given, Setting setting, string[] only)
    {
        var unknown = only.Where(name => ScreenRoutes.ViewOf(name) is null).ToList();
        if (unknown.Count > 0)
            return Report.Finish(new { Unknown = unknown }, false);

        var (language, codes) = FindLanguage(given);
        if (language is null)
        {
            Console.Error.WriteLine($"'{given}' names no language, or more than one. The languages are {string.Join(", ", codes)}.");
            return Report.Finish(new { Language = given, Languages = codes }, false);
        }

        List<string> views = only.Length == 0
            ? [.. ScreenRoutes.Views.Select(view => view.ToString()), .. ScreenRoutes.MomentNames]
            : [.. only.Distinct()];
        var faults = views.AsParallel().AsOrdered()
            .SelectMany(view => Draw(view, language, Path.Combine(folder, $"{view}.png"), setting))
            .ToList();
        faults.ForEach(Console.Error.WriteLine);
        return Report.Finish(new { Screens = views.Count, Errors = faults.Count }, faults.Count == 0);
    }

    /// <summary>The code that <paramref name="given"/> names, in full or by a start that fits no other, with every code there is.</summary>
    internal static (string? Code, IReadOnlyList<string> Codes) FindLanguage(string given)
    {
        using var game = new HeadlessGame();
        List<string> codes = [.. Localiser.Languages.Select(language => language.Code)];
        var exact = codes.Where(code => code.Equals(given, StringComparison.OrdinalIgnoreCase)).ToList();
        var starting = codes.Where(code => given.Length > 0 && code.StartsWith(given, StringComparison.OrdinalIgnoreCase)).ToList();
        return (exact is [var code] ? code : starting is [var only] ? only : null, codes);
    }

    static Vector2 ParseSize(ArgumentResult argument)
    {
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var number) ? number : 0).ToArray();
        if (sides is [>= 100 and <= 4000, >= 100 and <= 4000])
            return new Vector2(sides[0], sides[1]);

        argument.AddError("The size must be a width and a height from 100 to 4000 pixels, such as 750x1334.");
        return Screen.DesignSize;
    }

    /// <summary>The screen and the player's choices that a picture is drawn with.</summary>
    public sealed record Setting(Vector2 Size, bool LeftHanded, bool RedPackets)
    {
        public SKSizeI Window => new((int)Size.X, (int)Size.Y);
    }
}
