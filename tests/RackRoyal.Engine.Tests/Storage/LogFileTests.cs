namespace RackRoyal.Engine.Tests.Storage;

public class LogFileTests
{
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
        var kept = new string('x', LogFile.MostLineChars - 1);
        using (var log = new LogFile(path))
            log.Write(new LogEntry(LogLevel.Info, kept + "🎱 and on"));

        Assert.EndsWith($" {kept}… (9 more characters)\n", File.ReadAllText(path), StringComparison.Ordinal);
    }
}
