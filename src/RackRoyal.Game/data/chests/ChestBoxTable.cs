namespace RackRoyal.Game.Data;

/// <summary>How full each chest is, and how often it has been opened.</summary>
public sealed class ChestBoxTable() : BaseTable<ChestBoxRecord>(Tables.ChestBox)
{
    public int GetCurProgress(ChestType type) => Record.chestProgressDict.GetValueOrDefault(type);

    public int GetOpenCount(ChestType type) => Record.chestOpenCountDict.GetValueOrDefault(type);

    public bool IsFirstTimeOpen(ChestType type) => GetOpenCount(type) == 0;

    /// <summary>The configuration that applies to a chest's next opening.</summary>
    public ChestConfigType GetConfigType(ChestType type) => type switch
    {
        ChestType.NORMAL when IsFirstTimeOpen(type) => ChestConfigType.NORMAL_FIRST,
        ChestType.LEGEND => IsFirstTimeOpen(type) ? ChestConfigType.LEGEND_FIRST : ChestConfigType.LEGEND,
        _ => ChestConfigType.NORMAL,
    };

    /// <summary>Fills a chest, no further than its target, and gives its new progress.</summary>
    public int AddProgress(ChestType type, int count)
    {
        var target = ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(GetConfigType(type));
        Set(Record.chestProgressDict, type, Math.Min(Counts.Sum(GetCurProgress(type), count), target));
        return GetCurProgress(type);
    }

    public void OpenChestBox(ChestType type)
    {
        ResetProgress(type);
        AddOpenCount(type, 1);
    }

    public int AddOpenCount(ChestType type, int count)
    {
        Add(Record.chestOpenCountDict, type, count);
        EventManager.INSTANCE.LogChestBoxData(type, GetOpenCount(type));
        return GetOpenCount(type);
    }

    public void ResetProgress(ChestType type)
    {
        if (Record.chestProgressDict.ContainsKey(type))
            Set(Record.chestProgressDict, type, 0);
    }
}
