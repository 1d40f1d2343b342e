/*
 * Checks the folders that hold copies of assets: a file standing in the place of one is moved
 * aside at the start, and their contents do not count as the player's progress.
 */
namespace RackRoyal.Game.Tests.Services;

public sealed class CopyFolderTests
{
    [Theory]
    [InlineData("patch")]
    [InlineData("remote")]
    public void A_file_where_a_folder_of_copies_belongs_is_set_aside_and_logged_and_the_start_goes_on_with_the_folder_made_anew(
        string folder)
    {
        using var game = TestGame.Boot();
        var path = Path.Combine(game.DataFolder, folder);
        game.Relaunch(() =>
        {
            Directory.Delete(path, recursive: true);
            File.WriteAllText(path, "in the way");
            // This name is already taken, so the file must get the next one, ending in .2, and the
            // earlier one is not overwritten.
            File.WriteAllText(path + ".not-a-folder", "set aside at an earlier start");
        });

        game.WaitForFirstShot();
        Assert.Equal("in the way", File.ReadAllText(path + ".not-a-folder.2"));
        Assert.Contains(game.Host.Log, entry => entry.Text == $"{folder} is a file, where the game keeps a folder of copies: "
            + $"it is set aside as {folder}.not-a-folder.2");
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void The_folders_of_copies_count_as_replaceable_from_the_start_whatever_has_been_written()
    {
        using var game = TestGame.Launch();
        // Nothing has been written to these paths; the name alone decides, and for Temp in either
        // case.
        Assert.All(["patch/a", "remote/a", "Temp/a", "TEMP/a"], name => Assert.False(SavingWatch.HoldsProgress(name), name));
    }
}
