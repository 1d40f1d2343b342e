/*
 * Covers the desktop kit's analytics: the journal of events, with one JSON object per line, and
 * the stored user properties. EventMgr writes both into the kit folder, and the tests read them
 * back as raw file text or through the game's helpers. Many tests first spoil the journal's place,
 * with a folder, a pipe, a full disk or a line cut short, and then check that events go on being
 * recorded or that the failure is only logged. Relaunch is used where data must be read again from
 * disk.
 */
using RackRoyal.Engine.Tests.Storage;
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
        // An enum is written as its number, a float as 0.1 and not its longer double form, and a
        // line break as an escape, which keeps the event on one line. Keys stay in the order
        // given.
        Analytics.LogEvent("typed", payload: new() { ["z"] = BattleType.Boss, ["a"] = 0.1f, ["ok"] = true, ["text"] = "台球\n\"8\"" });
        Analytics.LogEvent("bare");
        // Text that is not strict JSON is still read where possible: single quotes are accepted
        // and the bare B 2 becomes a string.
        Analytics.LogEvent("loose", "{'group':B 2}");
        // Super properties join the events logged after this call. The next payload cannot be read
        // and is kept whole under "text", and that value wins over the common "text", while
        // "build" is added.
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
        // About ten million bytes are logged, more than twice the upper bound below, so old events
        // must have been dropped.
        for (var i = 0; i < 100; i++)
            Analytics.LogEvent("big", payload: new() { ["number"] = i, ["filler"] = new string('x', 100_000) });

        // Adds up every file in the kit folder, so a journal that has been set aside counts
        // towards the bound too.
        var kept = new DirectoryInfo(Path.Combine(_game.DataFolder, "kit")).GetFiles().Sum(file => file.Length);
        Assert.InRange(kept, 2_000_000, 4_500_000);
        Assert.Equal("99", _game.Events()[^1]["number"]);
    }

    [Fact]
    public void A_journal_that_cannot_be_written_costs_the_game_nothing()
    {
        // A folder where the journal file belongs makes every append fail. LogEvent must not
        // throw, and the trouble shows only in the log.
        Directory.CreateDirectory(_game.Host.Files.PathOf(KitFiles.Events));
        Analytics.LogEvent("lost");
        Assert.Contains(_game.Host.Log, entry => entry.Text.Contains("could not write", StringComparison.Ordinal));
    }

    [SpecialFilesFact]
    public void A_pipe_in_the_journals_place_is_set_aside_unopened_and_the_journal_begins_again()
    {
        var journal = _game.Host.Files.PathOf(KitFiles.Events);
        Directory.CreateDirectory(Path.GetDirectoryName(journal)!);
        // Opening a pipe for writing normally blocks until someone reads it, so a journal that
        // opened this one could hang the test.
        SpecialFiles.MakePipe(journal);

        Analytics.LogEvent("after");

        Assert.Equal("{\"name\":\"after\",\"payload\":{}}\n", File.ReadAllText(journal));
        // The pipe itself was moved to the name for old journals, and a plain file took its place.
        Assert.Equal("a named pipe", PlainFile.NotPlain(Path.ChangeExtension(journal, ".old.jsonl")));
    }

    [Fact]
    public void A_kit_folder_that_refuses_its_files_for_half_a_minute_is_logged_as_it_begins_and_as_it_ends()
    {
        // The store's writes fail, as on a full disk; the journal's file is a folder, which cannot be appended to.
        static bool InKit(string path) => Path.GetFileName(Path.GetDirectoryName(path)) == "kit";
        // Only paths directly inside a folder named kit are refused, so other saves go on as
        // usual.
        FileStore.Data.Operations = new FaultyFiles { Counts = InKit, IsFull = true };
        var refusing = Directory.CreateDirectory(_game.Host.Files.PathOf(KitFiles.Events));
        // Each second tries one property and one event, which gives each file the thirty failed
        // tries that the log lines below count.
        for (var second = 1; second <= 30; second++)
        {
            Analytics.user_add("seconds", 1);
            Analytics.LogEvent("second", payload: new() { ["number"] = second });
            _game.Run(1);
        }

        // Both causes are removed: the store gets working operations, and the folder, still empty,
        // makes way for the journal.
        FileStore.Data.Operations = new FileOperations();
        refusing.Delete();
        Analytics.LogEvent("second", payload: new() { ["number"] = 31 });
        _game.Run(1);

        // Each file's trouble is told as it begins, and as it ends, with the tries between.
        List<string> told = [.. _game.Host.Log.Where(entry => entry.Text.Contains(" kit/", StringComparison.Ordinal))
            .Select(entry => $"{entry.Level}: {entry.Text}")];
        string[] expected =
        [
            "Warning: KeyValueFile, could not write kit/user.json: No space left on device",
            "Warning: DesktopKit, could not write kit/events.jsonl: Access to the path",
            "Info: KeyValueFile, kit/user.json written again after 30 failed tries.",
            "Info: DesktopKit, kit/events.jsonl written again after 30 failed tries.",
        ];
        // Compares beginnings only, because the end of a system error message can vary. The equal
        // counts make sure that the trouble was not logged again on each try.
        bool Told(string line) => told.Exists(entry => entry.StartsWith(line, StringComparison.Ordinal));
        Assert.True(told.Count == expected.Length && expected.All(Told), string.Join('\n', told));
        // The thirty additions made while nothing could be written are all in the sum.
        Assert.Equal("30", _game.UserProperty("seconds"));
        Assert.Equal("31", _game.Events("second")[^1]["number"]);
    }

    [Fact]
    public void A_journal_cut_in_the_middle_of_a_line_spoils_nothing_after_it()
    {
        Analytics.LogEvent("before", payload: new() { ["number"] = 1 });
        Analytics.LogEvent("vexu_item_incr", payload: new() { ["number"] = 2 });
        var whole = _game.Host.Files.ReadText(KitFiles.Events)!;

        // Killed in the middle of the second line's write.
        var cut = whole[..whole.IndexOf("_incr", StringComparison.Ordinal)];
        // The file now ends in an unfinished line with no line break, so the next event has to
        // start a new line or it would be lost with the fragment.
        _game.Relaunch(() => File.WriteAllText(_game.Host.Files.PathOf(KitFiles.Events), cut));
        Analytics.LogEvent("after", payload: new() { ["number"] = 3 });
        Analytics.LogEvent("after", payload: new() { ["number"] = 4 });

        // The last, empty element comes from the line break after the final event. The fragment
        // stays in the file, and reading the events back skips it.
        var lines = _game.Host.Files.ReadText(KitFiles.Events)!.Split('\n');
        Assert.Equal(["""{"name":"before","payload":{"number":1}}""", """{"name":"vexu_item""",
            """{"name":"after","payload":{"number":3}}""", """{"name":"after","payload":{"number":4}}""", ""], lines);
        Assert.Equal(["before", "after", "after"], _game.Events().Select(recorded => recorded.Name));
    }

    [Fact]
    public void A_total_at_the_end_of_the_numbers_stays_there()
    {
        // One more than decimal.MaxValue would overflow, so the addition must leave the stored
        // total as it is and not throw or wrap.
        _game.Relaunch(() => _game.WithFile(KitFiles.User, $$$"""{"properties":{"sum":{{{decimal.MaxValue}}}}}"""));
        Analytics.user_add("sum", 1);
        Assert.Equal($"{decimal.MaxValue}", _game.UserProperty("sum"));
    }

    [Fact]
    public void User_properties_do_what_their_operations_say_across_a_restart()
    {
        // Sends one value through all four operations, so that a second round shows how each
        // treats what is already stored.
        void Write(int value)
        {
            Analytics.user_set("set", value);
            Analytics.user_setOnce("once", value);
            Analytics.user_add("sum", value / 10f);
            Analytics.user_append("list", value);
        }

        string[] keys = ["set", "once", "sum", "list"];
        // Removes white space, so the layout of the list does not matter; a missing property reads
        // as empty.
        string Read() => string.Join('|', keys.Select(key => string.Concat(_game.UserProperty(key)?.Split() ?? [])));

        Write(1);
        _game.Relaunch();
        Write(2);
        // After 1 and then 2: set takes the newer value, once keeps the older, the sum is 0.1 +
        // 0.2 with no rounding digits, and the list holds both.
        Assert.Equal("2|1|0.3|[1,2]", Read());

        Analytics.user_unset("once", "list");
        Assert.Equal("2||0.3|", Read());
        Analytics.user_delete();
        Assert.Equal("|||", Read());
    }
}
