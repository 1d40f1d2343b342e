/*
 * Keeps counts of advertisements by placement in the saved record and, in memory only, the times
 * at which the last ones closed. Callers report requests and chances through the Add methods,
 * while loads, shows and closings arrive at OnAdCallBack, which PostInit registers.
 * ShowIntervalAdOrNot judges by the counts and CheckShowInterAd by the clock; neither asks the
 * other, so a caller that wants both rules must call both. An advertisement's type is read from
 * its placement's name, which has to contain a mark such as INTER_AD_.
 */
namespace RackRoyal.Game.Data;

/// <summary>Counts the advertisements asked for and shown, and keeps interstitials a decent time apart.</summary>
public sealed class AdTable() : BaseTable<AdRecord>(Tables.Ad)
{
    const long NewcomerMs = 6 * TimeSpan.MillisecondsPerHour;

    static readonly AdType[] CHECK_AD_TYPE_LIST = [AdType.REWARD, AdType.INTER];
    static readonly AdType[] PlacementTypes = [AdType.REWARD, AdType.INTER, AdType.BANNER, AdType.NATIVE];

    public long lastRewardAdTime { get; private set; }

    public long lastInterAdTime { get; private set; }

    /// <summary>When the last full-screen advertisement closed, or else when the game started.</summary>
    public long lastAdTime { get; private set; }

    /// <summary>
    /// Takes the first type in the order of PlacementTypes whose mark the name contains. A name
    /// without a mark gives the default value of AdType, not an error.
    /// </summary>
    public static AdType GetAdTypeByAdPlace(string place) => Array.Find(PlacementTypes, type => IsMarked(place, type));

    public static void RefreshFiveStarState() => FiveStarGuideView.TryOpenView();

    public override void PostInit()
    {
        DoHighGroupCheck();
        EveryNewDay(ClearDailyRecord);
        AdMgr.AddListener(AdType.NONE, OnAdCallBack);
        RefreshRewardAdTime();
        RefreshInterAdTime();
    }

    public AdRecord GetRecord() => Record;

    /// <summary>
    /// The totals stay, and so does hadHighGroupLoadedTodayDict: DoHighGroupCheck needs it to tell
    /// whether a type has loaded on an earlier day.
    /// </summary>
    public void ClearDailyRecord()
    {
        (Record.adWillShowDailyRecord, Record.adTodayRequireDict, Record.adTodayShowSuccessDict) = ([], [], []);
        Set(ref Record.hadHighGroupLoadedToday, false);
    }

    public void OnAdCallBack(VexuAdCallBack? callBack)
    {
        // A null callback matches no case and is ignored. So is the closing of a banner or native
        // advertisement, which therefore does not put off the next interstitial.
        switch (callBack)
        {
            case { eventType: AdEventType.ON_AD_LOADED }:
                SetTodayHighLoaded(callBack.type);
                break;
            case { eventType: AdEventType.ON_AD_SHOWED }:
                AddDailyAdSuccessRecord(callBack.adPlaceId);
                break;
            case { eventType: AdEventType.ON_AD_CLOSED, type: AdType.INTER }:
                RefreshInterAdTime();
                break;
            case { eventType: AdEventType.ON_AD_CLOSED, type: AdType.REWARD }:
                RefreshRewardAdTime();
                RefreshFiveStarState();
                break;
        }
    }

    /// <summary>
    /// Counts for today and, through AddTotalAdRequireRecord, for the total. Calling both for one
    /// request would count it twice in the total and log it twice.
    /// </summary>
    public void AddDailyAdRequireRecord(string place)
    {
        Add(Record.adTodayRequireDict, place, 1);
        AddTotalAdRequireRecord(place);
    }

    public void AddTotalAdRequireRecord(string place)
    {
        Add(Record.adTotalRequireDict, place, 1);
        EventManager.INSTANCE.LogAdRequireData(GetAdTypeByAdPlace(place));
    }

    public void AddDailyAdSuccessRecord(string place)
    {
        Add(Record.adTodayShowSuccessDict, place, 1);
        AddTotalAdSuccessRecord(place);
    }

    public void AddTotalAdSuccessRecord(string place)
    {
        Add(Record.adTotalShowSuccessDict, place, 1);
        EventManager.INSTANCE.LogAdShowData(GetAdTypeByAdPlace(place));
    }

    public void AddAdPlaceRequireRecord(string place) => Add(Record.adWillShowDailyRecord, place, 1);

    public void ClearAdPlaceRequireRecord(string place)
    {
        // A placement without an entry already reads as 0, so there is nothing to write.
        if (!Record.adWillShowDailyRecord.ContainsKey(place))
            return;

        Set(Record.adWillShowDailyRecord, place, 0);
        Log.Debug($">>> ClearAdPlaceRequireRecord >> place:{place}");
    }

    public int GetAdTypeShowCount(AdType type) => SumOf(Record.adTotalShowSuccessDict, type);

    /// <summary>
    /// Tests the mark of this one type, where the show counts sort each name by GetAdTypeByAdPlace.
    /// A name without a mark is thus left out here, and a type outside PlacementTypes gives 0.
    /// </summary>
    public int GetAdTypeRequireCount(AdType type) =>
        PlacementTypes.Contains(type) ? SumOf(Record.adTotalRequireDict, place => IsMarked(place, type)) : 0;

    public int GetDailyAdSuccessRecord(string place) => Record.adTodayShowSuccessDict.GetValueOrDefault(place);

    public int GetDailyAdSuccessRecord(AdType type) => SumOf(Record.adTodayShowSuccessDict, type);

    public int GetTotalAdSuccessRecord(string place) => Record.adTotalShowSuccessDict.GetValueOrDefault(place);

    public int GetAdPlaceRequireRecord(string place) => Record.adWillShowDailyRecord.GetValueOrDefault(place);

    /// <summary>Whether enough chances have passed to show this placement's interstitial.</summary>
    public bool ShowIntervalAdOrNot(string place)
    {
        // With first 3 and later 5, a placement passes at its third chance while it has had no
        // show today, and needs five after that. The chances are not reset by a show, so the
        // caller has to call ClearAdPlaceRequireRecord to start the count again.
        var (first, later) = DefaultConfigAccessor.INSTANCE.GetResultInterAdInterval();
        return GetAdPlaceRequireRecord(place) >= (GetDailyAdSuccessRecord(place) > 0 ? later : first);
    }

    /// <summary>Whether enough time has passed to show an interstitial.</summary>
    public bool CheckShowInterAd() => Now - lastAdTime >= DefaultConfigAccessor.INSTANCE.GetInterAdShowInterval();

    /// <summary>
    /// Also moves lastAdTime, so a rewarded advertisement puts off the next interstitial too.
    /// </summary>
    public void RefreshRewardAdTime() => lastRewardAdTime = lastAdTime = Now;

    public void RefreshInterAdTime() => lastInterAdTime = lastAdTime = Now;

    /// <summary>Whether the type's high-price group is limited, so that its buttons show before anything has loaded.</summary>
    public bool GetHighGroupLimitState(AdType type)
    {
        // TryAdd is true only when it adds the missing entry, so a plain read leaves IsDirty as it
        // was.
        IsDirty |= Record.highGroupLimitDict.TryAdd(type, false);
        return Record.highGroupLimitDict[type];
    }

    public void SetHighGroupLimit(AdType type, bool limit)
    {
        // This single flag holds the limit of whichever type was set last; GetHighGroupLimitState
        // reads the dictionary instead.
        Record.highGroupLimit = limit;
        Set(Record.highGroupLimitDict, type, limit);
        Log.Debug($">>> SetHighGroupLimit >> type:{type}, limit:{limit}");
    }

    public bool GetTodayHighLoaded(AdType type)
    {
        // The added false does not set IsDirty: if it is lost, the missing entry reads as false
        // again.
        Record.hadHighGroupLoadedTodayDict.TryAdd(type, false);
        return Record.hadHighGroupLoadedTodayDict[type];
    }

    public void SetTodayHighLoaded(AdType type)
    {
        Record.hadHighGroupLoadedToday = true;
        Set(Record.hadHighGroupLoadedTodayDict, type, true);
    }

    /// <summary>
    /// The mark is built from the enum member's name, so renaming a member of AdType would stop the
    /// placements already saved from matching.
    /// </summary>
    static bool IsMarked(string place, AdType type) => place.Contains($"{type}_AD_", StringComparison.Ordinal);

    static int SumOf(Dictionary<string, int> counts, AdType type) => SumOf(counts, place => GetAdTypeByAdPlace(place) == type);

    static int SumOf(Dictionary<string, int> counts, Func<string, bool> counted) =>
        Counts.Sum(counts.Where(place => counted(place.Key)).Select(place => place.Value));

    // The limit is lifted only at the first start of a later day, for a type that has never loaded.
    void DoHighGroupCheck()
    {
        var time = DataBase.TimeFilter;
        // The six hours cover a player who starts late in the day: after a first login at 23:00, a
        // start at 01:00 is on a new day but only two hours on, so the limit stays.
        var isEarly = time.isFirstDayLogin || !time.isDayChangeWhenLogin || Now - time.GetFirstLoginTimeMs() <= NewcomerMs;
        foreach (var type in CHECK_AD_TYPE_LIST)
            SetHighGroupLimit(type, isEarly || GetTodayHighLoaded(type));
    }
}
