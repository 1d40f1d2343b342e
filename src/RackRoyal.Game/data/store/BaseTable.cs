namespace RackRoyal.Game.Data;

/// <summary>A table of player data: one record in one save file, written only when it has changed.</summary>
public abstract class BaseTable<T>(Tables name) : IDataTable
    where T : class, IDataRecord, new()
{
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

    protected void Add(ref int field, int amount) => Set(ref field, field + amount);

    protected void Add<TKey>(Dictionary<TKey, int> counts, TKey key, int amount)
        where TKey : notnull => Set(counts, key, counts.GetValueOrDefault(key) + amount);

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
            AppLog.Warning($"Table:{Name} load failed. rawJson = {text}");
            KeepAside(text);
            return null;
        }
    }

    void KeepAside(string text)
    {
        try
        {
            DataManager.SaveData($"{Name}.broken", text);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            AppLog.Warning($"Table:{Name} could not be kept aside. {error.Message}");
        }
    }
}
