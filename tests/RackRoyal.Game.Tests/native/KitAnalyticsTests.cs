using RackRoyal.Kit;

namespace RackRoyal.Game.Tests.Native;

public sealed class KitAnalyticsTests : IDisposable
{
    readonly TestGame _game = TestGame.Bare();

    static EventMgr Analytics => EventMgr.INSTANCE;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_event_is_on_disk_at_once_as_one_line_of_json_whatever_text_it_came_as()
    {
        Analytics.LogEvent("typed", payload: new() { ["z"] = BattleType.Boss, ["a"] = 0.1f, ["ok"] = true, ["text"] = "台球\n\"8\"" });
        Analytics.LogEvent("bare");
        Analytics.LogEvent("loose", "{'group':B 2}");
        Analytics.SetSuperProperties("""{"build":140,"text":"common"}""");
        Analytics.LogEvent("junk", "[1,");

        Assert.Equal(
            """
            {"name":"typed","payload":{"z":2,"a":0.1,"ok":true,"text":"台球\n\"8\""}}
            {"name":"bare","payload":{}}
            {"name":"loose","payload":{"group":"B 2"}}
            {"name":"junk","payload":{"text":"[1,","build":140}}

            """,
            _game.Host.Files.ReadText(KitFiles.Events));
    }

    [Fact]
    public void The_journal_stays_bounded_and_keeps_the_newest_events()
    {
        for (var i = 0; i < 100; i++)
            Analytics.LogEvent("big", payload: new() { ["number"] = i, ["filler"] = new string('x', 100_000) });

        var kept = new DirectoryInfo(Path.Combine(_game.DataFolder, "kit")).GetFiles().Sum(file => file.Length);
        Assert.InRange(kept, 2_000_000, 4_500_000);
        Assert.Equal("99", _game.Events()[^1]["number"]);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_costs_the_game_nothing()
    {
        Directory.CreateDirectory(_game.Host.Files.PathOf(KitFiles.Events));
        Analytics.LogEvent("lost");
        Assert.Contains(_game.Host.Log, entry => entry.Text.Contains("could not write", StringComparison.Ordinal));
    }

    [Fact]
    public void User_properties_do_what_their_operations_say_across_a_restart()
    {
        void Write(int value)
        {
            Analytics.user_set("set", value);
            Analytics.user_setOnce("once", value);
            Analytics.user_add("sum", value / 10f);
            Analytics.user_append("list", value);
        }

        string[] keys = ["set", "once", "sum", "list"];
        string Read() => string.Join('|', keys.Select(key => string.Concat(_game.UserProperty(key)?.Split() ?? [])));

        Write(1);
        _game.Relaunch();
        Write(2);
        Assert.Equal("2|1|0.3|[1,2]", Read());

        Analytics.user_unset("once", "list");
        Assert.Equal("2||0.3|", Read());
        Analytics.user_delete();
        Assert.Equal("|||", Read());
    }
}
