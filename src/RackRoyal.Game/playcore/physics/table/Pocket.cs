namespace RackRoyal.Game.Physics;

/// <summary>One pocket: the volumes that catch a ball and notice a near miss, its marker for calling, and its coins.</summary>
public sealed class Pocket : Component, IPressHandler, IClickHandler, ISettles
{
    const float TriggerHeight = 3;
    const float TapSide = 3.5f;
    const int CoinsPerPot = 4;

    // How far the number of coins won rises, in units of the UI.
    static readonly Vector2 CoinNumberRise = new(0, 0.75f);

    public readonly int id;
    public readonly TouchArea pocketCollider;
    public readonly TouchArea callPocketCollider = new() { Enabled = false };
    public readonly CapsuleTrigger innerCollider;
    public readonly CapsuleTrigger outterCollider;
    public CallPocketEffect? callPocketEffect;

    bool _fxPlaying;

    /// <summary>The pockets pulse to be called after a shot: a tap meant for what was there a moment before must not call one.</summary>
    public Settling Settling { get; } = new();

    public Pocket(int id, float radius)
    {
        this.id = id;
        pocketCollider = new TouchArea { Radius = radius, Enabled = false };
        innerCollider = new CapsuleTrigger(radius - PhysicConfig.BALL_RADIU, TriggerHeight)
        {
            Layer = BodyLayer.PocketChecker,
            Tag = BodyTypeTag.PocketChecker,
        };
        outterCollider = new CapsuleTrigger(radius + PhysicConfig.BALL_RADIU, TriggerHeight)
        {
            Layer = BodyLayer.PocketRangeChecker,
            Tag = BodyTypeTag.PocketRangeChecker,
        };
        this.Sized(TapSide).With(callPocketCollider)
            .Holding(pocketCollider, innerCollider.Named(nameof(innerCollider)), outterCollider.Named(nameof(outterCollider)));
    }

    public async Task InitCallPocketEffect() =>
        callPocketEffect = (await AssetLibrary.InstantiateAsync("FX_CallPocket", this))?.Get<CallPocketEffect>();

    public void SetCallPocketState(CallPocketState state)
    {
        var wasCallable = callPocketCollider.Enabled;
        callPocketEffect?.SetState(state);

        // A pocket takes touches only while it can be called; at other times a tap near it aims, as anywhere on the table.
        pocketCollider.Enabled = callPocketCollider.Enabled = callPocketEffect?.state == CallPocketState.UnSelected;
        if (callPocketCollider.Enabled && !wasCallable)
            Settling.Appear();
    }

    public void OnPress(PointerEvent pointer) => Settling.Press();

    public void OnRelease(PointerEvent pointer)
    {
    }

    public void OnClick(PointerEvent pointer)
    {
        AppLog.Info(FormattableString.Invariant($"On Pocket click id={id}"));
        if (Settling.Click() && callPocketEffect?.state == CallPocketState.UnSelected)
            EventBus.Publish(BusEventConstant.UIBattleCallPocket, this);
    }

    /// <summary>Flies coins from the pocket to a point of the UI, after those of earlier pots have arrived.</summary>
    public async Task PlayCoinFx(int coinCount, Vector2 target)
    {
        await Wait.Until(() => !_fxPlaying, this);
        _fxPlaying = true;
        var from = CameraManager.TableToUi(Node.WorldPosition);

        // The number rises from a pocket, but up to one on the top rail, so that it ends on the table and not on the pills above it.
        var (rise, end) = Node.WorldPosition.Y > 0 ? (from - CoinNumberRise, from) : (from, from + CoinNumberRise);
        if (coinCount > 0)
            GameTipsManager.INSTANCE.ShowCoinNumTips(coinCount, rise, end, Stage.Find<BattlePanel>());
        await EffectManager.PlayCoinFx(from, target, CoinsPerPot);
        _fxPlaying = false;
    }
}
