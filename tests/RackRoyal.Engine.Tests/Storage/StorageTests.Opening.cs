/*
 * Tests what a new FileStore does with the folder that an earlier run left behind. A test first
 * prepares the folder, either by hindering a store through FaultyFiles or by planting a list and
 * its drafts by hand with WriteList. It then opens the folder again and compares the Recovered
 * entries, the texts read and the files left with what it expects. A refused list leaves the old
 * content in place and is reported as a warning. The tests on names, on setting aside and on
 * troubles use one running store instead.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace RackRoyal.Engine.Tests.Storage;

// What an opening makes of the folder that the last run left: what it trusts, what it follows, and in which order it finishes.
public partial class StorageTests
{
    /// <summary>
    /// User is listed in each case and could be moved by itself, so its text staying "old" shows
    /// that the whole list is refused before the first move. That the constructor returns at all
    /// shows that no FileHeldException came of it.
    /// </summary>
    [Theory]
    [InlineData("an earlier form under a marked name")]
    [InlineData("a mark that is not its name")]
    [InlineData("a folder in a file's place")]
    [InlineData("a link on the way to a file")]
    [InlineData("a name of the store's own")]
    public void An_opening_finishes_only_lists_of_its_own_making_and_takes_nothing_in_the_way_for_a_hold(string damage)
    {
        using var scratch = new Scratch();
        using var outside = new Scratch();
        var folder = scratch.Folder;
        File.WriteAllText(Path.Combine(folder, "User"), "old");
        Directory.CreateDirectory(Path.Combine(folder, "x"));
        File.WriteAllText(Path.Combine(folder, "x", "y"), "kept");
        switch (damage)
        {
            case "an earlier form under a marked name":
                // This form has only the mark and the names, with no sequence, lengths, hashes or
                // end line. An opening finishes it under the plain name .replacing, but not under
                // a marked one.
                File.WriteAllText(Path.Combine(folder, ".replacing.abcd1234"), "abcd1234\nx\nUser\n");
                File.WriteAllText(Path.Combine(folder, "x.abcd1234.writing"), "new");
                File.WriteAllText(Path.Combine(folder, "User.abcd1234.writing"), "new");
                break;
            case "a mark that is not its name":
                WriteList(folder, "abcd1234", 1, ("User", "new"));
                // The first line of the list still says abcd1234, while its name now says
                // 0000ffff.
                File.Move(Path.Combine(folder, ".replacing.abcd1234"), Path.Combine(folder, ".replacing.0000ffff"));
                break;
            case "a folder in a file's place":
                WriteList(folder, "abcd1234", 1, ("User", "new"), ("x", "new"));
                break;
            case "a link on the way to a file":
                // WriteList goes through this link and leaves the draft User.abcd1234.writing in
                // the outside folder, which is why the last assertion allows names in .writing
                // there and nothing else.
                File.CreateSymbolicLink(Path.Combine(folder, "away"), outside.Folder);
                WriteList(folder, "abcd1234", 1, ("User", "new"), ("away/User", "new"));
                break;
            case "a name of the store's own":
                WriteList(folder, "abcd1234", 1, ("User", "new"), ("y.0123abcd.writing", "new"));
                break;
        }

        var store = new FileStore(folder, flushToDisk: false);
        Assert.Equal(LogLevel.Warning, Assert.Single(store.Recovered).Level);
        Assert.Equal(("old", "kept"), (store.ReadText("User"), store.ReadText("x/y")));
        Assert.Equal(["User", "x/y"], scratch.Files().Where(name => !name.StartsWith("away/", StringComparison.Ordinal)));
        Assert.DoesNotContain(outside.Files(), name => !name.EndsWith(".writing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_comes_in_the_way_while_an_opening_moves_a_write_into_place_cuts_the_write_off_and_is_no_hold()
    {
        using var scratch = new Scratch();
        WriteList(scratch.Folder, "abcd1234", 1, ("User", "new"), ("Item", "new"));
        var opening = new FaultyFiles();
        // Asked is heard before an operation is logged, so a log of just one rename means that
        // User is in place and Item is next. The folder thus appears once the moves have begun,
        // too late for a check made before them.
        opening.Asked = _ =>
        {
            if (opening.Log is [(_, "rename", _)])
                Directory.CreateDirectory(Path.Combine(scratch.Folder, "Item"));
        };

        var store = new FileStore(scratch.Folder, flushToDisk: false, null, opening);
        var warning = Assert.Single(store.Recovered);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains("cut off at 'Item'", warning.Text, StringComparison.Ordinal);
        Assert.Equal(("new", true), (store.ReadText("User"), Directory.Exists(Path.Combine(scratch.Folder, "Item"))));
    }

    [Fact]
    public void A_name_that_the_store_keeps_for_its_own_files_is_reserved_and_never_written()
    {
        // The last name shows that a backslash parts folders too, and that case does not matter.
        string[] reserved =
        [
            ".lock", ".replacing", ".replacing.0123abcd", "User.0123abcd.writing", "a.writing/b", "User.broken", "Battle.broken.3",
            @"p\.LOCK",
        ];
        // An ending counts only at the end of a part of the path, so a.writing.json is free while
        // a.writing/b is not.
        string[] free = ["User", "patch/Assets/map_1.json", "writing", "replacing", "lock", "broken", "a.writing.json", "a.broken.json"];
        Assert.All(reserved, name => Assert.True(FileStore.IsReserved(name), name));
        Assert.All(free, name => Assert.False(FileStore.IsReserved(name), name));

        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        foreach (var name in reserved.Where(name => !name.Contains(".broken", StringComparison.Ordinal)))
            Assert.Throws<IOException>(() => store.WriteAll(("User", Bytes("new")), (name, Bytes("new"))));

        // Nor may one file of a write be the folder of another, whichever comes first.
        Assert.Throws<IOException>(() => store.WriteAll(("x", Bytes("new")), ("x/y", Bytes("new"))));
        Assert.Throws<IOException>(() => store.WriteAll(("x/y", Bytes("new")), ("x", Bytes("new"))));
        // A refused write leaves no draft, not even of the good file User named before the bad
        // one, and no folder made for x/y.
        Assert.Empty(scratch.Files());
        Assert.Empty(Directory.GetDirectories(scratch.Folder));
    }

    /// <summary>
    /// The name returned depends on the content: "first" takes User.broken, "second" differs from
    /// it and takes User.broken.1, and the repeated "first" is given User.broken again without a
    /// new copy.
    /// </summary>
    [Fact]
    public void What_is_set_aside_keeps_its_content_under_a_reserved_name_and_a_later_one_takes_the_next()
    {
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        List<string> setAside = [];
        foreach (var text in new[] { "first", "second", "first" })
        {
            store.WriteText("saves/User", text);
            setAside.Add(store.SetAside("saves/User"));
        }

        Directory.CreateDirectory(store.PathOf("Battle"));
        setAside.Add(store.SetAside("Battle"));

        // A file whose bytes are set aside already stays, for its write to replace.
        Assert.Equal(["saves/User.broken", "saves/User.broken.1", "saves/User.broken", "Battle.broken"], setAside);
        string[] kept = ["saves/User.broken", "saves/User.broken.1", "saves/User"];
        Assert.Equal(["first", "second", "first"], kept.Select(store.ReadText));
        Assert.True(Directory.Exists(store.PathOf("Battle.broken")) && !store.IsFolder("Battle"));
        Assert.All(setAside, name => Assert.True(FileStore.IsReserved(name), name));
    }

    [Fact]
    public async Task An_opening_follows_no_link_inside_the_folder_though_the_folder_itself_may_be_reached_by_one()
    {
        using var scratch = new Scratch();
        using var outside = new Scratch();
        // User is refused, so the list and the draft of User stay in the folder as real work for
        // the opening, beside the links that it must not follow.
        scratch.Open(new FaultyFiles { Held = "User" }).WriteAll(Files("new"));

        // Another program's folder, linked from the data folder, with what looks like a write of the store's; and two links back.
        WriteList(outside.Folder, "0123abcd", 1, ("a", "theirs"));
        File.WriteAllText(Path.Combine(outside.Folder, "mine.writing"), "theirs");
        var theirs = outside.Files();
        Directory.CreateDirectory(Path.Combine(scratch.Folder, "patch"));
        File.CreateSymbolicLink(Path.Combine(scratch.Folder, "patch", "away"), outside.Folder);
        // Each of these two links leads from patch back to the folder that holds patch. The paths
        // to follow would double at each level, so an opening that followed them would not end in
        // reasonable time.
        File.CreateSymbolicLink(Path.Combine(scratch.Folder, "patch", "up"), "..");
        File.CreateSymbolicLink(Path.Combine(scratch.Folder, "patch", "again"), "..");
        var link = scratch.Folder + "-link";
        File.CreateSymbolicLink(link, scratch.Folder);
        try
        {
            // The constructor blocks its thread, so it runs in a task, and the wait turns an
            // endless search into a failure after 30 seconds.
            var opened = await Task.Run(() => new FileStore(link, flushToDisk: false)).WaitAsync(TimeSpan.FromSeconds(30));
            Assert.Equal(LogLevel.Info, Assert.Single(opened.Recovered).Level);
            Assert.Equal("new new new", Show(scratch.OnDisk(Names)));
            Assert.Equal(theirs, outside.Files());
        }
        finally
        {
            // The link lies beside the scratch folder, so Scratch.Dispose would not remove it.
            File.Delete(link);
        }
    }

    [Fact]
    public void An_opening_finishes_the_lists_in_the_order_of_their_writes_whatever_order_the_folder_lists_them_in()
    {
        using var scratch = new Scratch();
        var folder = scratch.Folder;
        File.WriteAllText(Path.Combine(folder, "User"), "old");
        // The two empty files only serve to learn in which order this file system lists the names.
        File.WriteAllText(Path.Combine(folder, ".replacing.0123abcd"), "");
        File.WriteAllText(Path.Combine(folder, ".replacing.abcd0123"), "");

        // The list that the folder gives first is made the later write.
        var listed = Directory.GetFiles(folder, ".replacing.*").Select(path => Path.GetFileName(path)[".replacing.".Length..]).ToList();
        // The mark listed first gets sequence 2 and the other sequence 1. An opening that went by
        // the listing would put the newer texts in place first and then cover them with the older
        // ones.
        WriteList(folder, listed[0], 2, ("User", "newer"), ("Item", "newer"));
        WriteList(folder, listed[1], 1, ("User", "new"), ("Item", "new"));
        // Had the writing of the lists changed their order, the result below would prove nothing.
        Assert.Equal(listed, Directory.GetFiles(folder, ".replacing.*").Select(path => Path.GetFileName(path)[".replacing.".Length..]));

        var store = new FileStore(folder, flushToDisk: false);
        Assert.Equal("newer newer", $"{store.ReadText("User")} {store.ReadText("Item")}");
        Assert.Equal(["Item", "User"], scratch.Files());
    }

    [Fact]
    public void An_opening_puts_the_moved_files_folders_on_the_disk_before_their_list_goes()
    {
        using var scratch = new Scratch();
        var store = scratch.Open(new FaultyFiles());
        store.WriteAll(Files("old"));
        var faults = new FaultyFiles();
        // As in Listed, this stops the write right after the rename of its list, so the opening
        // has all three moves to make.
        faults.Asked = step => faults.KillAt = faults.KillAt == int.MaxValue && faults.Log is [.., (_, "rename", _)] ? step : faults.KillAt;
        store.Operations = faults;
        store.WriteAll(Files("new"));

        var opening = new FaultyFiles();
        // With flushToDisk on, the folder flushes are asked for and logged. Both must come before
        // the delete: were the list gone first, a power cut could undo a move with nothing left to
        // finish it from.
        _ = new FileStore(scratch.Folder, flushToDisk: true, null, opening);
        string[] expected =
        [
            "rename User", "rename saves/Battle", "rename Item", "sync folder .", "sync folder saves", "delete .replacing",
        ];
        Assert.Equal(expected, opening.Log.Select(op => $"{op.Kind} {scratch.NameOf(op.Path)}"));
        Assert.Equal("new new new", Show(scratch.OnDisk(Names)));
    }

    [Fact]
    public void A_retry_after_another_program_took_some_drafts_of_a_waiting_write_makes_it_whole_again_for_the_next_start()
    {
        using var scratch = new Scratch();

        // The list goes in, then both files are refused; one draft is taken away; the player quits, and the files are free.
        var store = scratch.Open(new FaultyFiles { RefuseAt = 2, Refusals = 2 });
        store.WriteAll(("User", Bytes("new")), ("Item", Bytes("new")));
        Assert.Equal("none none", Show(scratch.OnDisk(["User", "Item"])));
        // From here the text of User is only in the store's memory, so a retry has to put it on
        // the disk again, or the next opening would find the draft gone.
        File.Delete(Assert.Single(Directory.GetFiles(scratch.Folder, "User.*.writing")));
        store.RetryAll();

        var reopened = scratch.Reopen();
        Assert.Equal("new new", $"{reopened.ReadText("User")} {reopened.ReadText("Item")}");
        Assert.DoesNotContain(reopened.Recovered, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void An_overtaking_write_killed_at_any_step_leaves_nothing_that_the_next_start_warns_of()
    {
        // Leaves a write of User and Item with User waiting, then writes User alone and stops that
        // second write at the given step. The second FaultyFiles counts from 1 again, so the steps
        // are those of the overtaking write only.
        static (IReadOnlyList<LogEntry> Recovered, string? Found, int Steps) Overtaken(int killAt)
        {
            using var scratch = new Scratch();
            var store = scratch.Open(new FaultyFiles { Held = "User" });
            store.WriteAll(("User", Bytes("1")), ("Item", Bytes("1")));
            var faults = new FaultyFiles { Held = "User", KillAt = killAt };
            store.Operations = faults;
            store.WriteText("User", "2");
            var reopened = scratch.Reopen();
            return (reopened.Recovered, $"{reopened.ReadText("User")} {reopened.ReadText("Item")}", faults.Count);
        }

        var steps = Overtaken(int.MaxValue).Steps;
        for (var kill = 1; kill <= steps + 1; kill++)
        {
            var (recovered, found, _) = Overtaken(kill);
            Assert.True(found is "1 1" or "2 1", $"killed at step {kill}: {found}");
            Assert.All(recovered, entry => Assert.True(entry.Level == LogLevel.Info, $"killed at step {kill}: {entry.Text}"));
        }
    }

    [Fact]
    public void A_removed_file_takes_its_trouble_with_it_and_a_trouble_is_dated_from_the_first_failure_however_often_it_fails()
    {
        using var scratch = new Scratch();
        // Renames are refused up to number 1,000, more than the retries here reach, so User and
        // Item never get into place. Counts leaves the lists out, so that they can be moved and
        // use up no refusal.
        var faults = new FaultyFiles
        {
            RefuseAt = 1,
            Refusals = 1_000,
            Counts = path => !path.Contains(".replacing", StringComparison.Ordinal),
        };
        var store = scratch.Open(faults);

        // Two files refused together, and a third that cannot be drafted, each failing again later.
        store.WriteAll(("User", Bytes("1")), ("Item", Bytes("1")));
        Wait(store, scratch.Time, seconds: 10);
        faults.IsFull = true;
        Assert.Throws<IOException>(() => store.WriteText("Common", "1"));
        Wait(store, scratch.Time, seconds: 10);
        Assert.Throws<IOException>(() => store.WriteText("Common", "2"));
        faults.IsFull = false;
        // The refused write shows as one trouble under its first file, User. Common failed at 10 s
        // and again at 20 s, and keeps the first time.
        Assert.Equal(
            [("User", Morning), ("Common", Morning.AddSeconds(10))], store.Troubles.Select(trouble => (trouble.Name, trouble.Since)));

        // The other file of the refused write still waits, as long as it has.
        store.Delete("User");
        store.Delete("Common");
        Assert.Equal([("Item", Morning)], store.Troubles.Select(trouble => (trouble.Name, trouble.Since)));
        Assert.False(store.Exists("User"));
    }

    [SpecialFilesFact]
    public async Task What_only_looks_like_a_file_is_never_opened_and_holds_back_neither_the_opening_nor_a_read_nor_the_log()
    {
        // A pipe would keep its reader waiting for a writer, and its writer for a reader; a device would feed a reader for ever.
        using var scratch = new Scratch();
        var folder = scratch.Folder;
        File.WriteAllText(Path.Combine(folder, "User"), "old");
        SpecialFiles.MakePipe(Path.Combine(folder, ".lock"));
        SpecialFiles.MakePipe(Path.Combine(folder, ".replacing.0123abcd"));
        // This list is whole and the draft of User is good. Only the draft of Item becomes a pipe,
        // so User staying "old" shows that the write is refused as a whole.
        WriteList(folder, "abcd1234", 1, ("User", "new"), ("Item", "new"));
        // WriteList left a plain draft here, and mkfifo fails on a path that exists.
        File.Delete(Path.Combine(folder, "Item.abcd1234.writing"));
        SpecialFiles.MakePipe(Path.Combine(folder, "Item.abcd1234.writing"));
        SpecialFiles.MakePipe(Path.Combine(folder, "Battle"));
        File.CreateSymbolicLink(Path.Combine(folder, "Common"), SpecialFiles.Zero);
        Directory.CreateDirectory(Path.Combine(folder, "logs"));
        SpecialFiles.MakePipe(Path.Combine(folder, "logs", "game.log"));

        var opening = Task.Run(() =>
        {
            using var held = LockedFolder.Take(folder, flushToDisk: false);
            using (var log = new LogFile(held.Files.PathOf("logs/game.log")))
                log.Write(new LogEntry(LogLevel.Info, "written"));
            var refusals = new[] { "Battle", "Common" }
                .Select(name => Assert.Throws<IOException>(() => held.Files.ReadBytes(name)).Message);
            return (held.Files.Recovered, held.Files.ReadText("User"), refusals.ToList());
        });
        var (recovered, user, refused) = await opening.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(
            [
                "FileStore, '.replacing.0123abcd' is cut short or damaged, so its write was not finished.",
                "FileStore, The write that '.replacing.abcd1234' lists was not finished: the draft of 'Item' is not what was written.",
            ],
            recovered.Select(entry => entry.Text));
        Assert.Equal("old", user);
        Assert.Equal(["'Battle' is a named pipe, not a file.", "'Common' is a device, not a file."], refused);
        Assert.EndsWith(" Info: written\n", File.ReadAllText(Path.Combine(folder, "logs", "game.log")), StringComparison.Ordinal);
        // File.Exists is true of a pipe too, so PlainFile.Exists is asked whether real files have
        // taken the places of the pipes.
        Assert.All(new[] { ".lock", "logs/game.log" }, name => Assert.True(PlainFile.Exists(Path.Combine(folder, name)), name));
        Assert.False(File.Exists(Path.Combine(folder, ".replacing.0123abcd")));
    }

    /// <summary>Leaves a write of the files as the store lists one, with its drafts, as a stop once its list was in place would.</summary>
    static void WriteList(string folder, string mark, long sequence, params (string Name, string Text)[] files)
    {
        // First comes the mark with the sequence, then a line for each file with its length in
        // bytes, its SHA-256 in lowercase hex and its name, and last the line "end". For ("User",
        // "new") the line begins with 3 and ends with User. The sequence decides which of two
        // lists is finished first.
        var list = new StringBuilder($"{mark} {sequence}\n");
        foreach (var (name, text) in files)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            list.Append(CultureInfo.InvariantCulture, $"{bytes.Length} {Convert.ToHexStringLower(SHA256.HashData(bytes))} {name}\n");
            File.WriteAllBytes(Path.Combine(folder, $"{name}.{mark}.writing"), bytes);
        }

        File.WriteAllText(Path.Combine(folder, $".replacing.{mark}"), list.Append("end\n").ToString());
    }
}
