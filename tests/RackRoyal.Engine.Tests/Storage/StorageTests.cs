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
    public void A_write_that_fails_leaves_the_old_content()
    {
        using var stage = new TestStage();
        FileStore.Data.WriteText("saves/User", "old");
        Directory.CreateDirectory(FileStore.Data.PathOf("saves/User.writing"));

        Assert.NotNull(Record.Exception(() => FileStore.Data.WriteText("saves/User", "new")));
        Assert.Equal("old", FileStore.Data.ReadText("saves/User"));
    }

    [Theory]
    [InlineData(false, "old old")]
    [InlineData(true, "new new")]
    public void A_write_of_several_files_killed_halfway_leaves_all_old_or_all_new(bool listed, string found)
    {
        var folder = HeadlessRun.ScratchFolder();
        try
        {
            var store = new FileStore(folder, flushToDisk: false);
            store.WriteAll(("User", "old"u8.ToArray()), ("saves/Battle", "old"u8.ToArray()));
            store.WriteAll(("User", "new"u8.ToArray()), ("saves/Battle", "new"u8.ToArray()));

            // As a kill leaves it: both drafts out, and the first of them moved into place only if the list had arrived.
            File.WriteAllText(store.PathOf("saves/Battle.writing"), "new");
            File.WriteAllText(store.PathOf("User"), listed ? "new" : "old");
            File.WriteAllText(store.PathOf("saves/Battle"), "old");
            if (listed)
                File.WriteAllText(store.PathOf(".replacing"), $"{store.PathOf("User")}\n{store.PathOf("saves/Battle")}");

            var reopened = new FileStore(folder, flushToDisk: false);
            Assert.Equal(found, $"{reopened.ReadText("User")} {reopened.ReadText("saves/Battle")}");
            Assert.False(reopened.Exists(".replacing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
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
