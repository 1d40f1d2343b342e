using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace RackRoyal.Desktop;

/// <summary>Shows why the game will not start, or has stopped, in a box of its own or the system's, for one with no terminal.</summary>
static unsafe partial class ErrorBox
{
    // Some systems' boxes break lines only where the text does, and would grow wider than the screen.
    const int LineLength = 64;

    // As many as a small screen holds, with the box's title and button.
    const int MostLines = 16;
    const string Title = "RackRoyal";

    static readonly string[] DisplayNames = ["DISPLAY", "WAYLAND_DISPLAY", "WAYLAND_SOCKET"];

    /// <summary>
    /// Shows the message with one button, and returns once the button, Return or Escape is pressed or the box is closed; a signal to
    /// stop ends the program there and then with <paramref name="exitCode"/>, since the box would keep it waiting for the player.
    /// </summary>
    /// <remarks>With no display it returns at once, as when the box cannot be shown: the message is on standard error already.</remarks>
    public static void Show(string message, int exitCode, CancellationToken stop)
    {
        if (!HasDisplay())
            return;

        using var stopped = stop.Register(() => Environment.Exit(exitCode));
        GameWindow.LeaveOutUnreachableWayland();
        bool shown;
        using (var watch = BoxWatch.Start(Title, exitCode))
            shown = DrawnBox.TryShow(message, exitCode, watch);
        if (shown)
            return;

        // Where the game's own box cannot be made, the system's shows the text as near as it can draw it.
        fixed (byte* title = Encoding.UTF8.GetBytes(Title + '\0'), text = Encoding.UTF8.GetBytes(Showable(message) + '\0'), ok = "OK\0"u8)
        {
            var button = new SDL_MessageBoxButtonData
            {
                flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT
                    | SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT,
                text = ok,
            };
            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR,
                title = title,
                message = text,
                numbuttons = 1,
                buttons = &button,
            };
            int pressed;
            using (TitleInPlainText())
            using (BoxWatch.Start(Title, exitCode))
                _ = SDL_ShowMessageBox(&box, &pressed);
        }
    }

    // On X11 the box takes the locale that the environment names, and under a UTF-8 locale it types its title in that locale's
    // name, which many tools and window managers cannot read: they would list a box with no name. Under the C locale the ASCII title
    // is plain text, and the box draws the ASCII of its message, to which Showable keeps it. The environment may be changed only
    // while no other thread reads it: a refusal comes before the game has started anything, and the box after a run, or a crash's, is
    // the program's last act, as the game stops.
    static LocaleScope? TitleInPlainText() => OperatingSystem.IsLinux() ? new LocaleScope() : null;

    const string AllCategories = "LC_ALL";

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    /// <summary>Names the C locale in the process's own environment for a while, and then what it named before.</summary>
    sealed class LocaleScope : IDisposable
    {
        readonly string? _before = Marshal.PtrToStringUTF8(GetEnv(AllCategories));

        public LocaleScope() => SetEnv(AllCategories, "C", overwrite: 1);

        public void Dispose() => _ = _before is null ? UnsetEnv(AllCategories) : SetEnv(AllCategories, _before, overwrite: 1);
    }

    /// <summary>
    /// The message as the box is to show it: in characters that it can draw in the C locale, which are ASCII, and in lines that keep
    /// it narrower than a screen, a long path broken after its separators, and no more lines than a screen holds.
    /// </summary>
    /// <remarks>Under the C locale the box draws nothing of a line past a character outside ASCII, so each is spelt as near as ASCII
    /// goes: a letter without its accents, and any other as '?'. The message stands as it is on standard error and in the log.</remarks>
    internal static string Showable(string message)
    {
        static string Wrapped(string text) => Wrap(InAscii(text), line => line.Length <= LineLength);
        return Wrapped(Shortened(message, text => Wrapped(text).Count(character => character == '\n') < MostLines));
    }

    static string InAscii(string text) => Spelt(text, character => character.IsAscii);

    /// <summary>
    /// The text with each character that <paramref name="shows"/> refuses spelt as near as the others go: a letter without its
    /// accents, and any other as '?'.
    /// </summary>
    internal static string Spelt(string text, Func<Rune, bool> shows)
    {
        var spelt = new StringBuilder(text.Length);
        foreach (var character in text.EnumerateRunes())
        {
            if (shows(character))
            {
                spelt.Append(character.ToString());
                continue;
            }

            // A letter with accents decomposes into the letter and its marks; a character that decomposes into nothing shown is one '?'.
            var parts = character.ToString().Normalize(NormalizationForm.FormKD).EnumerateRunes()
                .Where(part => Rune.GetUnicodeCategory(part) is not (UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark))
                .ToList();
            if (parts.Count > 0 && parts.TrueForAll(part => shows(part)))
                parts.ForEach(part => spelt.Append(part.ToString()));
            else
                spelt.Append('?');
        }

        return spelt.ToString();
    }

    /// <summary>
    /// The text with its paths shortened in their middle, to '…', as little as lets the whole pass <paramref name="fits"/>: a box taller
    /// than the screen would hide what comes after a very long path, the reason and the button. A path keeps its start and the more of
    /// its end, where the file's own name is.
    /// </summary>
    internal static string Shortened(string text, Func<string, bool> fits)
    {
        if (fits(text))
            return text;

        var words = text.Split(' ');
        string Cut(int longest) => string.Join(' ', words.Select(word => IsPath(word) ? Middled(word, longest) : word));

        // The longest that a path may stay, found by halves: the shorter the paths, the fewer the lines.
        var (shortest, longest) = (0, words.Where(IsPath).Select(word => word.Length).DefaultIfEmpty(0).Max());
        while (longest - shortest > 1)
        {
            var middle = (shortest + longest) / 2;
            (shortest, longest) = fits(Cut(middle)) ? (middle, longest) : (shortest, middle);
        }

        return Cut(shortest);
    }

    static bool IsPath(string word) => word.AsSpan().IndexOfAny('/', '\\') >= 0;

    // The word in no more than `longest` characters, '…' in the place of its middle; a character outside the basic plane stays whole.
    static string Middled(string word, int longest)
    {
        if (word.Length <= longest)
            return word;

        var kept = Math.Max(longest - 1, 0);
        var head = kept / 3;
        if (head > 0 && char.IsHighSurrogate(word[head - 1]))
            head--;
        var tail = word.Length - (kept - head);
        if (tail < word.Length && char.IsLowSurrogate(word[tail]))
            tail++;
        return $"{word[..head]}…{word[tail..]}";
    }

    /// <summary>
    /// Breaks the text into lines that each pass <paramref name="fits"/>, at its spaces, and a word too long for a line, as a path often
    /// is, after a separator of its where one comes in time, and otherwise where the line is full.
    /// </summary>
    internal static string Wrap(string text, Func<string, bool> fits)
    {
        var lines = new StringBuilder();
        var lineStart = 0;
        foreach (var word in text.Split(' ').SelectMany(word => Pieces(word, fits)))
        {
            if (lines.Length > lineStart)
            {
                var line = lines.ToString(lineStart, lines.Length - lineStart);
                if (!fits(word.Joined ? line + word.Text : $"{line} {word.Text}"))
                {
                    lines.Append('\n');
                    lineStart = lines.Length;
                }
                else if (!word.Joined)
                {
                    lines.Append(' ');
                }
            }

            lines.Append(word.Text);
        }

        return lines.ToString();
    }

    // Each piece after the first joins the one before it without a space.
    static IEnumerable<(string Text, bool Joined)> Pieces(string word, Func<string, bool> fits)
    {
        for (var start = 0; start < word.Length;)
        {
            var length = word.Length - start;
            if (!fits(word[start..]))
            {
                var full = 1;
                while (start + full < word.Length && fits(word.Substring(start, full + 1)))
                    full++;
                var separator = full > 1 ? word.LastIndexOfAny(['/', '\\'], start + full - 1, full - 1) : -1;
                length = separator > start ? separator - start + 1 : full;
            }

            yield return (word.Substring(start, length), start > 0);
            start += length;
        }
    }

    // Where there is no display, the box's last resort is a helper program, which would say so on standard error.
    static bool HasDisplay() =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || DisplayNames.Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });
}
