/*
 * Places the lucky shot's rings and rebuilds the table's balls to suit them. Init keeps the
 * physics scene and runs RefreshPos, which empties the ball lists, draws a ring position, and
 * creates the balls from it along with a default aim. The rings stay hidden until ShowRings, which
 * also bounces the balls.
 */
namespace RackRoyal.Game.Physics;

/// <summary>The lucky shot's target: it takes a place on the cloth, lays the balls out before it, and makes its entrance.</summary>
public sealed partial class TableRings : Component
{
    const float DefaultPower = 0.1f;

    /// <summary>
    /// Played in order, 0.55 seconds in all; the last scale is 1 so that the balls end at their
    /// normal size.
    /// </summary>
    static readonly (float Scale, float Seconds)[] BallBounce = [(2.5f, 0.1f), (1, 0.25f), (1.2f, 0.1f), (1, 0.1f)];

    public Animator ringsAnimator = null!;
    public Animator lightAnimator = null!;
    public Image whiteSprite = null!;
    public Image buleSprite = null!;
    public Image redSprite = null!;
    public Image yellowSprite = null!;
    /// <summary>
    /// Renewed with each layout. It aims at the centre of the first ball to be struck, so it is a
    /// starting aim and not the solution: a direct layout, for one, is drawn with a cut of 25 to 40
    /// degrees.
    /// </summary>
    public ShotInfo defaultShot = null!;

    PoolGamePhysicScene _physicScene = null!;
    Vector3 _ringPos;

    public Vector3 Centre => _ringPos;

    public Task Init(PoolGamePhysicScene physicScene)
    {
        _physicScene = physicScene;
        return RefreshPos();
    }

    public Task RefreshPos()
    {
        ClearBalls();
        _ringPos = GenerateRingPos();
        this.Hidden().At(_ringPos.XY);
        InitRingAlpha();
        return InitBallPos();
    }

    public void ShowRings()
    {
        this.Shown();
        _physicScene.balls.ForEach(ball => StartRoutine(ShowBallAnim(ball)));
    }

    static IEnumerable<Resume> ShowBallAnim(BallBase ball)
    {
        foreach (var (scale, seconds) in BallBounce)
        {
            // Completing the earlier tween makes each bounce start from the exact scale before it.
            ball.KillTweens(complete: true);
            ball.ScaleTo(scale, seconds);
            yield return Resume.AfterSeconds(seconds);
        }
    }

    /// <summary>
    /// Emptying balls also restarts the numbering, since AddBall takes a ball's index from the
    /// count.
    /// </summary>
    void ClearBalls()
    {
        _physicScene.ballContainor.DestroyChildren();
        _physicScene.balls.Clear();
        _physicScene.liveBalls.Clear();
    }

    void InitRingAlpha() => Array.ForEach([whiteSprite, buleSprite, redSprite, yellowSprite], ring => ring.Shown());

    Task InitBallPos()
    {
        var balls = GenerateBallsPosByRingPos(_ringPos);
        SetDefaultShotDir(balls);
        return CreateBalls(balls);
    }

    // The ball to be struck is listed first, and the cue ball last.
    void SetDefaultShotDir(List<BallInfo> balls) =>
        defaultShot = new ShotInfo((balls[0].Pos - balls[^1].Pos).Normalized, Vector2.Zero, DefaultPower);

    /// <summary>
    /// Balls are awaited one by one to keep the list's order, which becomes their index: with three
    /// balls, ball 2 gets 0, ball 1 gets 1 and the cue ball 2.
    /// </summary>
    async Task CreateBalls(List<BallInfo> balls)
    {
        foreach (var info in balls)
            _physicScene.AddBall(await _physicScene.CreateBall(info));
    }
}
