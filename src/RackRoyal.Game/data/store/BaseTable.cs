namespace RackRoyal.Game.Data;

/// <summary>A table of player data: one record in one save file, written only when it has changed.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable
    where T : class, IDataRecord, new()
{
    // The damaged copies of a file that are kept, and how much of a damaged text the log holds.
    const int KeptCopies = 5;
    const int LoggedText = 1000;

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
        if (DataManager.GetData(Name.ToString()) is { Length: > 0 } text && Parse(text) is { } stored)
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

    T? Parse(string text)
    {
        try
        {
            return DataJson.Read<T>(text);
        }
        catch (Exception error) when (DataJson.IsParseError(error))
        {
            AppLog.Warning($"Table:{Name} load failed. rawJson = {Excerpt(text)}");
            DataBase.NoteDamaged(Name, KeepAside());
            return null;
        }
    }

    // The copy keeps the whole text; the log needs only enough to recognise it by.
    static string Excerpt(string text) =>
        text.Length <= LoggedText ? text : Invariant($"{text[..LoggedText]}… ({text.Length} characters in all)");

    // The file as it lies on the disk, byte for byte, beside the table under a name of its own: an older copy is never replaced, so
    // that the first damage, which holds the most of the player's progress, stays. Returns the copy's name, or null if none was made.
    string? KeepAside()
    {
        var name = Name.ToString();
        var copy = Enumerable.Range(0, KeptCopies).Select(number => number == 0 ? $"{name}.broken" : Invariant($"{name}.broken.{number}"))
            .FirstOrDefault(copy => !FileStore.Data.Exists(copy));
        if (copy is null)
        {
            AppLog.Warning($"Table:{Name} was not kept aside: {KeptCopies} damaged copies of it are kept already.");
            return null;
        }

        SavingWatch.Replaceable(copy);
        string error;
        try
        {
            FileStore.Data.WriteBytes(copy, FileStore.Data.ReadBytes(name) ?? []);
            if (FileStore.Data.Troubles.FirstOrDefault(trouble => trouble.Name == copy) is not { } trouble)
                return copy;
            error = trouble.Error;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error = failure.Message;
        }

        // A copy is worth one try: it must not wait for its place, as a save does, nor be tried again at every start.
        Forget(copy);
        AppLog.Warning($"Table:{Name} could not be kept aside. {error}");
        return null;
    }

    static void Forget(string copy)
    {
        try
        {
            FileStore.Data.Delete(copy);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The store still names it, as a file that its owner makes again; the log has had its word.
        }
    }
}
