/*
 * Drives LogFile with awkward entries and checks the text that reaches the disk. The tests on real
 * files close the log before they read it back. The full-disk test hands LogFile a FullDisk as its
 * stream instead, and compares the bytes in it before and after the refused entry.
 */
namespace RackRoyal.Engine.Tests.Storage;

public class LogFileTests
{
    [Fact]
    public void Control_characters_of_a_damaged_file_go_into_the_log_escaped_and_its_lines_and_tabs_as_they_stand()
    {
        using var stage = new TestStage();
        var path = FileStore.Data.PathOf("logs/game.log");
        using (var log = new LogFile(path))
            log.Write(new LogEntry(LogLevel.Warning, "rawJson = {\"a\":\0\0\u0001\r\u001b[2J\u007f\u0085}\n\tat the end"));

        var text = File.ReadAllText(path);
        const string Escaped = @" rawJson = {""a"":\u0000\u0000\u0001\u000d\u001b[2J\u007f\u0085}";
        Assert.EndsWith(Escaped + "\n\tat the end\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_on_a_full_disk_says_why_it_did_not_take_the_line_and_keeps_no_piece_of_it()
    {
        using var stage = new TestStage();
        // The message of the error entry alone is 41 characters, so it cannot fit in 40 bytes
        // whatever stands before it.
        var disk = new FullDisk(room: 40);
        using var log = new LogFile(FileStore.Data.PathOf("logs/game.log"), _ => disk);

        log.Write(new LogEntry(LogLevel.Info, "ok"));
        Assert.Null(log.Failure);
        var before = disk.ToArray();

        log.Write(new LogEntry(LogLevel.Error, "DataBase, quitting with Battle not saved."));

        Assert.Contains("No space left on device", log.Failure, StringComparison.Ordinal);
        // FullDisk may have taken the front of the line before it threw, so equal bytes mean that
        // no such piece was left behind.
        Assert.Equal(before, disk.ToArray());
    }

    /// <summary>A disk with room for so many bytes, which takes what fits of a write and then refuses it, as a full disk does.</summary>
    sealed class FullDisk(int room) : MemoryStream
    {
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With room for 40 bytes, 30 held and 50 to write, 10 go in and the exception follows.
            var fits = (int)Math.Clamp(room - Length, 0, count);
            base.Write(buffer, offset, fits);
            if (fits < count)
                throw new IOException("No space left on device");
        }

        public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
    }

    [Fact]
    public void A_huge_line_is_cut_and_pushes_neither_log_past_its_bound_nor_the_older_lines_out()
    {
        using var stage = new TestStage();
        var path = FileStore.Data.PathOf("logs/game.log");
        using (var log = new LogFile(path))
        {
            log.Write(new LogEntry(LogLevel.Info, "the session before"));
            log.Write(new LogEntry(LogLevel.Warning, new string('x', 20 << 20)));
            log.Write(new LogEntry(LogLevel.Info, "after it"));
        }

        var files = new DirectoryInfo(FileStore.Data.PathOf("logs")).GetFiles();
        Assert.All(files, file => Assert.InRange(file.Length, 0, 1 << 20));
        var text = File.ReadAllText(path);
        Assert.Contains("the session before", text, StringComparison.Ordinal);
        var cut = FormattableString.Invariant($"… ({(20 << 20) - LogFile.MostLineChars} more characters)\n");
        Assert.Contains(cut, text, StringComparison.Ordinal);
        Assert.EndsWith("after it\n", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_a_little_past_the_bound_is_cut_there_and_never_inside_a_character()
    {
        using var stage = new TestStage();
        var path = FileStore.Data.PathOf("logs/game.log");
        // The ball is two UTF-16 units, so with one unit of room left the bound falls between its
        // halves. The cut has to come before it, which leaves out 2 units and the 7 characters of
        // " and on": 9 in all.
        var kept = new string('x', LogFile.MostLineChars - 1);
        using (var log = new LogFile(path))
            log.Write(new LogEntry(LogLevel.Info, kept + "🎱 and on"));

        Assert.EndsWith($" {kept}… (9 more characters)\n", File.ReadAllText(path), StringComparison.Ordinal);
    }
}
