namespace RackRoyal.Game.Data;

/// <summary>The save file "Ad". The counters are kept by placement.</summary>
public sealed class AdRecord : IDataRecord
{
    public Dictionary<string, int> adTotalRequireDict = [];
    public Dictionary<string, int> adTotalShowSuccessDict = [];

    /// <summary>Today's chances to show an interstitial.</summary>
    public Dictionary<string, int> adWillShowDailyRecord = [];
    public Dictionary<string, int> adTodayRequireDict = [];
    public Dictionary<string, int> adTodayShowSuccessDict = [];
    public bool highGroupLimit = true;
    public bool hadHighGroupLoadedToday;
    public Dictionary<AdType, bool> hadHighGroupLoadedTodayDict = [];
    public Dictionary<AdType, bool> highGroupLimitDict = [];
}
