/*
 * Initialize binds handlers to the battle events and Dispose unbinds them, with the binder and its
 * flag kept in application state. Handlers start sounds and pooled effects without waiting for
 * them. A pocket effect goes back to the pool after a fixed time, a banner when its animation
 * trigger fires. BattleEffectPlayer also calls PlayPocketFx directly, without the bus.
 */
namespace CueSolo.PlayCore.Effects;

/// <summary>Turns what the bus says of a battle into its sounds and effects.</summary>
public static class BattleFxPlayer
{
    const string PocketEffectKey = "FX_BallIntoPocket";
    const string ComboEffectKey = "FX_Combo";

    /// <summary>The strengths from which the soft, the medium and the hard clip of a contact are played.</summary>
    static readonly float[] ballWithBallRangeDefine = [0, 0.3f, 0.7f];

    static State Own => App.State<State>();

    public static void Initialize()
    {
        // A second call before Dispose would register each handler twice and double the sounds and
        // effects.
        if (Own.inited)
            return;

        var events = Own.Events;
        events.Register<BallBase>(BusEventConstant.BattlePityTrigger, OnBattlePity);
        events.Register<int>(BusEventConstant.BattleComboChange, OnComboChange);
        events.Register<int>(BusEventConstant.BattleRoundPocketBallChange, OnBattleRoundPocketBallChange);
        events.Register<BallBase, Pocket>(BusEventConstant.BattlePocketBall, OnPocketBall);
        events.Register<ShotInfo>(BusEventConstant.BattleShotHit, OnShotHit);
        events.Register<BallBase, BallBase, Vector3>(BusEventConstant.BattleBallCollisionBall, OnBallCollisionBall);
        events.Register<BallBase, Collider, Vector3>(BusEventConstant.BattleBallCollisionBorder, OnBallCollisionBorder);
        events.Bind();
        Own.inited = true;
    }

    public static void Dispose()
    {
        Own.Events.UnBind();
        Own.inited = false;
    }

    internal static async Task PlayPocketFx(BallBase ball, Pocket pocket)
    {
        Play(ResourceManager.Audio_Battle_Pocket);

        // The table may be gone by the time the effect has loaded.
        var (position, colour) = (pocket.Node.WorldPosition, ResourceManager.ScriptConfig.BallColors[ball.ballId]);
        var effect = await PoolManager.Default.Retain(PocketEffectKey);
        effect.WorldPosition = position;
        effect.Shown().Get<PocketEffect>()?.PlayFxWithColor(colour);
        // The effect stays out for three seconds, then is hidden and returned under the key it was
        // retained with.
        await Wait.Milliseconds(3000, effect);
        PoolManager.Default.Release(PocketEffectKey, effect.Hidden());
    }

    static void OnBattlePity(BallBase ball) => AudioManager.PlayAudio(ResourceManager.Audio_Battle_pity).Forget();

    static void OnComboChange(int combo) => ShowBanner(ComboEffectKey, banner => banner.Get<ComboEffect>()?.PlayComboFx(combo)).Forget();

    /// <summary>
    /// One ball earns no praise: 2 shows the Amazing banner, 3 or more the Excellent one.
    /// </summary>
    static void OnBattleRoundPocketBallChange(int count)
    {
        if (count == 2)
            ShowBanner(Applause.AMAZING, _ => Play(ResourceManager.Audio_Battle_Amazing)).Forget();
        else if (count > 2)
            ShowBanner(Applause.EXCELLENT, _ => Play(ResourceManager.Audio_Battle_Excellent)).Forget();
    }

    static void OnPocketBall(BallBase ball, Pocket pocket) => PlayPocketFx(ball, pocket).Forget();

    /// <summary>
    /// Shot power is used directly as the strength, so 0.5 falls in the medium band, from 0.3 up to
    /// 0.7.
    /// </summary>
    static void OnShotHit(ShotInfo shot) =>
        AudioManager.PlayNormalizedAudios(ResourceManager.Audio_Cue_With_Ball, ballWithBallRangeDefine, shot.power);

    /// <summary>
    /// Scales speed into a strength that reaches 1 at 20 below MaxPower, so the hard clip starts at
    /// 70% of that speed.
    /// </summary>
    static void OnBallCollisionBall(BallBase ball, BallBase other, Vector3 velocity) => AudioManager.PlayNormalizedAudios(
        ResourceManager.Audio_Ball_With_Ball, ballWithBallRangeDefine, velocity.Length() / (PhysicConfig.current.MaxPower - 20));

    /// <summary>
    /// Cushions have one clip, so strength sets its volume instead: 0.2 at the faintest touch, and
    /// 1 once speed reaches 80% of MaxPower - 60.
    /// </summary>
    static void OnBallCollisionBorder(BallBase ball, Collider cushion, Vector3 velocity) =>
        Play(ResourceManager.Audio_Ball_With_Border, (velocity.Length() / (PhysicConfig.current.MaxPower - 60)) + 0.2f);

    static void Play(string clip, float volume = 1) => AudioManager.PlayAudio(clip, volume).Forget();

    /// <summary>Shows a pooled effect over the battle screen, until its animation says that it has ended.</summary>
    static async Task ShowBanner(string key, Action<SceneObject> play)
    {
        var banner = await PoolManager.Default.Retain(key);
        banner.SetParent(UIRoot.Instance.panelLayer);
        play(banner.Shown());
        if (banner.Get<AnimationTrigger>() is not { } trigger)
            return;

        trigger.action += Release;

        void Release()
        {
            // The pooled banner keeps its trigger between showings; a handler left on it would
            // release the banner again at the end of a later one.
            trigger.action -= Release;
            PoolManager.Default.Release(key, banner.Hidden());
        }
    }

    sealed class State
    {
        public readonly EventBinder Events = new();
        public bool inited;
    }
}
