/*
 * Checks who keeps a loaded asset alive: each loader has its own hold, and the library frees the
 * asset when the last one goes. ResourceUtil is tested for loads that end after a scene change and
 * for missing assets.
 */
namespace RackRoyal.Game.Tests.Core;

public class ResLoaderTests
{
    const string Text = "languages/common";

    [Fact]
    public void An_asset_is_shared_and_stays_until_its_last_loader_lets_go()
    {
        using var game = TestGame.Bare();
        var (first, second) = (new ResLoader(), new ResLoader());
        var asset = first.LoadSync<TextAsset>(Text);
        TextAsset? again = null;

        second.LoadAsync<TextAsset>(Text, loaded => again = loaded);
        // An asset already loaded is handed over before LoadAsync returns.
        Assert.Same(asset, again);
        Assert.Null(second.LoadSync<Sprite>(Text));

        first.Release(Text);
        // A second release by the same loader must not use up the other loader's hold.
        first.Release(Text);
        Assert.True(AssetLibrary.IsHeld(Text));
        second.ReleaseAll();
        Assert.False(AssetLibrary.IsHeld(Text));
        Assert.NotSame(asset, first.LoadSync<TextAsset>(Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_outlasts_its_scene_and_is_freed_at_its_end_if_given_up_meanwhile(bool givenUp)
    {
        using var game = TestGame.Bare();
        List<string?> loaded = [];
        ResourceUtil.LoadAsync<TextAsset>(Text, asset => loaded.Add(asset?.Name));
        ResourceUtil.LoadAsync<TextAsset>("nothing", asset => loaded.Add(asset?.Name));
        Assert.Empty(loaded);

        // Giving up does not silence the callback: it still gets the asset, which is then no
        // longer held.
        if (givenUp)
            ResourceUtil.ReleaseAll();
        Stage.LoadScene("Other");
        game.Step(3);

        Assert.Equal(["common", null], loaded);
        Assert.Equal(!givenUp, AssetLibrary.IsHeld(Text));
    }

    [Fact]
    public void Json_is_read_from_a_text_and_a_missing_one_gives_the_default()
    {
        using var game = TestGame.Bare();

        Assert.NotEmpty(ResourceUtil.LoadJson<Dictionary<string, object>>(MapLoader.GetMapFullPath("map_10_05_001"))!);
        // A missing text gives the type's default, 0 for an int, and logs the error expected
        // below.
        Assert.Equal(0, ResourceUtil.LoadJson<int>("nothing"));
        Assert.Null(ResourceUtil.LoadStr("nothing"));
        game.ExpectError("ResObject ===> Failed to Load Asset From Resources: nothing");
    }
}
