/*
 * Tests the workbench's screen command at two points: drawing a view to a picture file under
 * different settings, and finding a language from what the user typed. Both call ScreensCommand
 * directly.
 */
using RackRoyal.Workbench.Screens;

namespace RackRoyal.Game.Tests;

public class ScreenPictureTests
{
    [Theory]
    [InlineData(ViewId.StartupView, true, false)]
    [InlineData(ViewId.StartupView, false, true)]
    [InlineData(ViewId.SpinPopView, false, true)]
    [InlineData(ViewId.LuckyShotPanel, true, true)]
    [InlineData(ViewId.RpExchangePopView, false, true)]
    public void A_screen_is_drawn_with_the_left_hand_and_in_the_red_packet_mode(ViewId view, bool leftHanded, bool redPackets)
    {
        // A fresh name for each run keeps parallel cases from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"screen-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Empty(ScreensCommand.Draw(view, "en", path, new ScreensCommand.Setting(Screen.DesignSize, leftHanded, redPackets)));
            Assert.True(new FileInfo(path).Length > 0);
        }
        finally
        {
            // File.Delete accepts a missing file, so a drawing that failed early still shows its
            // own error.
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("zh", "zh-CN")]
    [InlineData("ZH-cn", "zh-CN")]
    [InlineData("es", "es")]
    [InlineData("e", null)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    public void A_language_is_named_in_full_or_by_a_start_that_fits_it_alone(string given, string? found)
    {
        var (code, codes) = ScreensCommand.FindLanguage(given);

        Assert.Equal(found, code);
        // The known codes come back even when nothing was found.
        Assert.Equal(["en", "zh-CN", "es"], codes);
    }
}
