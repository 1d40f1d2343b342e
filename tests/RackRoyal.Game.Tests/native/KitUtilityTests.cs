/*
 * Small checks of the kit's utilities: file copying, JSON conversion, the tracker flags and the
 * native tools. A bare game is started where a test needs a data folder, the error log or the
 * game's exit, and the others call the code directly.
 */
namespace RackRoyal.Game.Tests.Native;

public class KitUtilityTests
{
    [Fact]
    public void A_copy_job_leaves_out_excluded_files_and_reports_a_missing_source_as_failure()
    {
        using var game = TestGame.Bare();
        var (from, to) = (Path.Combine(game.DataFolder, "from"), Path.Combine(game.DataFolder, "to"));
        // One file to copy, and two whose kinds must be left out, one of them in a subfolder.
        foreach (var file in new[] { "a.json", "a.json.meta", "docs/manual.pdf" })
            FileUtil.WriteFile(Path.Combine(from, file), "台球");

        Assert.True(new FileCopyUtil { srcDirectory = from, dstDirectory = to }.CopyDir());
        Assert.True(new FileCopyUtil { srcFilePath = Path.Combine(from, "a.json"), dstDirectory = to, dstFileName = "b.json" }.Copy());
        Assert.False(new FileCopyUtil { srcDirectory = from + "-gone", dstDirectory = to }.CopyDir());

        // The listing goes through all folders, so manual.pdf would appear if it had been copied.
        // The folder docs is created although nothing in it qualifies.
        var copied = Directory.GetFileSystemEntries(to, "*", SearchOption.AllDirectories);
        Assert.Equal(["a.json", "b.json", "docs"], copied.Select(Path.GetFileName).Order());
        Assert.Equal("台球", FileUtil.ReadFile(Path.Combine(to, "b.json")));
        game.ExpectError("Source directory does not exist");
    }

    [Fact]
    public void Json_that_cannot_be_read_or_written_gives_nothing_unless_the_caller_asks_for_the_error()
    {
        using var game = TestGame.Bare();
        // Empty text and a null object count as nothing to convert, so they give null and ""
        // without an error.
        Assert.Null(JsonUtil.ToObject<NativeAdConfig>(""));
        Assert.Equal("", JsonUtil.ToString<NativeAdConfig>(null));
        Assert.Empty(game.Errors);

        // Broken JSON also gives null, but logs an error; with throwable the exception reaches the
        // caller.
        Assert.Null(JsonUtil.ToObject<NativeAdConfig>("{"));
        Assert.ThrowsAny<Exception>(() => JsonUtil.ToObject<NativeAdConfig>("{", throwable: true));
        Assert.Equal("", JsonUtil.ToString(typeof(int)));
        game.ExpectError("JsonUtil ToObject Fail");
        game.ExpectError("JsonUtil ToString Error");
    }

    [Fact]
    public void The_plain_converter_writes_fields_and_no_properties()
    {
        // loginType is a field and is written. The anonymous object below has a property and no
        // public field, so it comes out as {}.
        Assert.Equal("""{"loginType":0}""", EngineJsonUtil.INSTANCE.ToString(new VexuLoginInitConfig()));
        Assert.Equal("{}", EngineJsonUtil.INSTANCE.ToString(new { Name = "cue" }));
    }

    [Fact]
    public void Each_bit_of_the_tracker_flags_switches_one_tracker()
    {
        // 5 is 101 in binary, so the first and third bits are on and the second is off, which must
        // leave just the middle tracker disabled.
        var settings = new NativeInitData { OTHER_ENABLE_FLAG = 5 };
        Assert.Equal((true, false, true), (settings.IsRyTrackingEnable(), settings.IsDeepConversionEnable(), settings.IsAppFlyerEnable()));
    }

    [Fact]
    public void The_tools_know_no_notch_and_can_end_the_game()
    {
        using var game = TestGame.Bare();
        NativeToolMgr.INSTANCE.Init();
        Assert.False(NativeToolMgr.INSTANCE.IsNotchScreen());
        // Quitting is recorded as the game's exit, so the test can read code 0 and go on running.
        NativeToolMgr.INSTANCE.DoQuitApplication();
        Assert.Equal(0, game.Host.Game.Exit?.Code);
    }
}
