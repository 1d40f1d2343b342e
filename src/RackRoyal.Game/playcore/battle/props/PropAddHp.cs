/*
 * Adds one hit point once the heart has landed.
 */
namespace RackRoyal.Game.Battle;

/// <summary>A heart that flies to the hit points.</summary>
public sealed class PropAddHp : PropBase
{
    protected override async Task UseProcess()
    {
        await Apply(async () =>
        {
            await PropFlight.Play(PropFlight.ADD_HP, 0.75f, screen => screen.hpLabel.Node.WorldPosition);
            ((BattleNormalBase)battle).hp++;
        });
        EventBus.Publish(BusEventConstant.Audio_GetProp);
        // Apply has just subscribed the prop to the shot count, so it must be taken off here.
        Dispose();
    }
}
