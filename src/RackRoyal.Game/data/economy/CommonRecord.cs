using System.Diagnostics.CodeAnalysis;

namespace RackRoyal.Game.Data;

/// <summary>The save file "Common". Times are Unix milliseconds.</summary>
public sealed class CommonRecord : IDataRecord
{
    public long lastGetTimingGoldMs = -1;
    public int getTimingGoldCount;
    public int todayGetTimingGoldCount;
    public int todayGetNormalGoldCount;
    public bool hadIntoWithdrawalView;
    public bool isRedPacketEnable;

    /// <summary>When each running withdrawal began, by step. Older files hold null here, which reads as none.</summary>
    [AllowNull]
    public Dictionary<int, long> withdrawalDict = [];

    /// <summary>The people ahead in each step's queue.</summary>
    public Dictionary<int, int> withdrawalQueueDict = [];
    public Dictionary<string, int> placeCoinDict = [];
    public int luckyWheelRemainCount;
    public List<int> luckyWheelGetRewardList = [];
    public int lastRewardBattleCount;
    public bool isExciteReward;
    public int currentExciteRewardCount;
    public bool isGetFirstCoins;
    public int curLevelCoins;
    public int getLuckyGiftFreeCoinCount;

    /// <summary>1 once the player has rated the game; until then, minus the number of refusals.</summary>
    public int fiveStarState;
    public int fiveStarCount;
}
