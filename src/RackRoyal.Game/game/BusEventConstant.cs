/*
 * Gathers the strings by which senders and listeners find each other on the bus, so that both
 * sides name a constant instead of typing the text. AudioManager and AudioEventProcessor show the
 * pattern, subscribing by constant to whatever is raised under it. The values are all different
 * and must stay so, since two constants with one string would be one event. Being compile-time
 * constants, they are copied into the code that uses them, so another assembly keeps an old string
 * until it is rebuilt.
 */
namespace RackRoyal.Game.Flow;

/// <summary>The names that travel on the <see cref="EventBus"/>.</summary>
public static class BusEventConstant
{
    // The application
    public const string ApplicationPauseTimeout = "ApplicationPauseTimeout";
    public const string AssetsUpdated = "AssetsUpdated";
    public const string SelectedLangChanged = "SelectedLangChanged";
    public const string VIPStateChange = "VIPStateChange";
    public const string ON_GAME_PAUSE = "ON_GAME_PAUSE";
    public const string ON_GAME_RESUME = "ON_GAME_RESUME";
    public const string ON_HOUR_CHANGE = "ON_HOUR_CHANGE";
    public const string ON_DAY_CHANGE = "ON_DAY_CHANGE";
    /// <summary>
    /// The four LoadScene names are separate events, so a listener that waits for either outcome
    /// has to take both LoadSceneFailed and LoadSceneSuccess.
    /// </summary>
    public const string LoadSceneStart = "LoadSceneStart";
    public const string LoadSceneProgress = "LoadSceneProgress";
    public const string LoadSceneFailed = "LoadSceneFailed";
    public const string LoadSceneSuccess = "LoadSceneSuccess";
    public const string BlockMainPanelInput = "BlockMainPanelInput";
    public const string UserAvatarChanged = "UserAvatarChanged";

    // The battle and its table
    public const string BattleWhiteBallPosValidChange = "BattleWhiteBallPosValidChange";
    public const string BattleStateChange = "BattleStateChange";
    public const string BattleTimeUp = "BattleTimeUp";
    public const string BattleTimeTick = "BattleTimeTick";
    public const string BattleHpChange = "BattleHpChange";
    public const string BattlePocketBall = "BattlePocketBall";
    public const string BattleShotHit = "BattleShotHit";
    public const string BattleBallLeftChange = "BattleBallLeftChange";
    public const string BattleBallEnumSelect = "BattleBallEnumSelect";
    public const string BattleFoulState = "BattleFoulState";
    public const string BattleScoreChange = "BattleScoreChange";
    public const string BattleStarChange = "BattleStarChange";
    public const string BattleComboChange = "BattleComboChange";
    public const string BattleRoundPocketBallChange = "BattleRoundPocketBallChange";
    public const string BattlePityTrigger = "BattlePityTrigger";
    public const string BattleStart = "BattleStart";
    public const string BattleBallCollisionBall = "BattleBallCollisionBall";
    public const string BattleBallCollisionBorder = "BattleBallCollisionBorder";
    public const string BattleNormalWin = "BattleNormalWin";
    public const string BattleNormalLose = "BattleNormalLose";
    public const string BattleCallPocketStart = "BattleCallPocketStart";
    public const string BattleCallPocketEnd = "BattleCallPocketEnd";
    public const string BattleCueClickDown = "BattleCueClickDown";

    // Screens and counters
    public const string UIBattlePowerChange = "UIBattlePowerChange";
    public const string UIBattleDegreeChange = "UIBattleDegreeChange";
    /// <summary>
    /// A different event from UIBattleAimChange further down, though the names are easily mixed up.
    /// </summary>
    public const string UIBattleAimAbleChange = "UIBattleAimAbleChange";
    public const string UIBattleSpinChange = "UIBattleSpinChange";
    public const string UIBattleCallPocket = "UIBattleCallPocket";
    public const string UIBattleShoot = "UIBattleShoot";
    public const string UIBattleShootResult = "UIBattleShootResult";
    public const string UIBattleLuckyShotGameStart = "UIBattleLuckyShotGameStart";
    public const string UIBattleRefreshLuckyShotData = "UIBattleRefreshLuckyShotData";
    public const string UIBattleRefreshPropList = "UIBattleRefreshPropList";
    public const string UICoinChange = "UICoinChange";
    public const string UIEnergyChange = "UIEnergyChange";
    public const string UICashChange = "UICashChange";
    public const string UICrownChange = "UICrownChange";
    public const string UIStarChange = "UIStarChange";
    public const string UIHistoryCoinChange = "UIHistoryCoinChange";
    public const string UIGetEnergyCallback = "UIGetEnergyCallback";
    public const string UIPropCountChange = "UIPropCountChange";
    public const string UIItemCountChange = "UIItemCountChange";
    public const string UIHandnessAdapterChange = "UIHandnessAdapterChange";
    public const string UICurLevelItemCountChange = "UICurLevelItemCountChange";
    public const string UICounterLagReleased = "UICounterLagReleased";
    public const string UIBattleWhiteBallMove = "UIBattleWhiteBallMove";
    public const string UIBattleAimChange = "UIBattleAimChange";
    public const string UIBattleReplay = "UIBattleReplay";
    public const string UIBattleFreeBallChange = "UIBattleFreeBallChange";
    public const string UIBattleQuit = "UIBattleQuit";
    /// <summary>
    /// The string begins with UIPlay where the constant begins with UIBattle, so searching logs for
    /// the constant's name will not find it, and nameof is no substitute for the value.
    /// </summary>
    public const string UIBattleFunctionStateChange = "UIPlayFunctionStateChange";

    // Sound cues
    public const string Audio_SOUND_STATE_CHANGE = "Audio_SOUND_STATE_CHANGE";
    /// <summary>
    /// AudioManager answers by reading DataBase.System.MusicOn afresh, so the new setting must be
    /// stored before this is raised. Turning the music on starts the channel's clip with a fade-in
    /// of 5 seconds, and turning it off fades it out in 1. Audio_SOUND_STATE_CHANGE is handled in
    /// the same way for SoundOn, but without a fade.
    /// </summary>
    public const string Audio_BGM_STATE_CHANGE = "Audio_BGM_STATE_CHANGE";
    /// <summary>
    /// Makes AudioEventProcessor start bgm_1 from its beginning as looping music; while musicOn is
    /// false nothing starts, as PlayMusic then returns early.
    /// </summary>
    public const string Audio_Background = "Audio_Background";
    public const string Audio_StopBackground = "Audio_StopBackground";
    /// <summary>
    /// From here down to Audio_GetProp the cues are played through AudioEventProcessor's Effects
    /// table and obey soundOn. This one's row has no trace, so a click adds no line of Play's to
    /// the log.
    /// </summary>
    public const string Audio_BtnClick = "Audio_BtnClick";
    /// <summary>
    /// To add a cue that only plays a clip, put its name here and a row in Effects; RegisterEvent
    /// loops over that table and needs no change.
    /// </summary>
    public const string Audio_GetStarsInLevelItem = "Audio_GetStarsInLevelItem";
    public const string Audio_GetCrownInLevelItem = "Audio_GetCrownInLevelItem";
    public const string Audio_UnlockLevel = "Audio_UnlockLevel";
    /// <summary>
    /// The string is not spelled like the constant, and it is the string that travels, so anything
    /// that writes the event out as text must match the string.
    /// </summary>
    public const string Audio_OpenSettlementView = "Audio_OpenSettlemenView";
    /// <summary>
    /// Played as an effect and not as music, in spite of its name: it obeys soundOn and leaves the
    /// background piece running.
    /// </summary>
    public const string Audio_SettlementViewBg = "Audio_SettlementViewBg";
    public const string Audio_Love2Stars = "Audio_Love2Stars";
    public const string Audio_UnlockLeague = "Audio_UnlockLeague";
    public const string Audio_GetProp = "Audio_GetProp";
    public const string Audio_Chest_DropAndOpen = "Audio_Chest_DropAndOpen";
    public const string Audio_Chest_ShowAll = "Audio_Chest_ShowAll";
    public const string Audio_Chest_ShowSingle = "Audio_Chest_ShowSingle";
    public const string Audio_Spin_Play = "Audio_Spin_Play";
    public const string Audio_Spin_Reward = "Audio_Spin_Reward";
    public const string Audio_RollBack = "Audio_RollBack";
    public const string Audio_RollBack_Stop = "Audio_RollBack_Stop";

    // Online play
    public const string NULL = "NET_MSG_NULL";
    /// <summary>
    /// One stem can stand under two prefixes, as in PUSH_SHOOT and RESP_SHOOT; these are two
    /// events, and a listener to one does not hear the other.
    /// </summary>
    public const string PUSH_KICK = "PUSH_KICK";
    public const string RESP_LOGIN = "RESP_LOGIN";
    public const string PUSH_MATCH = "PUSH_MATCH";
    public const string PUSH_ROBOT = "PUSH_ROBOT";
    public const string PUSH_FORWARD = "PUSH_FORWARD";
    public const string PUSH_QUIT = "PUSH_QUIT";
    public const string PUSH_PREPARE = "PUSH_PREPARE";
    public const string PUSH_NEXT_SHOOT = "PUSH_NEXT_SHOOT";
    public const string PUSH_FINISH = "PUSH_FINISH";
    public const string PUSH_AGAIN = "PUSH_AGAIN";
    public const string PUSH_SHOOT = "PUSH_SHOOT";
    public const string PUSH_JOIN = "PUSH_JOIN";
    public const string PUSH_TIMEOUT = "PUSH_TIMEOUT";
    public const string PUSH_CHANGE_CUE = "PUSH_CHANGE_CUE";
    public const string PUSH_WHITE_BALL_POS = "PUSH_WHITE_BALL_POS";
    public const string PUSH_RESULT_DATA = "PUSH_RESULT_DATA";
    public const string PUSH_ROOM_CLOSE = "PUSH_ROOM_CLOSE";
    public const string PUSH_CALL_POCKET = "PUSH_CALL_POCKET";
    /// <summary>
    /// The three names that begin with FORWARD_ are events of their own, apart from PUSH_FORWARD
    /// above and RESP_FORWARD below.
    /// </summary>
    public const string FORWARD_AIM_CHANGE = "FORWARD_AIM_CHANGE";
    public const string FORWARD_SPIN_CHANGE = "FORWARD_SPIN_CHANGE";
    public const string FORWARD_SYNC_KEYFRAME = "FORWARD_SYNC_KEYFRAME";
    public const string RESP_MATCH = "RESP_MATCH";
    public const string RESP_ALIVE = "RESP_ALIVE";
    public const string RESP_PREPARE = "RESP_PREPARE";
    public const string RESP_FORWARD = "RESP_FORWARD";
    public const string RESP_SHOOT = "RESP_SHOOT";
    public const string RESP_SHOOT_RESULT = "RESP_SHOOT_RESULT";
    public const string RESP_QUIT = "RESP_QUIT";
    public const string RESP_AGAIN = "RESP_AGAIN";
    public const string RESP_CANCEL_MATCH = "RESP_CANCEL_MATCH";
    public const string RESP_RECONNECT = "RESP_RECONNECT";
    public const string RESP_CHANGE_CUE = "RESP_CHANGE_CUE";
    /// <summary>
    /// The stem differs from that of PUSH_WHITE_BALL_POS, so swapping the prefix does not turn one
    /// name into the other.
    /// </summary>
    public const string RESP_SET_WHITE_BALL_POS = "RESP_SET_WHITE_BALL_POS";
    public const string RESP_CALL_POCKET = "RESP_CALL_POCKET";
    public const string RESP_ERROR = "RESP_ERROR";
}
