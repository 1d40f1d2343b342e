/*
 * Checks that maps which cannot be played are refused with an exact reason, and that the shipped
 * ones pass. Faulty maps come from the text of a real boss map with one piece replaced, or from
 * tiny maps written by Small. Both go through Parse, as loaded text does, and then to MapCheck,
 * which looks up table shapes through Shipped. FaultOf returns the reason, or null for a playable
 * map, while Checked throws it.
 */
namespace RackRoyal.Game.Tests.Data;

public class MapCheckTests
{
    static readonly string MapsFolder = Path.Combine(HostOptions.ShippedAssets, MapLoader.MAPS_PATH);
    static readonly string BossMap = File.ReadAllText(Path.Combine(MapsFolder, "map_10_05_001.json"));

    /// <summary>
    /// The text closes the place but not the ball, so a replacement leaves the rest of the ball's
    /// fields standing. The same holds for SecondBall.
    /// </summary>
    const string CueBall = """{"id":0,"pos":{"x":-3.7983,"y":-7.7547,"z":0}""";
    const string SecondBall = """{"id":2,"pos":{"x":-2.2147,"y":5.6582,"z":0}""";
    /// <summary>
    /// An anchor for adding a coin list: the faults keep this field and write the list after it.
    /// </summary>
    const string Coins = "\"autoAimCueCount\": 1,";
    const string Targets = "\"targetBall\": [1,2,3,4,5,6,7,8,9,10]";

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
        { SecondBall, """{"id":1,"pos":{"x":-2.2147,"y":5.6582,"z":0}""", "ball 3 has the number 1, as ball 2 has" },
        { SecondBall, """{"id":2,"pos":{"x":0.7167,"y":7.3513,"z":0}""", "ball 3, number 2, lies over ball 2, number 1" },
        { SecondBall, """{"id":2,"pos":{"x":1.6167,"y":7.3513,"z":0}""", "ball 3, number 2, lies over ball 2, number 1" },
        { "\"ball\": [", "\"ball\": [null,", "ball 1 is null" },
        { Coins, Coins + "\"poolCoinItemList\": [null],", "coin 1 is null" },
        { Coins, Coins + """ "poolCoinItemList": [{},{"pos":{"x":"NaN"}}],""", "coin 2 lies at a place that is not a finite number" },
        { Targets, "\"targetBall\": [1,2,3,4,5,6,7,8,9,10,14]", "target 11 is ball 15, and the map has 14 balls" },
        { Targets, "\"targetBall\": [-1]", "target 1 is ball 0, and the map has 14 balls" },
        { "\"tableId\": 15", "\"tableId\": 999", "it is on table 999, which does not exist" },
        { "\"type\": 2", "\"type\": 99", "it is a level of the kind 99, which the game does not know" },
        { "\"type\": 2", "\"type\": -1", "it is a level of the kind -1, which the game does not know" },
        { "\"battleMode\": 0", "\"battleMode\": 9", "it has the rules 9, which the game does not know" },
        { "\"battleMode\": 0", "\"battleMode\": 3", "a lucky shot is played on table 17 only" },
        { "\"ballEnumSelected\": 0", "\"ballEnumSelected\": 9", "it gives the player the group 9, which the game does not know" },
        { "\"hpScoreRatio\": 0.8", "\"hpScoreRatio\": \"Infinity\"", "its default shot or its score ratios are not finite numbers" },
    };

    /// <summary>
    /// Maps of a cue ball and one more, each refused by one check alone: the cue ball inside the outline, but in a pocket's
    /// bay, nearer a cushion than a ball's radius, or on an island; or an eight-ball map with no 8.
    /// </summary>
    public static TheoryData<string, string> SmallFaults => new()
    {
        { Small(10, BattleMode.TargetBall, (0, 6.85f, 13.55f), (1, 0, -5)), "ball 1, number 0, lies off the cloth of table 10" },
        { Small(10, BattleMode.TargetBall, (0, 6.4f, 5), (1, 0, -5)), "ball 1, number 0, lies off the cloth of table 10" },
        { Small(12, BattleMode.TargetBall, (0, 0, 6.2f), (1, 0, -5)), "ball 1, number 0, lies off the cloth of table 12" },
        { Small(10, BattleMode.Ball8, (0, 0, -5), (1, 0, 5)), "it is played by the rules of eight-ball, and has no ball 8" },
    };

    /// <summary>
    /// Reasons count balls, coins and targets from 1, while ball numbers and the entries of
    /// targetBall start at 0. So the cue ball is "ball 1, number 0", and a target entry of 14 is
    /// reported as ball 15, one past the 14 balls of the map.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_map_that_cannot_be_played_is_refused_with_its_reason(string piece, string fault, string reason)
    {
        // Without this, a piece missing from the map would leave the text unchanged, and the
        // failure would look like one of the check.
        Assert.Contains(piece, BossMap, StringComparison.Ordinal);
        var map = Parse(BossMap.Replace(piece, fault, StringComparison.Ordinal));

        Assert.Equal(reason, Refusal(map));
    }

    [Theory]
    [MemberData(nameof(SmallFaults))]
    public void A_small_map_that_cannot_be_played_is_refused_with_its_reason(string map, string reason) =>
        Assert.Equal(reason, Refusal(Parse(map)));

    [Fact]
    public void A_map_with_more_balls_than_its_table_holds_is_refused_before_a_ball_is_placed()
    {
        var map = Parse(BossMap);
        var table = Shipped(map.tableId)!;
        // The added balls also repeat number 1, so getting the reason about the count shows that
        // the count is judged before the balls themselves.
        map.ball.AddRange(Enumerable.Range(0, 200_000).Select(_ => new BallInfo { id = 1 }));

        Assert.InRange(table.Capacity, 300, 450);
        Assert.Equal($"it has {map.ball.Count} balls, more than the {table.Capacity} that table 15 holds", Refusal(map));
    }

    /// <summary>A full rack, its balls touching as they do when a map's places are written to four decimals.</summary>
    [Fact]
    public void Balls_that_touch_as_a_racks_do_are_played()
    {
        // Rows of 1 to 5 balls make 15. Neighbours in a row are 1 apart, but those in adjoining
        // rows are the root of 0.5² + 0.866² apart, about 0.99998, so the overlap check has to
        // allow for rounding.
        var rack = Enumerable.Range(0, 5)
            .SelectMany(row => Enumerable.Range(0, row + 1).Select(place => (place - (row / 2f), 4 + (row * 0.866f))));
        // The spots become balls 1 to 15, and the cue ball goes in front, well away from the rack.
        var balls = rack.Select((spot, i) => (i + 1, spot.Item1, spot.Item2)).Prepend((0, 0, -8)).ToArray();
        var map = Parse(Small(10, BattleMode.Ball8, balls));

        Assert.Equal(16, map.ball.Count);
        Assert.Null(MapCheck.FaultOf(map, Shipped));
    }

    [Fact]
    public void Every_shipped_map_can_be_played()
    {
        // Each fault carries its file name, so one failing run lists all the bad maps instead of
        // stopping at the first.
        var faults = Directory.EnumerateFiles(MapsFolder, "*.json")
            .Select(file => (file, fault: MapCheck.FaultOf(Parse(File.ReadAllText(file)), Shipped)))
            .Where(checkedMap => checkedMap.fault is not null)
            .Select(checkedMap => $"{Path.GetFileName(checkedMap.file)}: {checkedMap.fault}");

        Assert.Empty(faults);
    }

    /// <summary>
    /// Writes the least text that the check needs, with the second ball as the only target, since
    /// targets count from 0. Invariant keeps a decimal point in the numbers; a decimal comma would
    /// break the JSON.
    /// </summary>
    static string Small(int tableId, BattleMode rules, params (int Id, float X, float Y)[] balls) => Invariant($$"""
        {"ball":[{{string.Join(',', balls.Select(Ball))}}],
         "battleMode":{{(int)rules}},"tableId":{{tableId}},"defaultShot":{},"targetBall":[1]}
        """);

    /// <summary>
    /// Three dollar signs are needed because the JSON itself ends in two closing braces, which
    /// would otherwise be read as the end of a value.
    /// </summary>
    static string Ball((int Id, float X, float Y) ball) =>
        Invariant($$$"""{"id":{{{ball.Id}}},"pos":{"x":{{{MathF.Round(ball.X, 4)}}},"y":{{{MathF.Round(ball.Y, 4)}}},"z":0}}""");

    /// <summary>
    /// Assert.Throws accepts this exact exception type only, so a crash inside the check is not
    /// taken for a refusal.
    /// </summary>
    static string Refusal(MapInfo map) => Assert.Throws<UnplayableMapException>(() => MapCheck.Checked(map, Shipped)).Message;

    static MapInfo Parse(string text) => MapLoader.MadeReady(MapLoader.ParseFromJsonString(text));

    /// <summary>
    /// Null stands for a table that does not exist, which the check turns into a reason, as for
    /// table 999.
    /// </summary>
    static TableShape? Shipped(int tableId) => TableShape.Read(HostOptions.ShippedAssets, tableId);
}
