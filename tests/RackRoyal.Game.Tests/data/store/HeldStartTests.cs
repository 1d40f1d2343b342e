using RackRoyal.Desktop;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.Data;

/// <summary>The program's start on a data folder that it cannot take as it is, which it leaves as it found it.</summary>
public class HeldStartTests
{
    [Fact]
    public void A_start_while_another_copy_runs_on_the_folder_is_refused_and_touches_nothing()
    {
        var folder = HeadlessRun.ScratchFolder();
        try
        {
            using (var running = DataFolder.Take(folder))
            {
                running.Files.WriteText("User", "{}");
                var before = Contents(folder);
                var refusal = Assert.Throws<CannotStartException>(() => DataFolder.Take(folder));
                Assert.Equal($"RackRoyal is already running on the data in '{folder}'.", refusal.Message);
                Assert.Equal(before, Contents(folder));
            }

            using var next = DataFolder.Take(folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_start_held_back_by_a_write_not_yet_in_place_names_the_file_keeps_the_folder_and_finishes_the_write_once_it_is_free()
    {
        using var game = TestGame.Bare().WithData();
        game.Run(1);
        FileStore.Data.Operations = new FaultyFiles
        {
            Counts = path => Path.GetFileName(path).StartsWith("Item.", StringComparison.Ordinal),
            RefuseAt = 1,
            Refusals = 1_000_000,
        };
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(5);
            DataBase.Common.IncreasePlaceCoin(5, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        game.ExpectError("DataBase, saving");

        // Killed now, with the file still held by another program at the next start.
        var folder = HeadlessRun.ScratchFolder();
        try
        {
            foreach (var (name, bytes) in Contents(game.DataFolder))
                File.WriteAllBytes(Path.Combine(folder, name), Convert.FromBase64String(bytes));
            var before = Contents(folder);

            var refusal = Assert.Throws<CannotStartException>(
                () => DataFolder.Take(folder, path => LockedFolder.Take(path, new FaultyFiles { Held = "Item" })));
            var message = $"RackRoyal cannot start: another program holds '{Path.Combine(folder, "Item")}', which the last save still "
                + "has to replace. Close that program and start RackRoyal again; your progress is kept.";
            Assert.Equal(message, refusal.Message);
            Assert.Contains(message, File.ReadAllText(Path.Combine(folder, "logs", "game.log")), StringComparison.Ordinal);
            Assert.Equal(before, Contents(folder));

            using var started = DataFolder.Take(folder);
            Assert.Contains("\"count\":5,", started.Files.ReadText("Item"), StringComparison.Ordinal);
            Assert.Contains("\"COIN_FORM_LUCKY_GIFT\":5", started.Files.ReadText("Common"), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_clean_up_after_a_refused_or_ended_start_throws_nothing_of_its_own()
    {
        // A held file refuses the start, and the log that would say so cannot be made, since a file has its folder's name.
        var folder = HeadlessRun.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(folder, "logs"), "");
            var refusal = Assert.Throws<CannotStartException>(
                () => DataFolder.Take(folder, _ => throw new FileHeldException("Item", new IOException("locked"))));
            Assert.StartsWith($"RackRoyal cannot start: another program holds '{Path.Combine(folder, "Item")}'", refusal.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Scratch data that something else cleared away first.
        var scratch = DataFolder.Scratch();
        Directory.Delete(scratch.Files.Folder, recursive: true);
        scratch.Dispose();
    }

    /// <summary>The folder's files by name, but for the lock and the log, which a start may touch.</summary>
    static SortedDictionary<string, string> Contents(string folder) => new(
        Directory.GetFiles(folder).Where(path => Path.GetFileName(path) != ".lock")
            .ToDictionary(path => Path.GetFileName(path), path => Convert.ToBase64String(File.ReadAllBytes(path))));
}
