namespace RackRoyal.Game.Flow;

/// <summary>The version and design constants of the game, and the switch of the red-packet mode.</summary>
public static class GameConstant
{
    public const int VERSION_CODE = 140;
    public const string VERSION_NAME = "1.2.5";
    public const string BUILDDATE = "20220914";
    public const float DESIGN_WIDTH = 750;
    public const float DESIGN_HEIGHT = 1334;
    public const int BOSS_LEVEL_INTERVAL = 5;
    public const int ONE_LENGUE_LEVEL_COUNT = 20;
    public const string MapConfigFile = "Dungeon_ABDifficult_MapPool";
    public const string MapNormalLevelConfig = "Dungeon_MapPool";
    public const int BATTLE_CONDITION_VERSION = 36;
    public const int BATTLE_BOSS_MORE_VERSION = 37;
    public const int LUCKY_WHEEL_VERSION = 104;
    public const int HISTORY_COIN_VERSION = 104;
    public const int BATTLE_WITH_CLASSIC = 1;
    public const int BATTLE_WITH_CONDITION = 2;

    const string RedPacketPreference = "RED_PACKET_ENABLE";

    public static bool RED_PACKET_ENABLE =>
        DataBase.hadLoad ? DataBase.Common.IsRedPacketEnable() : Preferences.Get(RedPacketPreference, 0) == 1;

    /// <summary>Switches the red-packet mode on for good, as soon as the player's data is there; false changes nothing.</summary>
    public static async Task DoRedPacketSwitch(bool state)
    {
        if (!state)
            return;

        await Wait.Until(() => GameManager.hadInit);
        DataBase.Common.DoOpenRedPacket();
        Preferences.Set(RedPacketPreference, 1);
    }
}
