/*
 * Judges shots in levels with a fixed list of target balls. UpdateBallLeft filters the live balls
 * by that list, and CheckFoulState tests a shot against the result of the previous count.
 * GetBallsCanShootNow narrows the targets to one when the shot order matters, and MayHitFirst
 * builds on it.
 */
namespace RackRoyal.Game.Battle;

/// <summary>Pot the balls that the level lists, in their order if it asks for that.</summary>
public sealed class BattleTargetBall : BattleNormalBase
{
    public override bool IsTargetBallValid(BallBase ball) => ballLeft.Count == 0 || MayHitFirst(ball);

    /// <summary>
    /// Where order counts, only the head of ballLeft may be shot at; ballLeft follows the order of
    /// physicScene.liveBalls.
    /// </summary>
    public override List<BallBase> GetBallsCanShootNow() => currentMapInfo.shotOrderEnabled ? [.. ballLeft.Take(1)] : [.. ballLeft];

    /// <summary>
    /// The first foul found is the one reported, so a potted cue ball outranks the rest.
    /// </summary>
    protected override FoulState CheckFoulState(ShootResult result)
    {
        if (result.PocketBall.Contains(physicScene.WhiteBall))
            return FoulState.PocketWhiteBall;
        if (!MayHitFirst(result.FirstHitBall))
            return FoulState.WrongFirstHitBall;
        // With order on and 3 ahead of 5, potting 5 alone is a foul, potting both is not, and
        // potting nothing is. With order off, potting nothing passes here.
        if (currentMapInfo.shotOrderEnabled ? !result.PocketBall.Contains(ballLeft[0]) : PottedOnlyWrongBalls(result))
            return FoulState.PocketWrongBall;
        return MissedCalledPocket(result) ? FoulState.WrongCallPocket : FoulState.Valid;
    }

    protected override void UpdateBallLeft() => SetBallLeft(physicScene.liveBalls.Where(IsTarget));

    protected override bool IsTarget(BallBase ball) => currentMapInfo.targetBall.Contains(ball.ballIndex);

    /// <summary>
    /// Under the limit, a shot that touched no ball fails, as its first hit is null.
    /// </summary>
    bool MayHitFirst(BallBase? ball) => !currentMapInfo.firstHitBallLimit || (ball is not null && GetBallsCanShootNow().Contains(ball));
}
