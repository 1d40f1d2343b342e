using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RackRoyal.Engine.Tests.Storage;

namespace RackRoyal.Game.Tests.Data;

/// <summary>
/// The write of a won level's tables, cut short by a kill or refused by another program at each of its steps in turn, and the
/// folder as the next start finds it.
/// </summary>
public partial class SettlementWriteTests
{
    [Fact]
    public void A_settlement_killed_at_any_step_of_its_write_is_found_all_old_or_all_new()
    {
        var (first, last) = Settlement(Win(new FaultyFiles()).Faults);
        for (var kill = first; kill <= last + 1; kill++)
        {
            var run = Win(new FaultyFiles { KillAt = kill }, first);
            var written = SetOf(run.Faults, first);
            var states = written.Select(file => run.After[file.Key].SequenceEqual(run.Before[file.Key]) ? "old"
                : run.After[file.Key].SequenceEqual(file.Value) ? "new" : $"{file.Key} is neither").Distinct().ToList();
            Assert.True(states is ["old"] or ["new"], $"killed at step {kill - first + 1}: {string.Join(", ", states)}");
            if (kill == first || kill > last)
                Assert.Equal(kill > last ? "new" : "old", states[0]);
        }
    }

    [Fact]
    public void A_settlement_whose_file_is_held_is_finished_by_the_next_write_and_never_torn_by_a_kill_before_or_after()
    {
        var clean = Win(new FaultyFiles()).Faults;
        var (first, last) = Settlement(clean);
        var before = clean.Log.Count(op => op.Number < first && op.Kind == "rename");
        var renames = clean.Log.Count(op => op.Number >= first && op.Number <= last && op.Kind == "rename");
        // The first rename is the list's, which is part of the drafting: refused, the write fails whole, and is written again.
        for (var refused = before + 2; refused <= before + renames; refused++)
        {
            var held = new FaultyFiles { RefuseAt = refused, Refusals = 1 };
            var (from, to) = NextWrite(Check(Win(held, first), $"rename {refused - before} refused"), first);
            for (var kill = from; kill <= to + 1; kill++)
            {
                var faults = new FaultyFiles { RefuseAt = refused, Refusals = 1, KillAt = kill };
                Check(Win(faults, first), $"rename {refused - before} refused, killed {kill - from + 1} steps later");
            }
        }

        static FaultyFiles Check(Run run, string what)
        {
            var changed = SetOf(run.Faults, 0).Keys.GroupBy(name => run.After[name].SequenceEqual(run.Before[name])).ToList();
            var torn = string.Join(", ", changed.Select(group => $"{(group.Key ? "old" : "new")}: {string.Join(' ', group)}"));
            Assert.True(changed.Count == 1, $"{what}: {torn}");
            var user = JsonNode.Parse(run.After["User"])!;
            var battle = JsonNode.Parse(run.After["Battle"])!;
            var levelStars = battle["LevelRecord"]!.AsObject().Sum(level => level.Value!["Stars"]!.GetValue<int>());
            Assert.True(user["Stars"]!.GetValue<int>() == levelStars, $"{what}: {user["Stars"]} stars for {levelStars} on the levels");
            return run.Faults;
        }
    }

    [GeneratedRegex(@"(?<name>[^/\\]+)\.(?<mark>[0-9a-f]{8})\.writing$")]
    private static partial Regex Draft();

    static (string Name, string Mark)? DraftOf(string path) =>
        Draft().Match(path) is { Success: true } match ? (match.Groups["name"].Value, match.Groups["mark"].Value) : null;

    /// <summary>Wins the first level with the faults in the game's writes, goes on for two seconds, and starts again.</summary>
    /// <param name="snapshotAt">The step before which the tables are read, for <see cref="Run.Before"/>.</param>
    static Run Win(FaultyFiles faults, int snapshotAt = 0)
    {
        using var game = TestGame.Launch();
        Dictionary<string, byte[]> before = [];
        faults.Asked = step => before = step == snapshotAt ? Tables(game.DataFolder) : before;
        FileStore.Data.Operations = faults;
        Assert.True(new CompetentPlayer(game).WinLevel());
        game.Run(2);
        game.Errors.RemoveAll(error => error.Text.StartsWith("DataBase, saving", StringComparison.Ordinal));

        Dictionary<string, byte[]> after = [];
        game.Relaunch(() =>
        {
            game.UseFiles(_ => { });
            after = Tables(game.DataFolder);
        });
        game.WaitForFirstShot();
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("load failed", StringComparison.Ordinal));
        Assert.Equal(Enum.GetNames<Tables>().Length, after.Count);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.writing", SearchOption.AllDirectories));
        return new(faults, before, after);
    }

    static Dictionary<string, byte[]> Tables(string folder) =>
        Enum.GetNames<Tables>().Where(name => File.Exists(Path.Combine(folder, name)))
            .ToDictionary(name => name, name => File.ReadAllBytes(Path.Combine(folder, name)));

    /// <returns>The first and the last step of the write of several tables that holds the level's stars and its record.</returns>
    static (int First, int Last) Settlement(FaultyFiles faults)
    {
        var mark = faults.Log.Select(op => DraftOf(op.Path)).OfType<(string Name, string Mark)>().GroupBy(draft => draft.Mark)
            .First(set => set.Any(draft => draft.Name == "User") && set.Any(draft => draft.Name == "Battle")).Key;
        var steps = faults.Log.Where(op => DraftOf(op.Path)?.Mark == mark).Select(op => op.Number).ToList();
        var last = steps.Max();
        var listGone = faults.Log[last] is (_, "delete", var list) && list.Contains(".replacing", StringComparison.Ordinal);
        return (steps.Min(), listGone ? last + 1 : last);
    }

    /// <returns>The tables of the write whose first step is <paramref name="first"/>, or of the settlement, as it meant them.</returns>
    static Dictionary<string, byte[]> SetOf(FaultyFiles faults, int first)
    {
        var mark = DraftOf(faults.Log[(first > 0 ? first : Settlement(faults).First) - 1].Path)!.Value.Mark;
        return faults.Written.Where(file => !file.Key.Contains(".replacing", StringComparison.Ordinal))
            .Where(file => DraftOf(file.Key) is { } draft && draft.Mark == mark)
            .ToDictionary(file => DraftOf(file.Key)!.Value.Name, file => file.Value);
    }

    /// <returns>The steps from the last refused rename to the end of the next write of another file.</returns>
    static (int From, int To) NextWrite(FaultyFiles faults, int first)
    {
        var mark = DraftOf(faults.Log[first - 1].Path)!.Value.Mark;
        var lastRefused = faults.Log.Where(op => op.Kind == "rename").ElementAt(faults.RefuseAt + faults.Refusals - 2).Number;
        var next = faults.Log.First(op =>
            op.Number > lastRefused && op.Kind == "rename" && DraftOf(op.Path)?.Mark is { } other && other != mark);
        return (lastRefused + 1, next.Number);
    }

    sealed record Run(FaultyFiles Faults, Dictionary<string, byte[]> Before, Dictionary<string, byte[]> After);
}
