namespace RackRoyal.Game.Data;

/// <summary>The rows of one configuration table, in file order and by id.</summary>
public sealed class ConfigList<T>(string name, string folder = Config.FOLDER) : IConfigList
    where T : ConfigModel, new()
{
    /// <summary>The most rows that a table may have: some ten times as many as the largest that the game comes with.</summary>
    public const int MostRows = 30_000;

    const string Rule = "====================";

    OrderedDictionary<int, T>? _dict;
    int _loadsBegun;

    public string AssetId { get; } = Config.GetAssetId(name, folder);

    /// <summary>Whether the game does without the rows of this table, so that a copy with none serves.</summary>
    public bool MayBeEmpty { get; init; }

    /// <summary>The ids of the rows that the game asks for by id, which a copy must have to serve.</summary>
    public int[] NeededIds { get; init; } = [];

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

    /// <exception cref="UnusableAssetException">The rows read, but cannot be right.</exception>
    OrderedDictionary<int, T> Parse(string text)
    {
        var objects = Config.ParseObjects(text);
        if (objects.Count > MostRows)
            throw new UnusableAssetException(Invariant($"{name} has {objects.Count} rows, more than the {MostRows} that a table may have"));

        OrderedDictionary<int, T> rows = [];
        foreach (var row in objects.Select(Config.ParseRow<T>))
            rows[row.Id] = row;
        return FaultOf(rows) is { } fault ? throw new UnusableAssetException(fault) : rows;
    }

    string? FaultOf(OrderedDictionary<int, T> rows)
    {
        if (rows.Count == 0 && !MayBeEmpty)
            return $"{name} has no row";
        if (Array.FindIndex(NeededIds, id => !rows.ContainsKey(id)) is >= 0 and var missing)
            return Invariant($"{name} has no row {NeededIds[missing]}");

        foreach (var row in rows.Values)
        {
            var fault = row is IMapRow { MapName: var map } && !MapLoader.Exists(map)
                ? $"it names the map {map}, which does not exist"
                : row.FaultOf();
            if (fault is not null)
                return Invariant($"{name}, row {row.Id}: {fault}");
        }

        return null;
    }
}
