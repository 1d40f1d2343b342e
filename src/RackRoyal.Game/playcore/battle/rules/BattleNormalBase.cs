/*
 * Runs a level from shot to shot: OnNextShoot hands the result to Judge, and the verdict opens the
 * next round, wins the level or leads to a revival offer. Judge asks the subclass for the foul,
 * charges the shot and only then recounts, so the foul check sees the targets as they stood before
 * the shot. Counters live in filterData, while ballLeft is rebuilt from the table by Recount. A
 * revival or an undo returns to play through ReopenRound. InitData must run before a shot is
 * judged, since it ties filterData to this battle and sets the totals.
 */
namespace RackRoyal.Game.Battle;

/// <summary>The rules of normal and boss levels: turns each shot into a verdict, and then a win, a loss or the next round.</summary>
public abstract partial class BattleNormalBase : BattleLogicBase, IPlayedBattle
{
    public readonly BattleFilterData filterData = new();
    /// <summary>
    /// Set from the level's list in InitData; the score is this number less the balls left, times
    /// the points for a ball.
    /// </summary>
    public int targetBallCount;
    /// <summary>
    /// Targets still to pot as of the last recount, so during a shot it still holds those that the
    /// shot has already potted.
    /// </summary>
    public List<BallBase> ballLeft = [];

    /// <summary>Balls that the hand prop took, which the level records do not credit to the player's shots.</summary>
    public int propBallCount;

    /// <summary>
    /// Hit points promised by the latest revival offer: OnGameLoseNeedMoreHp fills it in and
    /// ContinueBattle reads it.
    /// </summary>
    int _addHp = 1;

    /// <summary>Plays on after a revival; the shot keeps its number.</summary>
    public override void ContinueBattle()
    {
        hp = Math.Max(hp, 0) + _addHp;
        ReopenRound();
    }

    /// <summary>Undoes the last shot, to be taken again under the same number.</summary>
    public void RollBackBattle()
    {
        // Counters and table both go back before the recount, which derives ballLeft and the score
        // from them.
        filterData.RollBackData();
        physicScene.RollBack();
        Recount();
        ReopenRound();
    }

    /// <summary>
    /// Pots a ball without a shot, so no foul is judged and no hit points are charged. The null
    /// pocket marks it as taken by hand.
    /// </summary>
    public void OnBallIntoHoleByProp(BallBase ball)
    {
        propBallCount++;
        ball.state = BallState.IntoHole;
        ball.OnPocket?.Invoke(ball, null);
        UpdateBallEnum([ball]);
        physicScene.PhysicStep();
        Recount();
        // Passing Valid leaves the last shot's foul out of it; a verdict other than a win is
        // ignored, as no shot was played.
        if (CheckGameComplete(FoulState.Valid) == RoundCompleteState.Win)
            DoGameWinTest();
    }

    /// <summary>Wins the level where it stands, without a shot.</summary>
    public void DoGameWinTest()
    {
        EnterState(BattleState.Finished);
        OnGameWin();
    }

    public virtual List<BallBase> GetBallsCanShootNow() => [.. ballLeft];

    /// <summary>
    /// Balls 1 and 3 give {1,3,} with the trailing comma; no balls give {}.
    /// </summary>
    public string GetBallLeftIndexList() =>
        $"{{{string.Concat(GetBallsCanShootNow().Select(ball => FormattableString.Invariant($"{ball.ballIndex},")))}}}";

    protected override void RegiserEvent()
    {
        base.RegiserEvent();
        EventBus.Subscribe<Pocket>(BusEventConstant.UIBattleCallPocket, OnUICallPocket);
    }

    protected override void UnRegiserEvent()
    {
        base.UnRegiserEvent();
        EventBus.Unsubscribe<Pocket>(BusEventConstant.UIBattleCallPocket, OnUICallPocket);
    }

    protected override async Task OnBattleStart()
    {
        InitPropSystem();
        InitData();
        await UIController.Open(ViewId.BattlePanel, new BattlePanelModel { mapInfo = currentMapInfo, battle = this });
        CameraManager.Instance.BlockInput(true);
        // Runs without being awaited, but its first steps are synchronous, so the input blocked
        // just above is released before this method returns.
        OnConditionClose().Forget();
    }

    protected override void OnNextShoot(ShootResult? result)
    {
        // The verdict has to come first, because the next round is opened only if play goes on.
        var verdict = Judge(result);
        if (verdict == RoundCompleteState.Continue)
        {
            base.OnNextShoot(result);
            OnRoundContinue(false);
            return;
        }

        if (verdict == RoundCompleteState.Win)
            OnGameWin();
        else if (verdict == RoundCompleteState.LoseNeedMoreHp)
            OnGameLoseNeedMoreHp();
        else
            OnGameLoseNeedRollback();
        // Reached after a loss as well, even with a revival on offer; ContinueBattle or
        // RollBackBattle then enters the round state again.
        OnBattleFinish();
    }

    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        // ballLeft is not recounted until the shot is judged, so every target potted in the same
        // shot still passes this test.
        if (IsWanted(ball))
            filterData.OnPocketTargetBall(ball, pocket).Forget();
    }

    protected override bool IsWanted(BallBase ball) => ballLeft.Contains(ball);

    protected virtual void OnGameWin()
    {
        // The battle screen records the play with the settlement that it steers.
        filterData.OnGameWin();
        EventBus.Publish(BusEventConstant.BattleNormalWin, this);
    }

    protected virtual void OnGameLoseNeedMoreHp()
    {
        DefaultConfigAccessor.INSTANCE.GetReviveAddHp(ballLeft.Count, out _addHp, out var price);
        OfferRevival(new() { battle = this, deadResultType = BattleDeadResultTypeEnum.NEED_HP, hpValue = _addHp, costCoins = price });
    }

    protected virtual void OnGameLoseNeedRollback() => OfferRevival(new()
    {
        battle = this,
        deadResultType = BattleDeadResultTypeEnum.POCKET_WRONG_BALL8,
        costCoins = Config.GetDefConfModel().RevivalHpCost,
    });

    /// <summary>
    /// The order of the tests matters: a wrongly potted ball 8 loses even when no targets are left,
    /// and clearing the last target wins even with no hit points left.
    /// </summary>
    protected virtual RoundCompleteState CheckGameComplete(FoulState foul) =>
        foul == FoulState.PocketWrongBall8 ? RoundCompleteState.LoseNeedRollback
        : ballLeft.Count == 0 ? RoundCompleteState.Win
        : hp <= 0 ? RoundCompleteState.LoseNeedMoreHp
        : RoundCompleteState.Continue;

    /// <summary>The verdict on a shot, while <see cref="ballLeft"/> still stands as it did before it.</summary>
    protected abstract FoulState CheckFoulState(ShootResult result);

    /// <summary>
    /// Gives zero or a negative number to add to hp. A valid shot that pots nothing costs 1, like
    /// most fouls; potting the cue ball costs 2. Charge also uses the sign to tell a miss from a
    /// hit.
    /// </summary>
    protected virtual int CaculateHpCost(ShootResult result, FoulState foul) => foul switch
    {
        FoulState.Valid when result.PocketBall.Count > 0 => 0,
        FoulState.PocketWhiteBall => -2,
        _ => -1,
    };

    protected abstract void UpdateBallLeft();

    /// <summary>Whether the ball is one of those that the player has to pot, as the rules stand now.</summary>
    protected abstract bool IsTarget(BallBase ball);

    /// <summary>
    /// Only breaks the combo, since potted targets were already added while the balls were falling.
    /// A foul therefore clears what its own shot added, though maxComboCount keeps the peak.
    /// </summary>
    protected virtual void UpdateCombo(ShootResult result, FoulState foul)
    {
        if (foul != FoulState.Valid || result.PocketBall.Count == 0)
            filterData.OnComboMiss();
    }

    /// <summary>Chooses the player's group from the balls just potted, in the modes that have groups.</summary>
    protected virtual void UpdateBallEnum(IReadOnlyList<BallBase> pocketed)
    {
    }

    protected void SetBallLeft(IEnumerable<BallBase> balls)
    {
        // Copied into a new list, so a lazy query is evaluated once, before listeners receive it.
        ballLeft = [.. balls];
        EventBus.Publish(BusEventConstant.BattleBallLeftChange, ballLeft, targetBallCount);
    }

    /// <summary>
    /// False when nothing was potted. It compares with ballLeft from before the shot, so it must be
    /// called before the recount.
    /// </summary>
    protected bool PottedOnlyWrongBalls(ShootResult result) => result.PocketBall.Count > 0 && !result.PocketBall.Exists(ballLeft.Contains);

    /// <summary>Whether the ball that was struck went into another pocket than the called one.</summary>
    protected bool MissedCalledPocket(ShootResult result) =>
        currentMapInfo.callPocketType == CallPocketType.All
        && result.PocketBall.FindIndex(ball => ball == result.FirstHitBall) is >= 0 and var place
        && result.PocketBallPocket[place] != result.CallPocket;

    /// <summary>
    /// Adds the cost of props chosen for the level's start to what the level has consumed; only the
    /// long line is entered as active here.
    /// </summary>
    static void InitPropSystem()
    {
        var hasLongLine = PropSystem.CheckLevelStartHadProp(PropType.EXTENDSION_LINE);
        PropSystem.InitLevelPropActiveList(hasLongLine ? [PropType.EXTENDSION_LINE] : []);
        if (hasLongLine)
            GlobalVariate.CurrentLevelTotalConsume += Config.GetDefConfModel().ExtendAimLineCost;
        if (PropSystem.CheckLevelStartHadProp(PropType.HP))
            GlobalVariate.CurrentLevelTotalConsume += Config.GetDefConfModel().HpCost;
    }

    static Task OnConditionClose()
    {
        FPSGUI.StartSaveFps();
        CameraManager.Instance.BlockInput(false);
        return PropSystem.OnBattleStart();
    }

    void InitData()
    {
        // Init clears the counters, so it precedes the values set below; targetBallCount in turn
        // has to be known before UpdateTotalScore.
        filterData.Init(this);
        filterData.ballEnum = currentMapInfo.ballEnumSelected;
        ballLeft = [];
        hp = currentMapInfo.hp;
        targetBallCount = currentMapInfo.targetBall.Count;
        propBallCount = 0;
        GlobalVariate.PropUseTimesOfThisGame = 0;
        UpdateTotalScore();
        if (GameConstant.RED_PACKET_ENABLE)
            DataBase.Common.ResetCurLevelCoins();
    }

    RoundCompleteState Judge(ShootResult? result)
    {
        filterData.OnNextShoot(result);
        PropSystem.OnRoundEnd();
        // A null result stands for no shot: it counts as valid, and neither charges hit points nor
        // touches the combo.
        var foul = filterData.foulState = result is null ? FoulState.Valid : CheckFoulState(result);
        EventBus.Publish(BusEventConstant.BattleFoulState, foul);
        Log.Debug($">>>FoulState ={foul}");

        if (result is not null)
            Charge(result, foul);
        Recount();

        // Needs the recounted ballLeft and the hit points after the charge.
        var verdict = filterData.roundCompleteState = CheckGameComplete(foul);
        EventManager.INSTANCE.LogBattleRoundEvent(this, result, foul, verdict);
        return verdict;
    }

    void Charge(ShootResult result, FoulState foul)
    {
        // The group is chosen only from a valid shot, and before the recount, so that the recount
        // can follow the new choice.
        if (foul == FoulState.Valid)
            UpdateBallEnum(result.PocketBall);

        var cost = CaculateHpCost(result, foul);
        hp += cost;
        if (cost < 0)
            filterData.OnBallMiss();
        else
            filterData.OnBallHit();
        UpdateCombo(result, foul);
    }

    void Recount()
    {
        UpdateBallLeft();
        UpdateScore();
    }

    void OfferRevival(RevivalViewModel offer)
    {
        // A guide level neither announces the loss nor opens the revival window.
        if (currentMapInfo.type == BattleType.Guide)
            return;

        Log.Debug(">>>Game Lose!");
        EventBus.Publish(BusEventConstant.BattleNormalLose);
        UIController.Open(ViewId.RevivalView, offer).Forget();
    }
}
