namespace RackRoyal.Game.Physics;

/// <summary>One pocket: the volumes that catch a ball and notice a near miss, its marker for calling, and its coins.</summary>
public sealed class Pocket : Component, IClickHandler
{
    const float TriggerHeight = 3;
    const float TapSide = 3.5f;

    public readonly int id;
    public readonly TouchArea pocketCollider;
    public readonly TouchArea callPocketCollider = new() { Enabled = false };
    public readonly CapsuleTrigger innerCollider;
    public readonly CapsuleTrigger outterCollider;
    public CallPocketEffect? callPocketEffect;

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
        callPocketEffect?.SetState(state);

        // A pocket takes touches only while it can be called; at other times a tap near it aims, as anywhere on the table.
        pocketCollider.Enabled = callPocketCollider.Enabled = callPocketEffect?.state == CallPocketState.UnSelected;
    }

    public void OnClick(PointerEvent pointer)
    {
        AppLog.Info(FormattableString.Invariant($"On Pocket click id={id}"));
        if (callPocketEffect?.state == CallPocketState.UnSelected)
            EventBus.Publish(BusEventConstant.UIBattleCallPocket, this);
    }
}
