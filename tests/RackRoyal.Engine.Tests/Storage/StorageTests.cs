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
