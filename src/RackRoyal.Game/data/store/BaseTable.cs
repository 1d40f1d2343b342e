namespace RackRoyal.Game.Data;

/// <summary>A table of player data: one record in one save file, written only when it has changed.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable
    where T : class, IDataRecord, new()
{
    // How much of a damaged text the log holds.
    const int LoggedText = 1000;

    // Whether a damaged file still lies where the record is written: its bytes are kept nowhere else, so it is not replaced.
    bool _inTheWay;

    public Tables Name => name;

    public bool IsDirty
    {
        get;
        protected set
        {
            field = value;
            if (value)
                Changes++;
        }
    }

    public int Changes { get; private set; }

    /// <summary>The time as the records hold it, in Unix milliseconds.</summary>
    protected static long Now => TimeUtils.GetCurrentTimeUnix();

    protected T Record { get; set; } = new();

    /// <summary>Whether the record was created fresh in this run.</summary>
    protected bool isFirstInit { get; private set; }

    public void Load()
    {
        if (Stored() is { } stored)
            Record = stored;
        else
            FirstInit();
        Record.PostLoad();
    }

    public virtual void FirstInit() => (Record, isFirstInit, IsDirty) = (new T(), true, true);

    public virtual void PostInit()
    {
    }

    /// <summary>
    /// Writes the record if it has changed, with the tables it is bound to, if a write of them together failed. A write that fails
    /// leaves the table dirty, for its next turn.
    /// </summary>
    public void Save()
    {
        if (IsDirty)
            DataBase.Write([this]);
    }

    /// <summary>
    /// Sets aside the damaged file that the record is to replace, if it could not be set aside before: only then may the record be
    /// written.
    /// </summary>
    /// <exception cref="IOException">It is still in the way.</exception>
    public void MakeWay()
    {
        if (!_inTheWay)
            return;

        try
        {
            SetAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"'{Name}' is damaged, and is kept until it can be set aside: {error.Message}", error);
        }
    }

    public (string Name, string Json) Draft() => (Name.ToString(), DataJson.Write(Record));

    public void Saved() => IsDirty = false;

    /// <summary>Runs a daily reset now if this start is on a new day, and from then on whenever the day changes.</summary>
    protected static void EveryNewDay(Action reset)
    {
        if (DataBase.TimeFilter.isDayChangeWhenLogin)
            reset();
        EventBus.Subscribe(BusEventConstant.ON_DAY_CHANGE, reset);
    }

    /// <summary>Changes a field of the record and marks the table dirty, as do its neighbours here.</summary>
    protected void Set<TValue>(ref TValue field, TValue value) => (field, IsDirty) = (value, true);

    protected void Set<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value)
        where TKey : notnull => (map[key], IsDirty) = (value, true);

    protected void Add(ref int field, int amount) => Set(ref field, Counts.Sum(field, amount));

    protected void Add<TKey>(Dictionary<TKey, int> counts, TKey key, int amount)
        where TKey : notnull => Set(counts, key, Counts.Sum(counts.GetValueOrDefault(key), amount));

    /// <summary>
    /// A time that the record remembers, as it stands against <paramref name="now"/>. One that lies ahead, from a clock that was ahead
    /// and was put right, counts as now, and is kept so: a wait that runs from it is then never longer than its own.
    /// </summary>
    protected long NoLaterThan(ref long time, long now)
    {
        if (time > now)
            Set(ref time, now);
        return time;
    }

    protected bool AddIfAbsent<TValue>(List<TValue> list, TValue value)
    {
        if (list.Contains(value))
            return false;

        list.Add(value);
        return IsDirty = true;
    }

    // The record as its file holds it; null if there is none, or none that can be read, which the player is to hear of.
    T? Stored()
    {
        var name = Name.ToString();
        if (FileStore.Data.IsFolder(name))
            return Damaged("a folder stands in its place");

        string? text;
        try
        {
            text = DataManager.GetData(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The progress may well be there: nothing starts afresh over it.
            throw new UnreadableSaveException(FileStore.Data.PathOf(name), error);
        }

        // The game never leaves a file empty: a write cut short by a crash of the system may.
        return text switch
        {
            null => null,
            "" => Damaged("the file is empty"),
            _ => Parse(text),
        };
    }

    T? Parse(string text)
    {
        try
        {
            return DataJson.Read<T>(text);
        }
        catch (Exception error) when (DataJson.IsParseError(error))
        {
            AppLog.Warning($"Table:{Name} load failed. rawJson = {Excerpt(text)}");
            return Damaged();
        }
    }

    T? Damaged(string? why = null)
    {
        if (why is not null)
            AppLog.Warning($"Table:{Name} load failed: {why}.");
        _inTheWay = true;
        try
        {
            SetAside();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            AppLog.Warning($"Table:{Name} could not be set aside, and is not saved until it can be. {error.Message}");
        }

        DataBase.NoteDamaged(Name, kept: !_inTheWay);
        return null;
    }

    // The damaged file, byte for byte, or the folder, goes beside the table under a name of its own, by a rename, which needs no room
    // on the disk: an older one is never replaced, so that the first damage, which holds the most of the player's progress, stays.
    void SetAside()
    {
        var copy = FileStore.Data.SetAside(Name.ToString());
        _inTheWay = false;
        AppLog.Info($"Table:{Name}, the damaged file is kept as {copy}.");
    }

    // The copy keeps the whole text; the log needs only enough to recognise it by.
    static string Excerpt(string text) =>
        text.Length <= LoggedText ? text : Invariant($"{text[..LoggedText]}… ({text.Length} characters in all)");
}
