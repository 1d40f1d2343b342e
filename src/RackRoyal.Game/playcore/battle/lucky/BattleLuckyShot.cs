namespace RackRoyal.Game.Battle;

/// <summary>One shot at a target: the ring in which ball 1 comes to rest decides the prize.</summary>
public sealed class BattleLuckyShot : BattleLogicBase
{
    public const int REWARDTYPE_YELLOW = 1;
    public const int REWARDTYPE_RED = 2;
    public const int REWARDTYPE_BLUE = 3;
    public const int REWARDTYPE_WHITE = 4;
    public const int REWARDTYPE_NONE = 5;

    public const float YELLOW_RADIUS = 1.1f;
    public const float RED_RADIUS = 2.2f;
    public const float BLUE_RADIUS = 3.3f;
    public const float WHITE_RADIUS = 4.4f;

    public const string POSKEY_RING = nameof(POSKEY_RING);
    public const string POSKEY_WHITEBALL = nameof(POSKEY_WHITEBALL);
    public const string POSKEY_BALL1 = nameof(POSKEY_BALL1);
    public const string POSKEY_BALL2 = nameof(POSKEY_BALL2);

    /// <summary>The seconds from a free play to the next.</summary>
    public const long LUCKY_SHOT_CD = 86400;

    /// <summary>The seconds for which the verdict has the table to itself, before the prize dims it.</summary>
    public const float PraiseSeconds = 1.3f;

    static readonly Tier Outside = new(REWARDTYPE_NONE, float.PositiveInfinity, "So Close!");

    static readonly Tier[] Tiers =
    [
        new(REWARDTYPE_YELLOW, YELLOW_RADIUS, "Amazing Shot!"),
        new(REWARDTYPE_RED, RED_RADIUS, "Well Done!"),
        new(REWARDTYPE_BLUE, BLUE_RADIUS, "Nice Shot!"),
        new(REWARDTYPE_WHITE, WHITE_RADIUS, "Nice!"),
    ];

    ShotInfo _defaultShot = null!;
    int _playTimes;
    ShotForecast? _forecast;

    /// <summary>The prize of the shot being played, paid as it was taken.</summary>
    LuckyShotGetRewardViewModel? _prize;

    /// <summary>The tier won by the last free play of this run.</summary>
    public static ref int FREE_SHOT_GET_REWARDTYPE => ref App.State<State>().FreeTier;

    TableRings Rings => physicScene.table.rings!;

    /// <summary>The coins that a tier pays. The tuning row counts its prizes from the outermost ring.</summary>
    public static int PrizeOf(int tier, bool isFree)
    {
        var tuning = Config.GetDefConfModel();
        return tier switch
        {
            REWARDTYPE_YELLOW => isFree ? tuning.LuckyReward4 : tuning.LuckyAdReward4,
            REWARDTYPE_RED => isFree ? tuning.LuckyReward3 : tuning.LuckyAdReward3,
            REWARDTYPE_BLUE => isFree ? tuning.LuckyReward2 : tuning.LuckyAdReward2,
            REWARDTYPE_WHITE => isFree ? tuning.LuckyReward1 : tuning.LuckyAdReward1,
            _ => 0,
        };
    }

    public override bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>Judges where ball 1 lies now, and shows the prize that the shot paid as it was taken.</summary>
    public void CheckResult(float offset)
    {
        var ball = physicScene.balls.First(candidate => candidate.ballId == 1);
        var reached = TierAt(ball.state == BallState.IntoHole ? null : ball.body.Position, offset);
        if (_prize is not { } prize)
            return;

        if (reached.Id != prize.rewardType)
        {
            AppLog.Warning(
                Invariant($"BattleLuckyShot, ball 1 came to rest in tier {reached.Id}, but the shot paid tier {prize.rewardType}."));
        }
        EventBus.Publish(BusEventConstant.UIBattleShootResult, Verdict(prize.rewardType));
        OpenPrizeAfterPraise(prize).Forget();
    }

    public override Task Dispose()
    {
        ShowPrize();
        _forecast?.Dispose();
        _forecast = null;
        return base.Dispose();
    }

    protected override async Task OnBattleStart()
    {
        _defaultShot = Rings.defaultShot;
        ShowPrize();
        _forecast?.Dispose();
        _forecast = await ShotForecast.Build(physicScene);
        if (_playTimes == 0)
            await UIController.Open(ViewId.LuckyShotPanel, new LuckyShotViewModel { battle = this });
        _playTimes++;
    }

    protected override void OnNextShoot(ShootResult? result)
    {
        base.OnNextShoot(result);
        physicScene.cueController.SetMoveAble(false);
        if (_currentShootId == 1)
        {
            physicScene.cueController.StartAim(_defaultShot);
            return;
        }

        OnBattleFinish();
        CheckResult(0);
    }

    // The table is deterministic, so the ring that ball 1 will reach is known as the shot is taken. The shot is spent and that
    // ring paid in one write then, so that a kill while the balls roll can neither give the free shot back nor lose the prize.
    // The counters show the prize when the pop-up does.
    protected override void OnShootTaken(ShotInfo shot)
    {
        var ball = physicScene.balls.First(candidate => candidate.ballId == 1);
        var tier = TierAt(_forecast!.Play(shot)[ball.ballIndex], 0);
        var prize = _prize = LuckyShotGetRewardViewModel.Of(tier.Id, DataBase.User.HasFreeLuckyShotToday);
        DataBase.SaveTogether(() =>
        {
            prize.Grant();
            if (prize.isFree)
            {
                DataBase.User.UpdateFreeLuckyShotToday(false);
                DataBase.User.UpdateFreeLuckyShotPlayTime();
            }

            DataBase.User.ClearLuckyShotPosRecord();
        });
    }

    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
    }

    // The player reads the verdict beside ball 1 first. A table left meanwhile ends the wait, and its disposal shows the prize on the
    // counters.
    async Task OpenPrizeAfterPraise(LuckyShotGetRewardViewModel prize)
    {
        await Wait.Seconds(PraiseSeconds, physicScene);
        await UIController.Open(ViewId.LuckyShotGetRewardPopView, prize);
    }

    static string Verdict(int tier) => Tiers.FirstOrDefault(ring => ring.Id == tier, Outside).Verdict;

    /// <summary>
    /// The first ring not yet collected that reaches the nearest edge of a ball resting there; none for a ball that fell.
    /// </summary>
    Tier TierAt(Vector3? rest, float offset)
    {
        // A potted ball rolls away beneath the cloth, where it may pass under the rings.
        if (rest is not { } place)
            return Outside;

        var distance = Vector3.Distance(place, Rings.Centre) + offset - PhysicConfig.BALL_RADIU;
        return Tiers.FirstOrDefault(ring => distance <= ring.Reach && !DataBase.User.RewardIsGet(ring.Id), Outside);
    }

    void ShowPrize()
    {
        _prize?.show?.Invoke();
        _prize = null;
    }

    sealed record Tier(int Id, float Reach, string Verdict);

    sealed class State
    {
        public int FreeTier;
    }
}
