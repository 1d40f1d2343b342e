/*
 * Sets one shared prediction mode as the prop takes effect and returns it to Simple after the
 * prop's last shot; a bare Dispose leaves the mode as it is.
 */
namespace RackRoyal.Game.Battle;

/// <summary>A prop that chooses how shots are predicted while it lasts.</summary>
public abstract class PredictionProp(PredictMode mode, string effectKey) : PropBase
{
    protected override Task UseProcess() => Apply(async () =>
    {
        // Props from the other channels skip the flight.
        if (channel == UsePropChannel.LEVEL_START_GIFT)
        {
            await PlayStartFlyFx();
            EventBus.Publish(BusEventConstant.Audio_GetProp);
        }

        ShotPredictSystem.SetPredictMode(mode);
    });

    protected override void CompleteProcess() => ShotPredictSystem.SetPredictMode(PredictMode.Simple);

    Task PlayStartFlyFx() => PropFlight.Play(effectKey, 0.5f, screen => screen.propPanel.GetPropItemPos(info.type));
}
