/*
 * Turns potted balls into a score and the score into stars, with the values held in filterData.
 * UpdateTotalScore sets the scale from the level and ends in UpdateScore, which assigns
 * currentScore; that setter derives the stars in turn. The setters of hp, star and currentScore
 * publish an event only on a change. targetBallCount must be set before UpdateTotalScore runs.
 */
namespace RackRoyal.Game.Battle;

// Hit points, score and stars.
public abstract partial class BattleNormalBase
{
    const float perBallScore = 10;

    public float perHpScore;
    public float totalScore;

    /// <summary>Hit points stay at the level's own: a miss counts towards the automatic aim, but never loses the level.</summary>
    public int hp
    {
        get => filterData.hp;
        set
        {
            var kept = Math.Max(0, currentMapInfo.hp);
            if (kept != filterData.hp)
                EventBus.Publish(BusEventConstant.BattleHpChange, filterData.hp = kept);
        }
    }

    public int hpByDynamicReward
    {
        get => filterData.hpByDynamicReward;
        set => filterData.hpByDynamicReward = Math.Max(0, value);
    }

    public int star
    {
        get => filterData.star;
        private set
        {
            if (value != filterData.star)
                EventBus.Publish(BusEventConstant.BattleStarChange, filterData.star = Math.Min(value, currentMapInfo.totalStar));
        }
    }

    public float currentScore
    {
        get => filterData.currentScore;
        private set
        {
            if (Math.Abs(value - filterData.currentScore) < 1e-4f)
                return;

            filterData.currentScore = value;
            // Stars are set before the score event, so its listeners already read the new count.
            // With a total of 80 and 3 stars on offer, a score of 30 gives 1.125, hence 1 star.
            star = totalScore > 0 ? (int)MathF.Floor(value / totalScore * currentMapInfo.totalStar) : 0;
            EventBus.Publish(BusEventConstant.BattleScoreChange, value, totalScore);
        }
    }

    MapInfo IPlayedBattle.Map => currentMapInfo;

    int IPlayedBattle.BallsLeft => ballLeft.Count;

    /// <summary>
    /// Balls taken by the hand prop have left ballLeft too, so they are subtracted again here.
    /// </summary>
    int IPlayedBattle.BallsPotted => Math.Max(physicScene.balls.Count(IsTarget) - ballLeft.Count - propBallCount, 0);

    int IPlayedBattle.Shots => _currentShootId;

    int IPlayedBattle.Stars => star;

    int IPlayedBattle.MaxComboCount => filterData.maxComboCount;

    bool IPlayedBattle.IsAllCombo => filterData.isAllCombo;

    protected virtual void UpdateTotalScore()
    {
        // Six targets make 60 points; at a ball ratio of 0.75 the total is 80. With 5 hit points
        // and a ratio of 0.5, 2 of them score, and the other 20 points give 10 for each.
        var ballsScore = perBallScore * targetBallCount;
        var scoredHp = MathF.Floor(currentMapInfo.hpScoreRatio * currentMapInfo.hp);
        totalScore = currentMapInfo.ballScoreRatio > 0 ? ballsScore / currentMapInfo.ballScoreRatio : ballsScore;
        perHpScore = scoredHp > 0 ? MathF.Ceiling((totalScore - ballsScore) / scoredHp) : 0;
        UpdateScore();
    }

    protected virtual void UpdateScore() => currentScore = perBallScore * (targetBallCount - ballLeft.Count);
}
