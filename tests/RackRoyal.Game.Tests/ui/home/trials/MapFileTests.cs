/*
 * Each case prepares a path of one bad kind in a scratch folder and hands it to Refused, which
 * expects Launch.TrialOf to reject it with an exact message. Ordinary files are refused for being
 * missing, empty, too large or unreadable as a map. Pipes and devices are refused for what they
 * are, also when reached through a link. Refused sets a time limit, since opening the wrong thing
 * could block for ever.
 */
using RackRoyal.Desktop;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.UI.Home;

/// <summary>The map file given to the program to play, which it reads only if it is a plain file of a map's size.</summary>
public sealed class MapFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every case has a folder of its own, which
    /// Dispose removes.
    /// </summary>
    readonly string _folder = HeadlessRun.ScratchFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("empty", "'{0}' is not a map: it is empty.")]
    [InlineData("huge", "'{0}' is not a map: it holds 262145 bytes, and a map at most 262144.")]
    [InlineData("missing", "The map '{0}' cannot be read.")]
    [InlineData("garbled", "'{0}' is not a map.")]
    [InlineData("unplayable", "The map '{0}' cannot be played: ball 2 has the number 99; balls are numbered 0 to 15.")]
    [InlineData("link to huge", "'{0}' is not a map: it holds 262145 bytes, and a map at most 262144.")]
    public async Task A_file_that_is_no_playable_map_is_refused_with_its_reason(string kind, string reason)
    {
        var path = Path.Combine(_folder, $"{kind}.json");
        // The kind "missing" has no branch, so nothing is written and the path leads nowhere.
        switch (kind)
        {
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "huge":
                // One byte more than the 262144 allowed, so the case fails if the limit is off by
                // one.
                File.WriteAllBytes(path, new byte[(256 * 1024) + 1]);
                break;
            case "garbled":
                File.WriteAllText(path, "{\"ball\":");
                break;
            case "unplayable":
                // Both balls are well formed, and only the number 99 is out of range. It belongs
                // to the second entry, and the message counts from one, hence "ball 2".
                File.WriteAllText(path, """{"tableId":10,"defaultShot":{},"ball":[{"id":0},{"id":99,"pos":{"x":2}}]}""");
                break;
            case "link to huge":
                // The size that counts is the target's. Measuring the link itself would let the
                // large file through.
                File.WriteAllBytes(path + ".target", new byte[(256 * 1024) + 1]);
                File.CreateSymbolicLink(path, path + ".target");
                break;
        }

        await Refused(path, reason);
    }

    // Reading a pipe would wait for a writer for ever, and a device would feed the game until memory runs out.
    [SpecialFilesTheory]
    [InlineData("pipe", "'{0}' is not a map: it is a named pipe.")]
    [InlineData("link to a pipe", "'{0}' is not a map: it is a named pipe.")]
    [InlineData("device", "'{0}' is not a map: it is a device.")]
    [InlineData("link to a device", "'{0}' is not a map: it is a device.")]
    public async Task A_pipe_or_a_device_or_a_link_to_one_is_refused_before_it_is_opened(string kind, string reason)
    {
        var path = Path.Combine(_folder, $"{kind}.json");
        switch (kind)
        {
            case "pipe":
                SpecialFiles.MakePipe(path);
                break;
            case "link to a pipe":
                SpecialFiles.MakePipe(path + ".pipe");
                File.CreateSymbolicLink(path, path + ".pipe");
                break;
            case "device":
                // The path becomes the device itself, so the expected message names it and nothing
                // is created in the folder.
                path = SpecialFiles.Zero;
                break;
            case "link to a device":
                File.CreateSymbolicLink(path, SpecialFiles.Zero);
                break;
        }

        await Refused(path, reason);
    }

    static async Task Refused(string path, string reason)
    {
        // Run on another thread, because TrialOf would block its caller if it did open a pipe.
        var trial = Task.Run(() => Launch.TrialOf(path));
        // Whichever ends first is returned. If that is the delay, the test fails after a minute
        // instead of hanging the whole run.
        Assert.Same(trial, await Task.WhenAny(trial, Task.Delay(TimeSpan.FromMinutes(1))));

        var refusal = await Assert.ThrowsAsync<CannotStartException>(() => trial);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, path), refusal.Message);
    }
}
