namespace CueSolo.NativeCore;

public sealed partial class EventManager
{
    const string NotRecorded = "reward level did not record";

    /// <summary>Reports that a battle has been entered or restarted.</summary>
    public void LogBattleEvent(MapInfo mapInfo, GoBattleFormType goType, Dictionary<string, object>? extra = null)
    {
        var previous = DataBase.Battle.GetLastEnterDungeonData();
        Dictionary<string, object> payload = new()
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["lastEnterDungeonId"] = previous.levelId,
            ["lastEnterDungeonName"] = previous.mapName ?? "",
            ["openGameTimeToNow"] = (float)Clock.Time,
            ["goType"] = GoBattleHelper.GetName(goType),
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(mapInfo),
            ["battleCount"] = DataBase.Battle.GetBattleCount(),
            ["levelUpOrDown"] = mapInfo.levelUpOrDown,
        };
        AddBattleMapMsg(payload, mapInfo);
        // Add throws on a key that is already there, so extra must not repeat a key from above or
        // from AddBattleMapMsg, nor totalCoin, totalStar or totalCrown, which LogBaseEvent adds
        // later.
        foreach (var (key, value) in extra ?? [])
            payload.Add(key, value);
        LogBaseEvent(EventPlace.vexu_battle_enter, payload);
    }

    /// <summary>Reports a judged shot. A report that cannot be made is logged and dropped, so that the round goes on.</summary>
    public void LogBattleRoundEvent(BattleLogicBase battle, ShootResult? result, FoulState foul, RoundCompleteState complete)
    {
        // The payload is built inside the try, so an error while reading the scene or the battle
        // is caught as well as one from sending.
        try
        {
            // Without a result there is no shot to describe, and nothing is sent.
            if (result is not null)
                Sink.LogEvent(EventPlace.vexu_battle_round, DescribeRound(battle, result, foul, complete));
        }
        catch (Exception error)
        {
            AppLog.Error($">>> LogBattleRoundEvent >> Exception:{error}");
        }
    }

    public void LogBattleFinishedEvent(BattleLogicBase battle, RoundCompleteState complete)
    {
        var map = battle.currentMapInfo;
        // Stays null for other kinds of map, or if the battle is not a BattleNormalBase. The
        // payload then has -1 for star and hpLeft, false for isAllCombo, and the NotRecorded text
        // in braces for ballLeft.
        var normal = map.type is BattleType.Guide or BattleType.Normal or BattleType.Boss ? battle as BattleNormalBase : null;
        // Two entries depend on when this is called. The finish time must already be stamped, or
        // useTime is wrong, and this win must not yet be counted, since isFirstTimeWin needs
        // GetLevelWinTime to be still 0.
        Dictionary<string, object> payload = new()
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["roundId"] = battle._currentShootId,
            ["isFirstTimePlay"] = DataBase.Battle.IsFirstTimePlay(map),
            ["isFirstTimeWin"] = complete == RoundCompleteState.Win && DataBase.Battle.GetLevelWinTime(map.index) == 0,
            ["star"] = normal?.star ?? -1,
            ["hpLeft"] = normal?.filterData.battleFinishedLessHp ?? -1,
            ["useTime"] = battle._finishTimeStamp - battle._startTimeStamp,
            ["isAllCombo"] = normal?.filterData.isAllCombo ?? false,
            ["completeState"] = RoundCompleteStateHelper.GetName(complete),
            ["ballLeft"] = normal?.GetBallLeftIndexList() ?? $"{{{NotRecorded}}}",
            ["levelUpOrDown"] = map.levelUpOrDown,
            ["fps"] = FPSGUI.GetAveFps(),
        };
        AddBattleMapMsg(payload, map);
        LogBaseEvent(EventPlace.vexu_battle_finished, payload);
    }

    /// <summary>
    /// The scene, its cue controller and the current shot may each be null: the power is then -1,
    /// the vectors are empty text, and isFreeBall is false.
    /// </summary>
    static Dictionary<string, object> DescribeRound(BattleLogicBase battle, ShootResult result, FoulState foul, RoundCompleteState complete)
    {
        var scene = battle.physicScene;
        var shot = scene?.cueController?.currentShotInfo;
        var progress = ProgressOf(battle, result);
        Dictionary<string, object> payload = new()
        {
            ["battleId"] = BattleLogicBase.battleID,
            ["roundId"] = result.ShootId,
            ["curHp"] = -1,
            ["foulState"] = FoulStateHelper.GetName(foul),
            ["completeState"] = RoundCompleteStateHelper.GetName(complete),
            ["whiteBallPos"] = VectorText(scene?.WhiteBallPos),
            ["shotPower"] = shot?.power ?? -1,
            ["shotSpin"] = VectorText(shot?.Spin),
            ["shotDir"] = VectorText(shot?.Dir),
            ["predictMode"] = PredictModeHelper.GetName(ShotPredictSystem.predictMode),
            ["isFreeBall"] = scene?.cueController?.moveAble ?? false,
            ["propList"] = PropTypeHelper.GetRoundPropNameList(PropSystem.roundPropList),
            ["ballLeft"] = progress.BallLeft,
            ["pocketBallCount"] = progress.PocketBallCount,
            ["stepLeft"] = progress.StepLeft,
            ["timeLeft"] = progress.TimeLeft,
            ["pocketBall"] = progress.PocketBall,
        };
        AddBattleMapMsg(payload, battle.currentMapInfo);
        return payload;
    }

    /// <summary>
    /// Both the map's type and the battle's class must match, or the defaults of RoundProgress are
    /// used; a Guide map gets those too, unlike in the finished event. In a normal level, a target
    /// of 7 balls with 2 left gives 5 pocketed, and balls 3 and 8 going down in this shot give
    /// "{3,8,}", with a comma after the last. Steps and time are known for reward levels alone.
    /// </summary>
    static RoundProgress ProgressOf(BattleLogicBase battle, ShootResult result) => (battle.currentMapInfo.type, battle) switch
    {
        (BattleType.Normal or BattleType.Boss, BattleNormalBase normal) => new(
            normal.GetBallLeftIndexList(),
            normal.targetBallCount - normal.ballLeft.Count,
            PocketBall: $"{{{string.Concat(result.PocketBall.Select(ball => FormattableString.Invariant($"{ball.ballId},")))}}}"),
        (BattleType.Reward, BattleRewardGold reward) =>
            new(PocketBallCount: reward.pocketBallCount, StepLeft: reward.shootLeft, TimeLeft: reward.timeLeft),
        _ => new(),
    };

    /// <summary>
    /// Changes the given payload in place. Its keys must not be there yet, because Add throws on a
    /// duplicate.
    /// </summary>
    static void AddBattleMapMsg(Dictionary<string, object> payload, MapInfo map)
    {
        payload.Add("mapId", map.name ?? "");
        payload.Add("levelId", map.index);
        payload.Add("levelType", map.type);
        payload.Add("mapLevel", map.mapLv);
        payload.Add("orderIndex", map.orderIndex);
        payload.Add("passType", DynamicLevelUtil.GetAllLevelPassConditionStr(DynamicLevelUtil.GetLevelPassCondition(map)));
        payload.Add("startHp", map.hp);
    }

    /// <summary>
    /// The vector (1, 0.5, -2.25) becomes "(1.00, 0.50, -2.25)" in every culture, and null becomes
    /// empty text.
    /// </summary>
    static string VectorText(Vector3? vector) => vector is { } v ? FormattableString.Invariant($"({v.X:F2}, {v.Y:F2}, {v.Z:F2})") : "";

    /// <summary>How far a level has come, in the terms that its kind has.</summary>
    sealed record RoundProgress(
        string BallLeft = NotRecorded, int PocketBallCount = 0, int StepLeft = -1, float TimeLeft = -1, string PocketBall = "");
}
