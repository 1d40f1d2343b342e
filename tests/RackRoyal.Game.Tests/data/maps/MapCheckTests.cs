namespace RackRoyal.Game.Tests.Data;

public class MapCheckTests
{
    static readonly string MapsFolder = Path.Combine(HostOptions.ShippedAssets, MapLoader.MAPS_PATH);
    static readonly string BossMap = File.ReadAllText(Path.Combine(MapsFolder, "map_10_05_001.json"));

    const string CueBall = """{"id":0,"pos":{"x":-3.7983,"y":-7.7547,"z":0}""";

    /// <summary>Faults of the boss map, each put in by replacing a piece of its text, and the reason that the check gives.</summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        { CueBall, """{"id":0,"pos":{"x":"NaN","y":-7.7547,"z":0}""", "ball 1 has a place or a turn that is not a finite number" },
        { CueBall, """{"id":0,"pos":{"x":1e400,"y":-7.7547,"z":0}""", "ball 1 has a place or a turn that is not a finite number" },
        { CueBall, """{"id":0,"pos":{"x":1e30,"y":-7.7547,"z":0}""", "ball 1, number 0, lies off the cloth of table 15" },
        { CueBall, """{"id":0,"pos":{"x":-7,"y":-7.7547,"z":0}""", "ball 1, number 0, lies off the cloth of table 15" },
        { CueBall, """{"id":8,"pos":{"x":-3.7983,"y":-7.7547,"z":0}""", "it needs one cue ball, which is number 0, and has 0" },
        { """{"id":1,""", """{"id":0,""", "it needs one cue ball, which is number 0, and has 2" },
        { """{"id":1,""", """{"id":99,""", "ball 2 has the number 99; balls are numbered 0 to 15" },
        { "\"tableId\": 15", "\"tableId\": 999", "it is on table 999, which does not exist" },
        { "\"battleMode\": 0", "\"battleMode\": 9", "it has the rules 9, which the game does not know" },
        { "\"battleMode\": 0", "\"battleMode\": 3", "a lucky shot is played on table 17 only" },
        { "\"ballEnumSelected\": 0", "\"ballEnumSelected\": 9", "it gives the player the group 9, which the game does not know" },
        { "\"hpScoreRatio\": 0.8", "\"hpScoreRatio\": \"Infinity\"", "its default shot or its score ratios are not finite numbers" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_map_that_cannot_be_played_is_refused_with_its_reason(string piece, string fault, string reason)
    {
        Assert.Contains(piece, BossMap, StringComparison.Ordinal);
        var map = Parse(BossMap.Replace(piece, fault, StringComparison.Ordinal));

        Assert.Equal(reason, Assert.Throws<UnplayableMapException>(() => MapCheck.Checked(map, Shipped)).Message);
    }

    [Fact]
    public void A_map_with_more_balls_than_its_table_holds_is_refused_before_a_ball_is_placed()
    {
        var map = Parse(BossMap);
        var table = Shipped(map.tableId)!;
        map.ball.AddRange(Enumerable.Range(0, 200_000).Select(_ => new BallInfo { id = 1 }));

        Assert.InRange(table.Capacity, 300, 450);
        Assert.Equal(
            $"it has {map.ball.Count} balls, more than the {table.Capacity} that table 15 holds",
            Assert.Throws<UnplayableMapException>(() => MapCheck.Checked(map, Shipped)).Message);
    }

    [Fact]
    public void Every_shipped_map_can_be_played()
    {
        var faults = Directory.EnumerateFiles(MapsFolder, "*.json")
            .Select(file => (file, fault: MapCheck.FaultOf(Parse(File.ReadAllText(file)), Shipped)))
            .Where(checkedMap => checkedMap.fault is not null)
            .Select(checkedMap => $"{Path.GetFileName(checkedMap.file)}: {checkedMap.fault}");

        Assert.Empty(faults);
    }

    static MapInfo Parse(string text) => MapLoader.MadeReady(MapLoader.ParseFromJsonString(text));

    static TableShape? Shipped(int tableId) => TableShape.Read(HostOptions.ShippedAssets, tableId);
}
