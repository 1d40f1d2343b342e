/*
 * Maps a level's battle mode to its rules class, then wires and starts the instance. The running
 * battle sits in application state, where currentBattle reads it. CreateBattle fills that slot and
 * DisposeCurrentBattle empties it.
 */
namespace RackRoyal.Game.Battle;

/// <summary>Creates the battle for a level's mode, and holds the one that is running.</summary>
public static class BattleFactory
{
    public static BattleLogicBase? currentBattle => Own.Current;

    static State Own => App.State<State>();

    public static async Task<BattleLogicBase> CreateBattle(MapInfo mapInfo)
    {
        // Stored before the start, so code that runs while the table is set up can already find
        // it; an unknown mode throws before the slot changes.
        var battle = Own.Current = mapInfo.battleMode switch
        {
            BattleMode.TargetBall => new BattleTargetBall(),
            BattleMode.Ball8 => new BattleBall8(),
            BattleMode.LuckyShot => new BattleLuckyShot(),
            BattleMode.EndLess => new BattleRewardGold(),
            BattleMode.Guide => new BattleGuide(),
            _ => throw new ArgumentOutOfRangeException(nameof(mapInfo), mapInfo.battleMode, "No battle plays this mode."),
        };
        battle.Initialize();
        await battle.StartBattle(mapInfo);
        return battle;
    }

    public static async Task DisposeCurrentBattle()
    {
        PropSystem.OnGoHome();
        if (currentBattle is null)
            return;

        await currentBattle.Dispose();
        // Cleared only after the teardown has finished.
        Own.Current = null;
    }

    sealed class State
    {
        public BattleLogicBase? Current;
    }
}
