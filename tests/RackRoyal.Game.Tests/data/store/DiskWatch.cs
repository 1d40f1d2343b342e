using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests.Data;

/// <summary>
/// The saves as a kill would leave them: read from the disk after every frame in which one of them changed, and what a test
/// reads from them each time. A change must never show on the disk with only part of itself.
/// </summary>
sealed class DiskWatch<T> : IDisposable
{
    static readonly string[] Tables = [.. Enum.GetNames<Tables>()];

    readonly TestGame _game;
    readonly Func<Func<string, JsonNode>, T> _read;
    string[] _last = [];

    public DiskWatch(TestGame game, Func<Func<string, JsonNode>, T> read)
    {
        (_game, _read) = (game, read);
        Look();
        game.Stepped += Look;
    }

    /// <summary>What was read, the first time when the watch began, and then at each frame whose end found the saves changed.</summary>
    public List<(long Frame, T Saves)> Readings { get; } = [];

    public T First => Readings[0].Saves;

    public T Last => Readings[^1].Saves;

    /// <summary>The readings that break a rule, as text for an assertion's message.</summary>
    public List<string> Breaking(Func<T, bool> rule) => [.. Readings.Where(reading => !rule(reading.Saves)).Select(Describe)];

    public void Dispose() => _game.Stepped -= Look;

    static string Describe((long Frame, T Saves) reading) => Invariant($"frame {reading.Frame}: {reading.Saves}");

    void Look()
    {
        var files = Array.ConvertAll(Tables, name => Path.Combine(_game.DataFolder, name));
        var texts = Array.ConvertAll(files, file => File.Exists(file) ? File.ReadAllText(file) : "");
        if (texts.SequenceEqual(_last))
            return;

        _last = texts;
        var parsed = Tables.Zip(texts).ToDictionary(table => table.First, table => table.Second);
        Readings.Add((_game.Frames, _read(table => JsonNode.Parse(parsed[table] is "" ? "{}" : parsed[table])!)));
    }
}

/// <summary>Reads what the saves hold.</summary>
static class Saved
{
    /// <summary>How many of a kind of item the "Item" save holds.</summary>
    public static int Count(JsonNode items, ItemType type) => items["ownItemList"]?.AsArray()
        .Where(item => (int)item!["type"]! == (int)type).Sum(item => (int)item!["count"]!) ?? 0;

    /// <summary>The value a save's map keyed by chest holds for a chest; 0 if it holds none.</summary>
    public static int OfChest(JsonNode chests, string map, ChestType type) => chests[map]?[type.ToString()]?.GetValue<int>() ?? 0;
}
