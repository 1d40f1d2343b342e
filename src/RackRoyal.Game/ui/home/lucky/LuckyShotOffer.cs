/*
 * Turns a press of the play button into a lucky shot. A free shot is played at once; otherwise an
 * advertisement is shown, and the shot waits until the listener set up in OnInit reports a reward.
 * Either way Play publishes the start event and closes the pop-up.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>A pop-up that offers a lucky shot: the day's free one, or one for an advertisement.</summary>
public abstract class LuckyShotOffer(ViewId viewId) : ViewComp
{
    protected bool IsFree { get; private set; }

    public virtual Task OnPlayClick()
    {
        var ad = Task.CompletedTask;
        if (IsFree)
            Play();
        else
            ad = AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_LUCKY_SHOOT_PLAY);
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.luckyshot_play_button, viewId, IsFree ? "free" : "ad");
        return ad;
    }

    protected override void OnInit() => this.With(new RewardAdListener(OnRewardAdCallBack));

    /// <summary>
    /// Read once per opening, so the path taken on a press and the label logged after it agree.
    /// </summary>
    protected override void OnOpen() => IsFree = DataBase.User.HasFreeLuckyShotToday;

    void OnRewardAdCallBack(AdEventType adEvent)
    {
        if (adEvent == AdEventType.ON_AD_REWARDED)
            Play();
    }

    void Play()
    {
        EventBus.Publish(BusEventConstant.UIBattleLuckyShotGameStart);
        Close();
    }
}
