using System.Text.Json;

namespace RackRoyal.Game.Data;

/// <summary>The rows of one configuration table, in file order and by id.</summary>
public sealed class ConfigList<T>(string name, string folder = Config.FOLDER) : IConfigList
    where T : ConfigModel, new()
{
    const string Rule = "====================";

    OrderedDictionary<int, T>? _dict;
    int _loadsBegun;

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    /// <summary>Whether the game cannot run without a row, so that a copy with none is as bad as a malformed one.</summary>
    public bool NeedsRow { get; init; }

    /// <summary>The rows. A reload empties this list and hands out a new one, so do not keep it.</summary>
    public List<T> All { get; private set; } = [];

    public int Count => All.Count;

    public T? Get(int id) => _dict?.GetValueOrDefault(id);

    /// <summary>Takes the downloaded copy if it reads, else the built-in one, at start-up and at every reload alike.</summary>
    /// <returns>False if there is no text at all; the rows held stay as they were.</returns>
    public async Task<bool> Load()
    {
        // A patch may land while the start-up loads the tables, so a reload can come first: the two paths must not differ, and a
        // load that began before a later one read newer copies must not undo it.
        var load = ++_loadsBegun;
        var rows = await PatchableText.Load(AssetId, Parse);
        if (load != _loadsBegun && _dict is not null)
            return true;
        if (rows is null)
            return false;

        _dict = rows;
        All.Clear();
        All = [.. rows.Values];
        return true;
    }

    public override string ToString() => $"{GetType().Name}\n{Rule}\n{string.Concat(All.Select(row => $"{row}\n{Rule}\n"))}";

    OrderedDictionary<int, T> Parse(string text)
    {
        OrderedDictionary<int, T> rows = [];
        foreach (var row in Config.ParseObjects(text).Select(Config.ParseRow<T>))
            rows[row.Id] = row;
        return NeedsRow && rows.Count == 0 ? throw new JsonException($"{name} has no row.") : rows;
    }
}
