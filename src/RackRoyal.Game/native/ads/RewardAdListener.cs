namespace RackRoyal.Game.Native;

/// <summary>Passes on the events of rewarded advertisements for as long as its object exists.</summary>
public sealed class RewardAdListener(Action<AdEventType> onEvent) : Component
{
    protected override void OnCreate() => AdMgr.AddListener(AdType.REWARD, Hear);

    protected override void OnDestroy() => AdMgr.RemoveListener(AdType.REWARD, Hear);

    void Hear(VexuAdCallBack callBack) => onEvent(callBack.eventType);
}
