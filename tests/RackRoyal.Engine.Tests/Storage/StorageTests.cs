using System.Text;

namespace RackRoyal.Engine.Tests.Storage;

public class StorageTests
{
    [Theory]
    [InlineData("../outside")]
    [InlineData("patch/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/outside")]
    [InlineData(".")]
    [InlineData("")]
    public void The_store_refuses_a_name_that_leaves_its_folder(string name)
    {
        using var stage = new TestStage();

        Assert.Throws<ArgumentException>(() => FileStore.Data.WriteText(name, "text"));
    }

    [Fact]
    public void A_file_held_by_another_program_keeps_its_old_content_and_takes_the_new_at_the_next_write()
    {
        using var stage = new TestStage();
        FileStore.Data.WriteText("saves/User", "old");
        FileStore.Data.Operations = new FaultyFiles { RefuseAt = 1, Refusals = FileStore.MoveAttempts };

        Assert.IsType<UnauthorizedAccessException>(Record.Exception(() => FileStore.Data.WriteText("saves/User", "new")));
        Assert.Equal("old", FileStore.Data.ReadText("saves/User"));

        FileStore.Data.WriteText("Other", "other");
        Assert.Equal("new", FileStore.Data.ReadText("saves/User"));
        Assert.Equal(["User"], Directory.GetFiles(FileStore.Data.PathOf("saves")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_of_several_files_killed_at_any_step_leaves_all_old_or_all_new_wherever_the_folder_is_next_opened()
    {
        var steps = Killed(new FaultyFiles()).Faults.Count;
        for (var kill = 1; kill <= steps + 1; kill++)
            Assert.True(Killed(new FaultyFiles { KillAt = kill }).Found is "old" or "new", $"killed at step {kill}");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_write_whose_rename_is_refused_counts_whole_or_not_at_all_and_the_next_write_finishes_it(int refusals)
    {
        var (renames, steps) = (Killed(new FaultyFiles()).Faults.Renames, Killed(new FaultyFiles(), later: true).Faults.Count);
        for (var refused = 1; refused <= renames; refused++)
        {
            for (var kill = 1; kill <= steps + 1; kill++)
            {
                var faults = new FaultyFiles { RefuseAt = refused, Refusals = refusals, KillAt = kill };
                var (found, failed, _) = Killed(faults, later: true);
                Assert.True(found is "old" or "new" or "later", $"rename {refused} refused, killed at step {kill}: {found}");
                var refusedAll = refusals >= FileStore.MoveAttempts && faults.Renames >= refused + FileStore.MoveAttempts - 1;
                Assert.True(failed == refusedAll, $"rename {refused} refused, killed at step {kill}: failed {failed}");
                if (!faults.IsKilled)
                    Assert.Equal("later", found);
            }
        }
    }

    [Fact]
    public void A_write_left_listed_by_an_earlier_version_of_the_store_is_finished()
    {
        var folder = HeadlessRun.ScratchFolder();
        try
        {
            File.WriteAllText(Path.Combine(folder, "User"), "old");
            File.WriteAllText(Path.Combine(folder, "User.writing"), "new");
            File.WriteAllText(Path.Combine(folder, "Item"), "new");
            File.WriteAllText(Path.Combine(folder, ".replacing"), $"{Path.Combine(folder, "User")}\n{Path.Combine(folder, "Item")}");

            var store = new FileStore(folder, flushToDisk: false);
            Assert.Equal("new new", $"{store.ReadText("User")} {store.ReadText("Item")}");
            Assert.Equal(["Item", "User"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Writes three files twice, or three times, with the given faults in the second write and after it, then moves the folder and
    /// opens it as the next run would.
    /// </summary>
    /// <returns>Which of the writes the three files hold; whether the second write failed; the faults.</returns>
    static (string Found, bool Failed, FaultyFiles Faults) Killed(FaultyFiles faults, bool later = false)
    {
        string[] names = ["User", "saves/Battle", "Item"];
        void Write(FileStore store, string text) =>
            store.WriteAll(names.Select(name => (name, (ReadOnlyMemory<byte>)Encoding.UTF8.GetBytes(text))));
        var folder = HeadlessRun.ScratchFolder();
        var moved = folder + "-moved";
        try
        {
            var store = new FileStore(folder, flushToDisk: false);
            Write(store, "old");
            store.Operations = faults;
            var failed = Record.Exception(() => Write(store, "new")) is not null;
            if (later)
                Write(store, "later");

            Directory.Move(folder, moved);
            var reopened = new FileStore(moved, flushToDisk: false);
            var found = names.Select(reopened.ReadText).Distinct().ToList();
            Assert.Empty(Directory.GetFiles(moved, "*.writing", SearchOption.AllDirectories));
            Assert.False(reopened.Exists(".replacing"));
            return (found.Count == 1 ? found[0]! : string.Join('/', found), failed, faults);
        }
        finally
        {
            Directory.Delete(Directory.Exists(moved) ? moved : folder, recursive: true);
        }
    }

    [Fact]
    public void Preferences_outlive_a_run_and_a_damaged_file_counts_as_empty()
    {
        using var stage = new TestStage();
        Preferences.Set("count", 3);

        stage.Relaunch();
        Assert.Equal((3, "other"), (Preferences.Get("count", 0), Preferences.Get("count", "other")));

        stage.Relaunch(() => File.WriteAllText(Path.Combine(stage.DataFolder, "preferences.json"), "{\"count\":"));
        Assert.Equal(0, Preferences.Get("count", 0));
    }

    [Fact]
    public void The_log_stays_within_its_bound_and_keeps_the_newest_lines()
    {
        using var stage = new TestStage();
        using (var log = new LogFile(FileStore.Data.PathOf("logs/game.log"), mostBytes: 1000))
        {
            for (var i = 1; i <= 500; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i}"));
        }

        Assert.InRange(new DirectoryInfo(FileStore.Data.PathOf("logs")).GetFiles().Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("line 500\n", FileStore.Data.ReadText("logs/game.log"), StringComparison.Ordinal);
    }
}
