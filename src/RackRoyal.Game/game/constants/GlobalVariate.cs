namespace RackRoyal.Game.Flow;

/// <summary>Counters that live for one run of the game and are never saved.</summary>
public static class GlobalVariate
{
    /// <summary>Props bought in the present battle; each makes the next one dearer.</summary>
    public static ref int PropUseTimesOfThisGame => ref Own.PropUseTimes;

    /// <summary>The star chest's progress before the last settlement; -1 before the first.</summary>
    public static ref int LastStarsProgress => ref Own.StarsProgress;

    /// <summary>The crown chest's progress before the last settlement; -1 before the first.</summary>
    public static ref int LastCrownsProgress => ref Own.CrownsProgress;

    public static ref int lastSettlementLevelIndex => ref Own.SettledLevel;

    public static ref int lastSettlementBossLevelIndex => ref Own.SettledBossLevel;

    public static ref int GameTimesOfThisStartUp => ref Own.GameTimes;

    public static ref int CurrentLevelTotalOutPut => ref Own.LevelOutput;

    public static ref int CurrentLevelTotalConsume => ref Own.LevelConsume;

    static State Own => App.State<State>();

    sealed class State
    {
        public int PropUseTimes;
        public int StarsProgress = -1;
        public int CrownsProgress = -1;
        public int SettledLevel;
        public int SettledBossLevel;
        public int GameTimes;
        public int LevelOutput;
        public int LevelConsume;
    }
}
