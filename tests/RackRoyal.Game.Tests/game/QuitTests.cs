using System.Text.RegularExpressions;

namespace RackRoyal.Game.Tests.Flow;

/// <summary>The last save, as the game is closed: what it cannot write is said, where the player will see it.</summary>
public class QuitTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("zh-CN")]
    [InlineData("es")]
    public void A_won_level_that_the_last_save_cannot_write_is_told_as_lost_in_the_player_s_words_each_with_its_own_reason(string language)
    {
        using var game = TestGame.Launch();
        Localiser.LanguageCode = language;
        FileStore.Data.Operations = new RefusingNewFiles(game.DataFolder);
        Assert.True(new CompetentPlayer(game).WinLevel());
        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);
        game.Run(1);

        // An end asked for before, as the player's, gives way to the failure, which keeps its words in front.
        App.Quit(0, "Goodbye.");
        var lastRun = game.Host;
        game.Restart();
        var exit = lastRun.Game.Exit;

        // What was lost is lost, and said so: on the way out, in the log, and to the host, which shows the player the last words: what
        // of their progress, in their language, and why its own file could not be written, naming no draft that has come and gone.
        Assert.Equal(1, DataBase.Battle.MaxUnlockLevelIndex);
        Assert.Equal(1, exit?.Code);
        var lines = exit!.Message!.Split('\n');
        Assert.Equal($"Goodbye. {Localiser.TextOf("Quit_Unsaved", language)}", lines[0]);
        var lost = lines.Skip(1).Select(line => Regex.Match(line, "^(.+): Access to the path '([^']*)' is denied\\.$")).ToList();
        Assert.All(lost, line => Assert.True(line.Success, line.Value));
        var tables = lost.ToDictionary(
            line => Enum.GetNames<Tables>().Single(table => Localiser.TextOf($"Quit_Lost_{table}", language) == line.Groups[1].Value),
            line => line.Groups[2].Value);
        Assert.Contains(nameof(Tables.Battle), tables.Keys);
        Assert.All(tables, table => Assert.Equal(Path.Combine(game.DataFolder, table.Key), table.Value));

        var quitLine = Assert.Single(game.Errors, error => error.Text.StartsWith("DataBase, quitting with", StringComparison.Ordinal));
        Assert.Matches("^[^\n]*Battle[^\n]*Battle: Access to the path '[^']*/Battle' is denied", quitLine.Text);
        game.Errors.Remove(quitLine);
        ExpectSavingErrors(game);
    }

    [Fact]
    public void A_won_level_that_the_last_save_writes_is_kept_and_the_quit_says_nothing()
    {
        using var game = TestGame.Launch();
        FileStore.Data.Operations = new RefusingNewFiles(game.DataFolder);
        Assert.True(new CompetentPlayer(game).WinLevel());
        game.RunUntil(() => DataBase.Battle.MaxUnlockLevelIndex == 2);
        game.Run(1);
        FileStore.Data.Operations = new FileOperations();

        var lastRun = game.Host;
        game.Restart();

        Assert.Null(lastRun.Game.Exit);
        Assert.Equal(2, DataBase.Battle.MaxUnlockLevelIndex);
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
