/*
 * Tests that FileStore puts a write of several files in place as all old or all new, that a held
 * file delays only its own writes, and that a stop loses nothing already accepted. A test opens a
 * store on a Scratch folder, with a FaultyFiles between store and disk and a fake clock that
 * drives the retries. Killed, Listed, KilledSession and Sliced write the files "old" without
 * faults, swap in the faulty operations, write again, and open the folder anew to see what
 * survived. Tests of names, preferences and the log use a TestStage instead.
 */
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;

namespace RackRoyal.Engine.Tests.Storage;

public partial class StorageTests
{
    /// <summary>
    /// The order counts: Show prints the texts in it, so "none 2 3" means that User is missing,
    /// saves/Battle holds 2 and Item 3. One name lies in a subfolder, so that a write has two
    /// folders to flush.
    /// </summary>
    static readonly string[] Names = ["User", "saves/Battle", "Item"];

    static readonly DateTimeOffset Morning = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The last name resolves to a path beside the store's folder that begins with the folder's own
    /// path. A check that compared only the beginnings, without a separator after the folder, would
    /// let it in.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("patch/../../outside")]
    [InlineData("..\\outside")]
    [InlineData("/outside")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("../{folder}-and-a-longer-name-beside-it/file")]
    public void The_store_refuses_a_name_that_leaves_its_folder(string name)
    {
        using var stage = new TestStage();
        name = name.Replace("{folder}", Path.GetFileName(FileStore.Data.Folder), StringComparison.Ordinal);

        Assert.Throws<ArgumentException>(() => FileStore.Data.WriteText(name, "text"));
        Assert.False(FileStore.Data.Accepts(name));
    }

    [Fact]
    public void A_write_is_on_the_disk_draft_by_draft_with_every_folder_of_its_drafts_then_its_list_then_its_moves()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles();
        var store = scratch.Open(faults, flushToDisk: true);
        store.WriteAll(Files("new"));
        store.WriteText("User", "one");

        // A rename is logged under its source and NameOf takes the marks off, so "rename User" is
        // the move of User's draft into place. The list is renamed only once the drafts and their
        // folders are flushed, and deleted only once the moves are. The write of User alone has no
        // list, since a single rename switches a single file.
        string[] expected =
        [
            "create User", "write User", "sync User", "create saves/Battle", "write saves/Battle", "sync saves/Battle",
            "create Item", "write Item", "sync Item", "create .replacing", "write .replacing", "sync .replacing",
            "sync folder .", "sync folder saves", "rename .replacing", "sync folder .",
            "rename User", "rename saves/Battle", "rename Item", "sync folder .", "sync folder saves", "delete .replacing",
            "create User", "write User", "sync User", "rename User", "sync folder .",
        ];
        Assert.Equal(expected, faults.Log.Select(op => $"{op.Kind} {scratch.NameOf(op.Path)}"));
    }

    [Fact]
    public void A_write_of_several_files_killed_at_any_step_leaves_all_old_or_all_new_wherever_the_folder_is_next_opened()
    {
        var steps = Killed(new FaultyFiles()).Faults.Count;
        // Nine operations for three drafts, three for the draft of the list, two folder flushes,
        // the rename of the list and a flush, three moves, two flushes and the delete: 9 + 3 + 2 +
        // 2 + 3 + 2 + 1 = 22.
        Assert.Equal(22, steps);
        // Step 23 is never reached, so the last round is the undisturbed write.
        for (var kill = 1; kill <= steps + 1; kill++)
            Assert.True(Killed(new FaultyFiles { KillAt = kill }).Found is "old" or "new", $"killed at step {kill}");
    }

    [Fact]
    public void A_write_in_slices_holds_its_caller_a_slice_and_a_step_at_most_is_read_whole_once_listed_and_no_retry_moves_it()
    {
        var (faults, calls, _) = Sliced(new FaultyFiles(), checks: true);
        Assert.InRange(calls.Count, 8, 40);
        // An operation takes 10 ms and a slice is 25 ms, so three operations use a slice up, and
        // six leave room for a step begun just before its end. The lower bound of 1 says that no
        // call passes without progress.
        Assert.InRange(calls.Max(), 1, 6);
        // Equal sums mean that no operation was made outside Continue, neither by BeginWriteAll
        // nor by a retry.
        Assert.Equal(faults.Count, calls.Sum());
    }

    [Fact]
    public void A_write_in_slices_stopped_at_any_step_leaves_all_old_or_all_new_when_the_folder_is_next_opened()
    {
        var steps = Sliced(new FaultyFiles()).Faults.Count;
        for (var kill = 1; kill <= steps + 1; kill++)
        {
            var found = Sliced(new FaultyFiles { KillAt = kill }).Found;
            Assert.True(found is "old" or "new", $"stopped at step {kill}: {found}");
        }
    }

    [Fact]
    public void A_file_held_for_a_whole_session_holds_back_only_its_own_writes_and_catches_up_with_one_move_once_free()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles { Held = "User" };
        var (store, time) = (scratch.Open(faults), scratch.Time);
        Session(store, faults, time);

        // The other files went on as they were written, while every read gave the newest content.
        Assert.Equal("none 2 3", Show(scratch.OnDisk(Names)));
        Assert.Equal("3 2 3", Show(Names.Select(store.ReadText)));
        Assert.Equal(("User", Morning), (store.Trouble?.Name, store.Trouble?.Since));
        Assert.Contains("denied", store.Trouble?.Error, StringComparison.Ordinal);

        // Tried when written, then 0.1, 0.6 and 2.6 s after; the later writes of it came before their turn.
        Assert.Equal(4, faults.Log.Count(op => op.Kind == "rename" && scratch.NameOf(op.Path) == "User"));

        faults.Held = null;
        // The session took 6 s, so the next try, at 7.6 s, falls within these 4 s. User was
        // written three times while held, yet only its newest text is moved, with one rename, the
        // fifth.
        Wait(store, time, seconds: 4);
        Assert.Equal("3 2 3", Show(scratch.OnDisk(Names)));
        Assert.Null(store.Trouble);
        Assert.Equal(5, faults.Log.Count(op => op.Kind == "rename" && scratch.NameOf(op.Path) == "User"));
        Assert.Equal(["Item", "User", "saves/Battle"], scratch.Files());
    }

    [Fact]
    public void A_session_with_a_held_file_killed_at_any_step_loses_no_write_that_returned_and_tears_no_set()
    {
        var steps = KilledSession(new FaultyFiles { Held = "User" }).Faults.Count;
        for (var kill = 1; kill <= steps + 1; kill++)
        {
            var (found, returned, faults) = KilledSession(new FaultyFiles { Held = "User", KillAt = kill });
            // The write under way at the kill may have counted or not, so the state found may be
            // one past the last that returned. A torn set matches no state and gives -1, which
            // equals neither.
            Assert.True(found == returned || found == returned + 1, $"killed at step {kill}: found {found}, {returned} returned");
        }
    }

    [Fact]
    public void A_refusal_is_tried_again_on_a_back_off_a_few_times_a_minute_once_it_has_lasted()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles { Held = "User" };
        var store = scratch.Open(faults);
        store.WriteText("User", "new");
        // The pauses are 0.1, 0.5, 2, 5 and 10 s, then 20 s each. The try after that at 117.6 s
        // would come at 137.6 s, past these 120 s.
        Wait(store, scratch.Time, seconds: 120);

        // At 0, 0.1, 0.6, 2.6, 7.6, 17.6, 37.6, 57.6, 77.6, 97.6 and 117.6 s.
        Assert.Equal(11, faults.Log.Count(op => op.Kind == "rename" && scratch.NameOf(op.Path) == "User"));
        Assert.Equal(Morning, store.Trouble?.Since);

        // Listed once it waited, so that a stop does not lose it.
        Assert.Equal("new", scratch.Reopen().ReadText("User"));
    }

    [Fact]
    public void A_full_disk_while_drafting_leaves_nothing_of_the_write_and_says_so_until_that_file_is_written()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles();
        var store = scratch.Open(faults);
        store.WriteAll(Files("old"));
        faults.IsFull = true;

        var error = Assert.IsAssignableFrom<IOException>(Record.Exception(() => store.WriteAll(Files("full"))));
        Assert.Contains("No space left", error.Message, StringComparison.Ordinal);
        Assert.Equal("old old old", Show(Names.Select(store.ReadText)));
        Assert.Equal(["Item", "User", "saves/Battle"], scratch.Files());
        // User comes first in Names, so its draft is the one that fails, and the trouble bears its
        // name.
        Assert.Equal(("User", Morning), (store.Trouble?.Name, store.Trouble?.Since));

        // A write that waits for a held file stays as it was.
        (faults.IsFull, faults.Held) = (false, "Battle");
        store.WriteAll(("saves/Battle", Bytes("held")), ("Item", Bytes("held")));
        faults.IsFull = true;
        // This write fails at its drafts, before it can take the place of the waiting one, so a
        // read of saves/Battle must still give "held".
        Assert.Throws<IOException>(() => store.WriteAll(Files("full")));
        Assert.Equal("old old held", Show(scratch.OnDisk(Names)));
        Assert.Equal("old held held", Show(Names.Select(store.ReadText)));

        // Another file written, and the held one put in place, say nothing of the file that could not be drafted.
        (faults.IsFull, faults.Held) = (false, null);
        store.WriteText("Other", "room again");
        Wait(store, scratch.Time, seconds: 1);
        Assert.Equal(("User", Morning), (store.Trouble?.Name, store.Trouble?.Since));
        Assert.Equal("old held held", Show(scratch.OnDisk(Names)));
        Assert.Equal(["Item", "Other", "User", "saves/Battle"], scratch.Files());

        store.WriteText("User", "room again");
        Assert.Null(store.Trouble);
    }

    [Fact]
    public void A_waiting_write_whose_draft_was_taken_away_is_made_again_from_what_the_store_holds()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles { Held = "User" };
        var store = scratch.Open(faults);
        store.WriteAll(Files("new"));
        File.Delete(Assert.Single(Directory.GetFiles(scratch.Folder, "User.*.writing")));

        faults.Held = null;
        // The retry at 0.1 s finds no draft to move and has to write it again from the bytes in
        // memory.
        Wait(store, scratch.Time, seconds: 1);
        Assert.Equal("new new new", Show(scratch.OnDisk(Names)));
        Assert.Equal(["Item", "User", "saves/Battle"], scratch.Files());
    }

    [Fact]
    public void An_opening_while_a_listed_file_is_held_stops_naming_it_and_leaves_the_folder_to_be_finished_later()
    {
        using var scratch = new Scratch();
        scratch.Open(new FaultyFiles { Held = "User" }).WriteAll(Files("new"));
        var before = scratch.Files();

        // The opening throws rather than give a store while User cannot be put in place. The list
        // and the draft must outlast that, for the next opening to finish from.
        var held = Assert.Throws<FileHeldException>(
            () => new FileStore(scratch.Folder, flushToDisk: false, null, new FaultyFiles { Held = "User" }));
        Assert.Equal("User", held.Name);
        Assert.Equal(before, scratch.Files());

        var store = new FileStore(scratch.Folder, flushToDisk: false);
        Assert.Equal("new new new", Show(scratch.OnDisk(Names)));
        Assert.Equal(LogLevel.Info, Assert.Single(store.Recovered).Level);
    }

    [Fact]
    public void A_second_copy_started_while_the_first_waits_for_a_held_file_is_refused_and_leaves_the_folder_untouched()
    {
        using var scratch = new Scratch();
        using (var running = LockedFolder.Take(scratch.Folder, flushToDisk: false))
        {
            running.Files.Operations = new FaultyFiles { Held = "User" };
            running.Files.WriteAll(Files("new"));
            var waiting = scratch.Files();
            var unmarked = waiting.Select(name => scratch.NameOf(Path.Combine(scratch.Folder, name)));
            // The User among these names is its draft with the mark taken off; the file itself is
            // not on the disk yet, as the "none" further down shows.
            Assert.Equal([".replacing", "Item", "User", "saves/Battle"], unmarked);

            // The lock is tried before any list is finished. Otherwise the second copy, whose own
            // operations refuse nothing, would move User into place under the running store.
            Assert.Throws<FolderInUseException>(() => LockedFolder.Take(scratch.Folder, flushToDisk: false));
            Assert.Equal(waiting, scratch.Files());
            Assert.Equal("none new new", Show(scratch.OnDisk(Names)));
        }

        using var next = LockedFolder.Take(scratch.Folder, flushToDisk: false);
        Assert.Equal("new new new", Show(scratch.OnDisk(Names)));
    }

    [Fact]
    public void A_list_cut_at_any_byte_is_not_finished_and_only_a_whole_one_is()
    {
        // Written holds the list as the store meant it, so this is the length of a whole one. The
        // loop relies on the list being as long in each later run.
        var length = Encoding.UTF8.GetByteCount(ListOf(Listed(new FaultyFiles()).Faults));
        for (var cut = 0; cut <= length; cut++)
        {
            var kept = cut;
            var (found, recovered, _) = Listed(
                new FaultyFiles { Keeps = (path, bytes) => path.Contains(".replacing", StringComparison.Ordinal) ? bytes[..kept] : bytes });
            // At one byte short of the length only the last line feed is missing, and the list is
            // refused even then.
            Assert.True(cut == length ? found == "new" : found == "old", $"list cut to {cut} bytes of {length}: {found}");
            Assert.Equal(cut == length ? LogLevel.Info : LogLevel.Warning, Assert.Single(recovered).Level);
        }
    }

    [Theory]
    [InlineData("short", "the draft of 'saves/Battle' is not what was written")]
    [InlineData("garbled", "the draft of 'saves/Battle' is not what was written")]
    [InlineData("gone", "the draft of 'saves/Battle' is gone")]
    public void A_listed_draft_that_is_not_what_was_written_is_not_installed_and_the_opening_says_so(string damage, string report)
    {
        // For "new", short keeps "ne" and garbled keeps "ne?", which has the right length, so only
        // a check of the content can find it. For gone the bytes are kept whole, and Listed
        // deletes the draft after the stop.
        byte[] Damage(string path, byte[] bytes) => !path.Contains("Battle", StringComparison.Ordinal) ? bytes : damage switch
        {
            "short" => bytes[..^1],
            "garbled" => [.. bytes[..^1], (byte)'?'],
            _ => bytes,
        };

        var (found, recovered, _) = Listed(new FaultyFiles { Keeps = Damage }, gone: damage == "gone" ? "saves/Battle" : null);
        Assert.Equal("old", found);
        var warning = Assert.Single(recovered);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(report, warning.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_draft_of_a_file_that_already_holds_what_its_list_says_is_cleared_and_the_file_keeps_its_place()
    {
        // A set that writes one file unchanged, killed once its list is in place; the unchanged file's draft is garbled on the disk.
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        store.WriteAll(Files("old"));
        // The text "old" of the unchanged saves/Battle reaches the disk as "ol?", but in its draft
        // only, since the file itself was written before these faults came in.
        var faults = new FaultyFiles
        {
            Keeps = (path, bytes) => path.Contains("Battle.", StringComparison.Ordinal) ? [.. bytes[..^1], (byte)'?'] : bytes,
        };
        faults.Asked = step => faults.KillAt = faults.KillAt == int.MaxValue && faults.Log is [.., (_, "rename", _)] ? step : faults.KillAt;
        store.Operations = faults;
        store.WriteAll(("User", Bytes("new")), ("saves/Battle", Bytes("old")), ("Item", Bytes("new")));
        Assert.Single(Directory.GetFiles(Path.Combine(scratch.Folder, "saves"), "Battle.*.writing"));

        var reopened = scratch.Reopen();
        Assert.Equal("new old new", Show(scratch.OnDisk(Names)));
        Assert.Equal(["Item", "User", "saves/Battle"], scratch.Files());
        var finished = Assert.Single(reopened.Recovered);
        Assert.Equal((LogLevel.Info, "FileStore, Finished a write that was cut short: User, Item."), (finished.Level, finished.Text));
    }

    [Fact]
    public void A_waiting_write_answers_for_its_file_with_its_own_copy_until_a_removal_takes_it_away()
    {
        using var scratch = new Scratch();
        var faults = new FaultyFiles { Held = "User" };
        var store = scratch.Open(faults);
        // The buffer is overwritten after the call with other bytes of the same length, so a store
        // that kept the caller's array would read "old" below.
        var buffer = Encoding.UTF8.GetBytes("new");
        store.WriteBytes("User", buffer);
        "old"u8.CopyTo(buffer);
        Assert.True(store.Exists("User"));
        Assert.Equal("new", store.ReadText("User"));

        faults.Held = null;
        Wait(store, scratch.Time, seconds: 1);
        Assert.Equal("new", Show(scratch.OnDisk(["User"])));

        // A removal while a write of the file waits leaves nothing of it to be put in place later, nor at the next opening.
        faults.Held = "User";
        store.WriteText("User", "newer");
        store.Delete("User");
        Assert.Equal((false, null), (store.Exists("User"), store.ReadText("User")));
        faults.Held = null;
        // These 30 s take in the tries from 0.1 to 17.6 s at which a write still waiting would
        // have been moved into place.
        Wait(store, scratch.Time, seconds: 30);
        Assert.Equal((false, null), (store.Exists("User"), scratch.Reopen().ReadText("User")));
        Assert.Empty(scratch.Files());
    }

    [Fact]
    public void A_removal_of_a_file_that_a_waiting_write_lists_killed_at_any_step_loses_none_of_that_write()
    {
        // Item is in place but was listed with the waiting User when its removal starts. Were Item
        // deleted while the list still asked for it, the next opening would find neither its draft
        // nor its content, and would refuse the text of User as well.
        static (string Found, int Steps) Removal(int killAt)
        {
            using var scratch = new Scratch();
            var store = scratch.Open(new FaultyFiles { Held = "User" });
            store.WriteAll(("User", Bytes("new")), ("Item", Bytes("new")));
            var faults = new FaultyFiles { Held = "User", KillAt = killAt };
            store.Operations = faults;
            store.Delete("Item");
            var item = File.Exists(Path.Combine(scratch.Folder, "Item")) ? "Item" : "gone";
            var found = Show(scratch.Reopen().ReadText("User") is var user ? [user, item] : []);
            Assert.DoesNotContain(scratch.Files(), name => name.StartsWith('.') || name.EndsWith(".writing", StringComparison.Ordinal));
            return (found, faults.Count);
        }

        var steps = Removal(int.MaxValue).Steps;
        Assert.Equal("new gone", Removal(int.MaxValue).Found);
        for (var kill = 1; kill <= steps; kill++)
            Assert.StartsWith("new ", Removal(kill).Found, StringComparison.Ordinal);
    }

    /// <summary>
    /// The unmarked form names files by full path and has drafts such as User.writing; the marked
    /// form begins with the mark and names files within the folder. Item has no draft in either
    /// case: its move was made before the stop, and the opening must count it as done.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_left_listed_by_an_earlier_version_of_the_store_is_finished(bool marked)
    {
        using var scratch = new Scratch();
        File.WriteAllText(Path.Combine(scratch.Folder, "User"), "old");
        File.WriteAllText(Path.Combine(scratch.Folder, marked ? "User.0123abcd.writing" : "User.writing"), "new");
        File.WriteAllText(Path.Combine(scratch.Folder, "Item"), "new");
        File.WriteAllText(
            Path.Combine(scratch.Folder, ".replacing"),
            marked ? "0123abcd\nUser\nItem" : $"{Path.Combine(scratch.Folder, "User")}\n{Path.Combine(scratch.Folder, "Item")}");

        var store = new FileStore(scratch.Folder, flushToDisk: false);
        Assert.Equal("new new", $"{store.ReadText("User")} {store.ReadText("Item")}");
        Assert.Equal(["Item", "User"], scratch.Files());
    }

    [Fact]
    public void Preferences_outlive_a_run_and_a_damaged_file_counts_as_empty()
    {
        using var stage = new TestStage();
        Preferences.Set("count", 3);

        stage.Relaunch();
        // The value was set as a number, so asking for it as text gives the fallback "other".
        Assert.Equal((3, "other"), (Preferences.Get("count", 0), Preferences.Get("count", "other")));

        stage.Relaunch(() => File.WriteAllText(Path.Combine(stage.DataFolder, "preferences.json"), "{\"count\":"));
        Assert.Equal(0, Preferences.Get("count", 0));
    }

    [Fact]
    public void The_log_stays_within_its_bound_and_keeps_the_newest_lines()
    {
        using var stage = new TestStage();
        using (var log = new LogFile(FileStore.Data.PathOf("logs/game.log"), mostBytes: 1000))
        {
            for (var i = 1; i <= 500; i++)
                log.Write(new LogEntry(LogLevel.Info, $"line {i}"));
        }

        // The bound of 1,000 bytes is for one log, and an older one may stand beside it, hence
        // 2,000 for both. The lower bound says that older lines are not all thrown away when a log
        // is full.
        Assert.InRange(new DirectoryInfo(FileStore.Data.PathOf("logs")).GetFiles().Sum(file => file.Length), 1000, 2000);
        Assert.EndsWith("line 500\n", FileStore.Data.ReadText("logs/game.log"), StringComparison.Ordinal);
    }

    // The writes of a session, a second apart. The fifth writes a file that is in place, but listed with the held one.
    static readonly (string Name, string Text)[][] Steps =
    [
        [("User", "1"), ("saves/Battle", "1")],
        [("Item", "1")],
        [("User", "2"), ("Item", "2")],
        [("saves/Battle", "2")],
        [("Item", "3")],
        [("User", "3")],
    ];

    /// <summary>
    /// Writes the three files "old", then the session's writes with the faults in them, a second apart; releases the held file and
    /// waits four seconds more.
    /// </summary>
    /// <returns>What the three files hold after each write: "old" first.</returns>
    static string[][] Session(FileStore store, FaultyFiles faults, FakeTimeProvider time, Action<int>? returned = null)
    {
        // The first row is the folder as KilledSession fills it beforehand, so row n is the state
        // after n writes. After the third write that is 2, 1, 2.
        List<string[]> states = [["old", "old", "old"]];
        for (var step = 0; step < Steps.Length; step++)
        {
            store.WriteAll(Steps[step].Select(file => (file.Name, Bytes(file.Text))));
            // Killed operations do nothing and do not throw, so WriteAll returns even after the
            // kill. Such a return must not count, for a program that was really killed would not
            // have seen it.
            if (!faults.IsKilled)
                returned?.Invoke(step + 1);
            var state = states[^1].ToArray();
            foreach (var (name, text) in Steps[step])
                state[Array.IndexOf(Names, name)] = text;
            states.Add(state);
            Wait(store, time, seconds: 1);
        }

        return [.. states];
    }

    /// <returns>Which of the session's states the folder holds once opened again with the file free; how many writes returned.</returns>
    static (int Found, int Returned, FaultyFiles Faults) KilledSession(FaultyFiles faults)
    {
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        store.WriteAll(Files("old"));
        // The faults come in after the old files are written, so step 1 is the first operation of
        // the session.
        store.Operations = faults;
        var returned = 0;
        var states = Session(store, faults, scratch.Time, step => returned = step);
        faults.Held = null;
        // The 10 s from here take in the retry at 7.6 s, so the move of the freed file and the
        // clearing up are also among the steps that can be killed.
        Wait(store, scratch.Time, seconds: 10);

        var reopened = scratch.Reopen();
        var found = Names.Select(reopened.ReadText).ToArray();
        Assert.DoesNotContain(scratch.Files(), name => name.StartsWith('.') || name.EndsWith(".writing", StringComparison.Ordinal));
        return (Array.FindLastIndex(states, state => state.SequenceEqual(found)), returned, faults);
    }

    /// <summary>Writes the three files "old", then "new" with the faults, killed once the new write's list is in place.</summary>
    /// <returns>What the folder holds once opened again, what the opening found, and the faults.</returns>
    static (string Found, IReadOnlyList<LogEntry> Recovered, FaultyFiles Faults) Listed(FaultyFiles faults, string? gone = null)
    {
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        store.WriteAll(Files("old"));
        store.Operations = faults;
        // Asked hears of step n while the log still ends at step n - 1. The first rename of the
        // write is that of its list; once it stands last in the log, KillAt becomes the step now
        // asked for. If the list is renamed at step 13, step 13 is made, and step 14 and all later
        // ones do nothing.
        faults.Asked = step => faults.KillAt = faults.KillAt == int.MaxValue && faults.Log is [.., (_, "rename", _)] ? step : faults.KillAt;
        store.WriteAll(Files("new"));
        if (gone is not null)
            File.Delete(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Path.Combine(scratch.Folder, gone))!, "Battle.*.writing")));

        var reopened = scratch.Reopen();
        // A single distinct text means a whole set. A torn one comes out as "new/old", which no
        // caller accepts.
        var found = Names.Select(reopened.ReadText).Distinct().ToList();
        Assert.DoesNotContain(scratch.Files(), name => name.StartsWith('.') || name.EndsWith(".writing", StringComparison.Ordinal));
        return (found.Count == 1 ? found[0]! : string.Join('/', found), reopened.Recovered, faults);
    }

    /// <summary>
    /// Single throws unless just one list was written, so this fits a run with one write of several
    /// files.
    /// </summary>
    static string ListOf(FaultyFiles faults) =>
        Encoding.UTF8.GetString(faults.Written.Single(file => file.Key.Contains(".replacing", StringComparison.Ordinal)).Value);

    /// <summary>Writes three files "old", then "new" with the faults, then moves the folder and opens it as the next run would.</summary>
    static (string Found, FaultyFiles Faults) Killed(FaultyFiles faults)
    {
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles(), flushToDisk: true);
        store.WriteAll(Files("old"));
        store.Operations = faults;
        store.WriteAll(Files("new"));

        // The folder is moved first, so a list that named its files by full path would no longer
        // lead to them.
        var reopened = scratch.Reopen(moved: true);
        var found = Names.Select(reopened.ReadText).Distinct().ToList();
        Assert.DoesNotContain(scratch.Files(), name => name.StartsWith('.') || name.EndsWith(".writing", StringComparison.Ordinal));
        return (found.Count == 1 ? found[0]! : string.Join('/', found), faults);
    }

    /// <summary>
    /// Writes a dozen files "old", then "new" in slices of 25 ms with the faults, each operation of which takes 10 ms of the store's
    /// clock; then opens the folder again.
    /// </summary>
    /// <param name="checks">Whether to check, as it goes, that the files read new once the write counts, and that retries leave it.</param>
    /// <returns>The faults, the number of operations of each call, and what the folder holds once opened again.</returns>
    static (FaultyFiles Faults, List<int> Calls, string Found) Sliced(FaultyFiles faults, bool checks = false)
    {
        var names = Enumerable.Range(0, 12).Select(number => $"sliced/{number}").ToList();
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        store.WriteAll(names.Select(name => (name, Bytes("old"))));
        store.Operations = faults;
        // The store's clock moves with its operations alone, so the slices do not depend on the
        // speed of the machine.
        faults.Asked = _ => scratch.Time.Advance(TimeSpan.FromMilliseconds(10));
        var write = store.BeginWriteAll(names.Select(name => (name, Bytes("new"))));
        List<int> calls = [];
        for (var done = false; !done && calls.Count < 100;)
        {
            var before = faults.Count;
            done = write.Continue(TimeSpan.FromMilliseconds(25));
            calls.Add(faults.Count - before);
            if (!checks)
                continue;
            store.RetryAll();
            // An unchanged count shows that RetryAll made no operation on the write in progress.
            Assert.Equal(before + calls[^1], faults.Count);
            // Reads switch over for all twelve files together when Counts turns true, even while
            // moves are still to be made.
            Assert.Equal(write.Counts ? "new" : "old", Assert.Single(names.Select(store.ReadText).Distinct()));
        }

        var found = names.Select(scratch.Reopen().ReadText).Distinct().ToList();
        Assert.DoesNotContain(scratch.Files(), name => name.StartsWith('.') || name.EndsWith(".writing", StringComparison.Ordinal));
        return (faults, calls, found.Count == 1 ? found[0]! : string.Join('/', found));
    }

    /// <summary>
    /// Retry tries a file only when its pause is over, so the clock goes on by a tenth of a second
    /// at a time and each try falls on its own moment. Four seconds are 40 rounds; one jump of 4 s
    /// would give a single call to Retry.
    /// </summary>
    static void Wait(FileStore store, FakeTimeProvider time, double seconds)
    {
        for (var tenths = 0; tenths < seconds * 10; tenths++)
        {
            time.Advance(TimeSpan.FromSeconds(0.1));
            store.Retry();
        }
    }

    static string Show(IEnumerable<string?> texts) => string.Join(' ', texts.Select(text => text ?? "none"));

    static ReadOnlyMemory<byte> Bytes(string text) => Encoding.UTF8.GetBytes(text);

    static IEnumerable<(string, ReadOnlyMemory<byte>)> Files(string text) => Names.Select(name => (name, Bytes(text)));

    /// <summary>
    /// A mark is eight lowercase hex digits after a dot, at the end of the name or before .writing,
    /// so User.0123abcd.writing becomes User. NameOf applies the pattern twice, so
    /// .replacing.0123abcd.89abcdef.writing loses both marks.
    /// </summary>
    [GeneratedRegex(@"\.[0-9a-f]{8}(\.writing)?$")]
    private static partial Regex Mark();

    /// <summary>A folder of its own for a test, and the clock of its store.</summary>
    sealed class Scratch : IDisposable
    {
        public string Folder { get; private set; } = HeadlessRun.ScratchFolder();

        public FakeTimeProvider Time { get; } = new(Morning);

        /// <summary>
        /// The store runs on the test's clock, so its retries come due only when the test advances
        /// Time.
        /// </summary>
        public FileStore Open(FaultyFiles faults, bool flushToDisk = false) => new(Folder, flushToDisk, Time, faults);

        /// <summary>Opens the folder as the next run would, after moving it if asked.</summary>
        public FileStore Reopen(bool moved = false)
        {
            if (moved)
            {
                Directory.Move(Folder, Folder + "-moved");
                Folder += "-moved";
            }

            // This store works with the real operations, free of holds and kills. The earlier
            // store is not closed first, just as a killed program closes nothing.
            return new FileStore(Folder, flushToDisk: false);
        }

        /// <summary>A path's name in the folder, with no write's mark.</summary>
        public string NameOf(string path) => Mark().Replace(Mark().Replace(Path.GetRelativePath(Folder, path), ""), "");

        /// <summary>
        /// Reads past the store, so a text that still waits for its file does not show here, though
        /// ReadText would give it.
        /// </summary>
        public IEnumerable<string?> OnDisk(string[] names) =>
            names.Select(name => File.Exists(Path.Combine(Folder, name)) ? File.ReadAllText(Path.Combine(Folder, name)) : null);

        /// <summary>The folder's files, by their names in it, in order, but its lock.</summary>
        public List<string> Files() =>
            [.. Directory.GetFiles(Folder, "*", SearchOption.AllDirectories)
                .Select(path => Path.GetRelativePath(Folder, path).Replace('\\', '/'))
                .Where(name => name != ".lock").Order(StringComparer.Ordinal)];

        public void Dispose() => Directory.Delete(Folder, recursive: true);
    }
}
