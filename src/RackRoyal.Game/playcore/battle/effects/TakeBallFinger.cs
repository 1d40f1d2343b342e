/*
 * TakeAway runs the whole act once: it fetches a hand, awaits the tween sequence, hides the ball
 * and reports completion. The sequence grows the hand, moves it to the ball, closes the grip and
 * carries both off screen. Clean-up runs even if the sequence fails, but the completion callback
 * does not.
 */
namespace CueSolo.PlayCore.Physics;

/// <summary>The hand that comes in over the table, grabs a ball and carries it off the nearer side.</summary>
public sealed partial class TakeBallFinger(BallBase? targetBall, Action? onComplete)
{
    public const string EFFECT_TAKE_AWAY_BALL = "FX_GrabBallFinger";

    const float zIndex = -2;
    const float GrownScale = 2.5f;

    /// <summary>Seconds for each table unit of the way.</summary>
    const float moveSpeed = 0.07f;
    const float LongestMove = 0.75f;
    const Ease moveEase = Ease.OutQuad;

    /// <summary>How far beyond the screen's edge the ball is carried, in screen units.</summary>
    const float OffScreen = 100;

    SceneObject fingerTrans = null!;
    Skeleton? fingerAnim;
    Sequence? aniSequence;

    /// <summary>
    /// Time grows with distance up to the cap: 5 units take 0.35 seconds, and anything beyond about
    /// 10.7 takes 0.75.
    /// </summary>
    public static float GetMoveTime(Vector2 from, Vector2 to) => Math.Min(Vector2.Distance(from, to) * moveSpeed, LongestMove);

    public async Task TakeAway()
    {
        if (targetBall is null)
            return;

        // Stays outside the try, because Remove needs a hand to destroy.
        await CreateFinger();
        try
        {
            await (aniSequence = Grab(targetBall));
            targetBall.Hidden();
            onComplete?.Invoke();
        }
        finally
        {
            Remove();
        }
    }

    static Vector2 GetBallPos(BallBase ball) => ball.Node.WorldPosition;

    static Vector2 GetOutPos(BallBase ball)
    {
        var (camera, position) = (CameraManager.main, GetBallPos(ball));
        // On a screen 1000 wide, a ball at 300 leaves towards -100 and one at 500 or more towards
        // 1100.
        var edge = camera.WorldToScreen(position).X < Screen.Size.X / 2 ? -OffScreen : Screen.Size.X + OffScreen;
        return position with { X = camera.ScreenToWorld(new Vector2(edge, 0)).X };
    }

    async Task CreateFinger()
    {
        fingerTrans = await PoolManager.Default.Retain(EFFECT_TAKE_AWAY_BALL);
        fingerTrans.SetParent(null);
        // Resets the pose and starts at scale 0, from which Grab grows the hand.
        fingerAnim = fingerTrans.At(0, 0).AtDepth(zIndex).Rotated(0).Scaled(0).Shown().Get<Skeleton>();
    }

    Sequence Grab(BallBase ball)
    {
        var (ballPos, outPos) = (GetBallPos(ball), GetOutPos(ball));
        // One tween drives both, so the ball stays under the hand all the way out.
        var carry = Tween.Value(ball, 0, 1, GetMoveTime(ballPos, outPos), progress =>
        {
            fingerTrans.Position = Vector2.Lerp(ballPos, outPos, progress);
            ball.MoveTo(new Vector3(fingerTrans.Position, 0));
        });

        // The carry waits for the length of the grip clip, so the ball does not move before the
        // fingers have closed.
        var gripSeconds = SkeletonAnimUtil.GetAniTime(fingerAnim, FingerAnimEnumHelper.GetName(FingerAnimEnum.DOWN));
        Play(FingerAnimEnum.IDLE);
        return Tween.Sequence(ball)
            .Then(fingerTrans.ScaleTo(GrownScale, 0.5f))
            .Then(fingerTrans.MoveTo(ballPos, GetMoveTime(fingerTrans.Position, ballPos)).Eased(moveEase))
            .Call(() => Play(FingerAnimEnum.DOWN))
            .Wait(gripSeconds)
            .Then(carry.Eased(moveEase));
    }

    void Play(FingerAnimEnum anim) => SkeletonAnimUtil.PlayAnim(fingerAnim, FingerAnimEnumHelper.GetName(anim), false);

    void Remove()
    {
        aniSequence?.Kill();
        fingerTrans.Destroy();
    }
}
