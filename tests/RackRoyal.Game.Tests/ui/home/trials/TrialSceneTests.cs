/*
 * The tests play a map given as text, without the start-up screen, and check the scene that draws
 * a test curve. Play turns the text into a game definition and starts a headless run on it. Bad
 * maps must throw while the definition is being made, before there is a run. The curve test uses a
 * bare game and no map.
 */
using System.Text;
using System.Text.Json;

namespace RackRoyal.Game.Tests.UI.Home;

public class TrialSceneTests
{
    static readonly string BossMap =
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", MapLoader.GetMapFullPath("map_10_05_001")));

    [Fact]
    public void A_map_file_can_be_played_to_its_end_without_the_start_up_screen()
    {
        using var game = Play(BossMap);
        game.WaitForTurn();

        Assert.Equal(BattleType.Boss, game.Battle.currentMapInfo.type);
        Assert.True(new CompetentPlayer(game).WinLevel());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The empty text is not JSON at all, while the other two are valid JSON without a map in it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{}")]
    public void A_file_that_is_no_map_is_refused_before_anything_starts(string text) => Assert.Throws<JsonException>(() => Play(text));

    [Fact]
    public void A_map_on_an_unknown_table_is_refused_with_its_reason_before_anything_starts()
    {
        // Relies on the exact spacing in the file. If nothing matched, the map would stay playable
        // and the next line would fail.
        var map = BossMap.Replace("\"tableId\": 15", "\"tableId\": 99", StringComparison.Ordinal);
        var refusal = Assert.Throws<UnplayableMapException>(() => Play(map));

        Assert.Equal("it is on table 99, which does not exist", refusal.Message);
    }

    [Fact]
    public void The_curve_is_marked_at_its_control_points_and_sampled_at_an_even_pace()
    {
        using var game = TestGame.Bare();
        var line = new Line();
        var curve = new Spline(new(0, 0), new(4, 3), new(0, 8), new(5, 12));
        var trial = Stage.Spawn(new CurveMapTest(curve, new Template("Point", () => Icons.Star(1).Hidden()), line));

        game.Step();

        Assert.Equal(curve.Points, trial.Node.Children.Where(marker => marker.Active).Select(marker => marker.Position));
        Assert.Equal(curve.Points[^1], line.Points[^1]);
        // Points lie about 0.5 apart. The last stride is left out, because it only covers what
        // remains up to the end of the curve.
        Assert.All(line.Points.Zip(line.Points.Skip(1), Vector2.Distance).SkipLast(1), stride => Assert.InRange(stride, 0.45f, 0.55f));
    }

    /// <summary>
    /// The definition is an argument, so it is evaluated before the run is constructed, and a bad
    /// map throws before anything has started.
    /// </summary>
    static HeadlessRun Play(string map) => new(
        GameTest.Definition(new TextAsset("trial", Encoding.UTF8.GetBytes(map)), HostOptions.ShippedAssets),
        new HostOptions { DataFolder = HeadlessRun.ScratchFolder(), Platform = () => new RackRoyal.Kit.DesktopKit() });
}
