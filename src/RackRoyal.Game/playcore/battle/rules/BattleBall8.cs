/*
 * Supplies the base class with the rules for groups and the eight: which balls count, which are
 * left, and what is a foul. While filterData.ballEnum is None, all object balls are the player's;
 * UpdateBallEnum fixes the group from a pot. UpdateBallLeft keeps the eight listed with the group,
 * so a count of 1 is read as only the eight remaining.
 */
namespace RackRoyal.Game.Battle;

/// <summary>Pot one group, solids or stripes, and then the eight ball.</summary>
public sealed class BattleBall8 : BattleNormalBase
{
    public static BallEnum GetBallEnum(BallBase ball) => ball.ballId switch
    {
        >= 1 and <= Ball8Helper.EIGHT_BALL_ID => BallEnum.Solid,
        > Ball8Helper.EIGHT_BALL_ID and <= Ball8Helper.LAST_BALL_ID => BallEnum.Stripe,
        _ => BallEnum.None,
    };

    /// <summary>How many balls the owner of a group has to pot in this level, the eight included.</summary>
    public int GetBallEnumCount(BallEnum group) => physicScene.balls.Count(ball => Ball8Helper.BallContains(group, ball.ballId)) + 1;

    public override bool IsTargetBallValid(BallBase ball) => ballLeft.Count == 0 || (IsEight(ball) ? ballLeft.Count == 1 : IsInGroup(ball));

    public override List<BallBase> GetBallsCanShootNow() => ballLeft.FindAll(ball => ballLeft.Count == 1 || !IsEight(ball));

    /// <summary>
    /// The first match wins, so the order ranks the fouls: the eight and the cue ball down together
    /// give PocketWrongBall8, not PocketWhiteBall. With one group ball listed beside the eight the
    /// count is 2, and potting the eight is still a foul.
    /// </summary>
    protected override FoulState CheckFoulState(ShootResult result)
    {
        var scratched = result.PocketBall.Contains(physicScene.WhiteBall);
        if (result.PocketBall.Exists(IsEight) && (ballLeft.Count > 1 || scratched))
            return FoulState.PocketWrongBall8;
        if (scratched)
            return FoulState.PocketWhiteBall;
        if (currentMapInfo.firstHitBallLimit && !ballLeft.Exists(ball => ball == result.FirstHitBall))
            return FoulState.WrongFirstHitBall;
        if (PottedOnlyWrongBalls(result))
            return FoulState.PocketWrongBall;
        return MissedCalledPocket(result) ? FoulState.WrongCallPocket : FoulState.Valid;
    }

    /// <summary>
    /// Before a group is chosen the eight is in both sequences, and Union keeps it once.
    /// </summary>
    protected override void UpdateBallLeft() =>
        SetBallLeft(physicScene.liveBalls.Where(IsInGroup).Union(physicScene.liveBalls.Where(IsEight)));

    protected override bool IsTarget(BallBase ball) => IsInGroup(ball) || IsEight(ball);

    protected override void UpdateBallEnum(IReadOnlyList<BallBase> pocketed)
    {
        // The first potted ball that has a group decides: 11 and then 3 gives stripes. Once
        // chosen, the group stays, whatever drops later.
        var group = pocketed.Select(GetBallEnum).FirstOrDefault(found => found != BallEnum.None);
        if (filterData.ballEnum != BallEnum.None || group == BallEnum.None)
            return;

        filterData.ballEnum = group;
        targetBallCount = GetBallEnumCount(group);
        UpdateTotalScore();
        EventBus.Publish(BusEventConstant.BattleBallEnumSelect, group);
    }

    static bool IsEight(BallBase ball) => ball.ballId == Ball8Helper.EIGHT_BALL_ID;

    bool IsInGroup(BallBase ball) => Ball8Helper.BallContains(filterData.ballEnum, ball.ballId);
}
