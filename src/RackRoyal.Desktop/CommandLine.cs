/*
 * Turns the argument array into a Settings record and hands it to the caller's play function,
 * whose result becomes the exit code. The custom parsers report a bad value as a parse error, and
 * Run looks for errors before it invokes anything, so play sees only values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace RackRoyal.Desktop;

/// <summary>Reads the program's options.</summary>
static class CommandLine
{
    const int BadUsage = 2;
    const int SmallestSide = 100;
    const int LargestSide = 8192;

    public static int Run(string[] args, Func<Settings, int> play)
    {
        var dataDir = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and logs are kept." };
        var size = new Option<SKSizeI?>("--size") { HelpName = "WxH", Description = "The window's size.", CustomParser = ParseSize };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "The game's web server, for patches. Without one the game stays offline.",
            CustomParser = ParseServer,
        };
        var map = new Option<string>("--map")
        {
            HelpName = "FILE",
            Description = "Plays that map file, on scratch data unless --data-dir is given.",
        };

        var command = new RootCommand("RackRoyal, a billiards game.") { dataDir, size, server, map };
        // An option left out arrives as null, which for the size is distinct from any real width
        // and height.
        command.SetAction(
            given => play(new Settings(given.GetValue(dataDir), given.GetValue(size), given.GetValue(server), given.GetValue(map))));

        var parsed = command.Parse(args);
        // With the library's handler off, an exception from play reaches Run's caller; the null
        // timeout keeps the library from handling termination signals itself.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });

        Console.Error.WriteLine(first.Message);
        return BadUsage;
    }

    static SKSizeI? ParseSize(ArgumentResult argument)
    {
        // A side that is no number becomes 0 and so fails the range: "750x1334" gives [750, 1334],
        // "750xa" gives [750, 0], and "750" fails by its count.
        var sides = argument.Tokens[0].Value.Split('x').Select(side => int.TryParse(side, out var number) ? number : 0).ToArray();
        if (sides is [>= SmallestSide and <= LargestSide, >= SmallestSide and <= LargestSide])
            return new SKSizeI(sides[0], sides[1]);

        argument.AddError($"The size must be a width and a height from {SmallestSide} to {LargestSide}, such as 750x1334.");
        return null;
    }

    static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            return address;

        argument.AddError("The server must be an http or https address.");
        return null;
    }
}
