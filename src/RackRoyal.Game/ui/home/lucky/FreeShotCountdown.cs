namespace RackRoyal.Game.UI.Home;

/// <summary>Counts down to the next free lucky shot, for as long as its object exists.</summary>
public sealed class FreeShotCountdown : Component
{
    int? _timerId;

    /// <summary>Negative once the wait is over.</summary>
    public static long SecondsLeft => DataBase.User.FreeLuckyShotPlayTime - TimeHelper.NowInSeconds() + BattleLuckyShot.LUCKY_SHOT_CD;

    /// <summary>Writes the time left on a label every second, and then calls <paramref name="onEnd"/>: at once if none is left.</summary>
    public void Run(Label clock, Action onEnd)
    {
        Stop();
        var seconds = (int)Math.Clamp(SecondsLeft, 0, int.MaxValue);
        if (seconds == 0)
        {
            onEnd();
            return;
        }

        Show(seconds);
        _timerId = TimerHelper.Instance.AddPerSecondCallTimer(seconds, Show, End);

        void Show(float left) => clock.Text = TimeUtils.SecondFormatHhMmSs((long)left);

        // A timer also completes as it is removed, and its id then goes to another.
        void End()
        {
            if (_timerId is null)
                return;

            _timerId = null;
            onEnd();
        }
    }

    protected override void OnDestroy() => Stop();

    void Stop()
    {
        if (_timerId is not { } id)
            return;

        _timerId = null;
        TimerHelper.RemoveTimer(id);
    }
}
