/*
 * Checks which copy of an asset the loader serves, the shipped or the downloaded one, by the
 * versions in their two lists, and that an update without a server ends by itself.
 */
namespace RackRoyal.Game.Tests.Services;

public class LoaderTests
{
    [Theory]
    [InlineData(2, "shipped")]
    [InlineData(3, "shipped")]
    [InlineData(4, "downloaded")]
    public void A_download_serves_only_while_it_is_newer_than_the_shipped_copy(int patchVersion, string expected)
    {
        var folder = HeadlessRun.ScratchFolder();
        // The block gives the folder's lock back before the game opens the same folder.
        using (var held = LockedFolder.Take(folder, flushToDisk: false))
        {
            held.Files.WriteText("assets/note.txt", "shipped");
            held.Files.WriteText("assets/Assets/Res/assets/Configs/asset-version.json", """{"items":[{"path":"note.txt","version":3}]}""");
            held.Files.WriteText("patch/note.txt", "downloaded");
            // Version 3 equals the shipped one, and a tie goes to the shipped copy.
            held.Files.WriteText("patch/asset-version.json", $$"""{"items":[{"path":"note.txt","version":{{patchVersion}}}]}""");
        }

        using var game = TestGame.Bare(
            configure: options => options with { DataFolder = folder, AssetFolder = Path.Combine(folder, "assets") });
        game.Await(Service.Asset.Initialize());
        Assert.Equal(expected, game.Await(Service.Loader.LoadStringAsync("note.txt", AssetLoadType.LatestLocal)));
        // The path leads from the patch folder to a file that does exist, yet the answer is null.
        Assert.Null(game.Await(Service.Loader.LoadStringAsync("../assets/note.txt", AssetLoadType.Patch)));
    }

    [Fact]
    public void With_no_server_an_update_ends_quietly()
    {
        using var game = TestGame.Bare().WithData();
        game.Await(Service.Asset.CheckUpdate(), seconds: 0.1);
        Assert.Empty(Directory.GetFiles(Service.Asset.RemoteCache.Folder));
    }
}
