namespace RackRoyal.Game.Tests.Flow;

/// <summary>The last save, as the game is closed: what it cannot write is said, where the player will see it.</summary>
public class QuitTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_level_that_the_last_save_cannot_write_is_named_as_lost_and_one_it_writes_is_kept(bool freedBeforeQuit)
    {
        using var game = TestGame.Launch();
        FileStore.Data.Operations = new RefusingNewFiles(game.DataFolder);
        Assert.True(new CompetentPlayer(game).WinLevel());
        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);
        game.Run(1);
        if (freedBeforeQuit)
            FileStore.Data.Operations = new FileOperations();

        var lastRun = game.Host;
        game.Restart();
        var exit = lastRun.Game.Exit;
        if (freedBeforeQuit)
        {
            Assert.Null(exit);
            Assert.Equal(2, DataBase.Battle.MaxUnlockLevelIndex);
            ExpectSavingErrors(game);
            return;
        }

        // What was lost is lost, and said so: on the way out, in the log, and to the host, which shows the player the last words.
        Assert.Equal(1, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.Equal(1, exit?.Code);
        Assert.StartsWith("RackRoyal could not save your latest progress as it closed", exit?.Message, StringComparison.Ordinal);
        Assert.Contains("Battle", exit?.Message, StringComparison.Ordinal);
        Assert.Contains("is denied", exit?.Message, StringComparison.Ordinal);
        var quitLine = Assert.Single(game.Errors, error => error.Text.StartsWith("DataBase, quitting with", StringComparison.Ordinal));
        Assert.Matches("^[^\n]*Battle[^\n]*Battle: Access to the path '[^']*' is denied", quitLine.Text);
        game.Errors.Remove(quitLine);
        ExpectSavingErrors(game);
    }

    static void ExpectSavingErrors(TestGame game) =>
        Assert.True(game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving", StringComparison.Ordinal)) > 0);

    /// <summary>A data folder that takes no new file, as a folder made read-only does: every draft of a save is refused.</summary>
    sealed class RefusingNewFiles(string folder) : FileOperations
    {
        readonly string _folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

        public override Stream Create(string path) => Path.GetDirectoryName(Path.GetFullPath(path)) == _folder
            ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
            : base.Create(path);
    }
}
