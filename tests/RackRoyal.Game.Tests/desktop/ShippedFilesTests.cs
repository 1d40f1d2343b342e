/*
 * Damages one file in a temporary copy of the shipped assets and checks that the file is the one
 * reported. The first test copies the assets with CopyFolder, spoils one with Harm and asks
 * ShippedFiles.FirstDamaged directly. The second does the same beside a copy of the built program,
 * then runs that as a process and reads its exit code and error text. xUnit makes a new instance
 * for each case, so no case sees another's damage, and Dispose removes the folder afterwards.
 */
using System.Diagnostics;

namespace RackRoyal.Game.Tests.Desktop;

/// <summary>
/// Every file of the game's own is checked against the list that the build made of them before the game opens, so that a damaged
/// one is named, instead of showing the wrong words, stopping a level for good or being blamed on a map.
/// </summary>
public sealed class ShippedFilesTests : IDisposable
{
    static readonly string Shipped = HostOptions.ShippedAssets;

    readonly string _copy = Directory.CreateTempSubdirectory("rackroyal-install-").FullName;

    public void Dispose() => Directory.Delete(_copy, recursive: true);

    public enum Damage
    {
        BytesAdded,
        Deleted,
        CutInHalf,
        Changed,
        LastLineLost,
    }

    [Theory]
    [InlineData("languages/common.csv", Damage.BytesAdded)]
    [InlineData("languages/battle.csv", Damage.Deleted)]
    [InlineData("tables/Table_10.json", Damage.CutInHalf)]
    [InlineData("audio/Audio_Ball_With_Ball_1.wav", Damage.CutInHalf)]
    [InlineData("fonts/Fredoka-SemiBold.ttf", Damage.Changed)]
    [InlineData("art/Battle/ball_slot.svg", Damage.Changed)]
    [InlineData("shipped.list", Damage.Deleted)]
    [InlineData("shipped.list", Damage.LastLineLost)]
    public void A_shipped_file_that_is_missing_cut_short_or_changed_is_named(string file, Damage damage)
    {
        var assets = Path.Combine(_copy, "assets");
        CopyFolder(Shipped, assets);
        // Both folders must pass first, so that what is found later can only come from Harm.
        Assert.Null(ShippedFiles.FirstDamaged(Shipped));
        Assert.Null(ShippedFiles.FirstDamaged(assets));

        Harm(Path.Combine(assets, file), damage);

        // Problem is blanked before comparing, so its wording may change freely; the path and the
        // flag for a missing file must match exactly.
        Assert.Equal(
            new DamagedFile(Path.GetFullPath(Path.Combine(assets, file)), damage == Damage.Deleted, ""),
            ShippedFiles.FirstDamaged(assets) is { } found ? found with { Problem = "" } : null);
    }

    [Fact]
    public async Task A_damaged_table_is_named_before_the_map_that_names_it_is_judged()
    {
        // A copy of the program, which links to the tests' copies of its libraries; the program finds its assets beside itself.
        foreach (var entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            var name = Path.GetFileName(entry);
            // The assets are copied, not linked, because a write through a link would damage the
            // tests' own file.
            if (name == "assets")
                CopyFolder(entry, Path.Combine(_copy, name));
            else if (name is "RackRoyal" or "RackRoyal.dll")
                File.Copy(entry, Path.Combine(_copy, name));
            else
                File.CreateSymbolicLink(Path.Combine(_copy, name), entry);
        }

        var table = Path.Combine(_copy, "assets", "tables", "Table_10.json");
        Harm(table, Damage.CutInHalf);
        var map = Path.Combine(_copy, "map.json");
        File.WriteAllText(map, """{"tableId":10,"defaultShot":{},"ball":[{"id":0},{"id":1,"pos":{"x":2}}]}""");

        // A null value leaves the variable out of the child's environment, so the program has no
        // display to open.
        using var program = Process.Start(new ProcessStartInfo(Path.Combine(_copy, "RackRoyal"), ["--map", map])
        {
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardError = true,
        })!;
        // Reading starts before the wait, since a full error pipe would block the program and make
        // the wait time out.
        var errors = program.StandardError.ReadToEndAsync();
        Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "the program did not end");

        Assert.Equal(1, program.ExitCode);
        Assert.Equal($"RackRoyal cannot start: its file '{table}' is damaged. Install the game again.", (await errors).Trim());
    }

    static void Harm(string path, Damage damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case Damage.BytesAdded:
                File.WriteAllBytes(path, [.. bytes, .. Enumerable.Range(0, 4096).Select(at => (byte)(at * 7919 % 251))]);
                break;
            case Damage.Deleted:
                File.Delete(path);
                break;
            case Damage.CutInHalf:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Changed:
                // One flipped bit keeps the length the same, so only a check of the contents can
                // notice it.
                bytes[bytes.Length / 2] ^= 0x20;
                File.WriteAllBytes(path, bytes);
                break;
            case Damage.LastLineLost:
                // ReadAllLines has read and closed the file before WriteAllLines opens it again.
                File.WriteAllLines(path, File.ReadAllLines(path).SkipLast(1));
                break;
        }
    }

    /// <summary>
    /// Folders are made as their files are met, so an empty one is not copied; a file already at
    /// the target makes File.Copy throw.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
