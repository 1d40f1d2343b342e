/*
 * Shows progress through the current run of wins and pays a coin bonus when the run is full.
 * Refresh works out the figure from the total of wins and grants the bonus first; after the delay
 * it draws the bar and, if it paid, flies coins to the coin counter and empties the bar. It runs
 * on creation through Init, and on request through DoRefresh.
 */
using static System.FormattableString;

namespace RackRoyal.Game.UI.Battle;

/// <summary>Shows how many wins are left until the next coin bonus, and pays it once when it is reached.</summary>
public sealed class SettlementExtraReward : Component
{
    const int CoinsFlown = 10;

    Slider slider = null!;
    Label levelProgressText = null!;
    Label coinText = null!;
    Image coinIcon = null!;
    Image finishedIcon = null!;

    /// <summary>
    /// At least 1, so that a configured zero cannot cause a division by zero in the remainder or
    /// the bar's share.
    /// </summary>
    static int Need => Math.Max(1, Config.GetDefConfModel().ExtraLevelCount);

    /// <summary>
    /// A plate with the wins' bar on its left and the bonus on its right, each clear of the coin that caps it; the gold bonus stands
    /// beside the green fill, where it reads.
    /// </summary>
    public static SettlementExtraReward Build()
    {
        var bonus = new SettlementExtraReward();
        return bonus.Sized(156, 38).Holding(
            Pills.Blank(142, 32).At(-7, 0),
            bonus.slider = Pills.Bar(Tone.Green, 68, 32).At(-44, 0),
            bonus.levelProgressText = Labels.Text("", Theme.Outlined(19), 56).At(-44, 0),
            bonus.coinText = Labels.Text("", Theme.Golden(18), 44).At(13, 0),
            bonus.coinIcon = Icons.Coin(38).At(59, 0),
            bonus.finishedIcon = new Image(Shapes.Plastic(Tone.Green, Shapes.Round)).Sized(34).At(59, 0)
                .Holding(Icons.Kit("check", 20)).Hidden());
    }

    public Task Init() => Refresh(0);

    /// <summary>
    /// The callback comes after the whole refresh, coin flight included if the bonus was paid.
    /// </summary>
    public async Task DoRefresh(int delayTime, Action? onComplete)
    {
        await Refresh(delayTime);
        onComplete?.Invoke();
    }

    public async Task Refresh(int delayTime)
    {
        var bonus = Config.GetDefConfModel().ExtraLevelReward;
        var total = DataBase.Battle.GetTotalBattleWinCount();
        coinText.Text = Invariant($"+{bonus}");
        // With a need of 5, 7 wins show 2, and 10 wins show 5 instead of 0, so that the full bar
        // is seen. Once the last rewarded total is also 10, the bar shows 0.
        var shown = DataBase.Common.GetLastRewardBattleCount() == total ? 0 : total % Need == 0 ? Need : total % Need;
        // Granted before the delay and the flight, so leaving the screen during either does not
        // cost the player the bonus.
        var granted = shown == Need && CheckReward(total, bonus);
        await Wait.Milliseconds(delayTime, this);
        DoRefreshUI(shown, Need);
        if (!granted)
            return;

        // The finished state has hidden coinText by now, but its node still marks where the coins
        // set off.
        await EffectManager.PlayCoinFx(coinText.Node.WorldPosition, ResCoinUI.FlightTarget, CoinsFlown);
        SetZero();
    }

    protected override void OnCreate() => Init().Forget();

    /// <summary>
    /// Changes the reward's record and the coins inside one SaveTogether call. False means that no
    /// coins were added, and Refresh then skips the flight.
    /// </summary>
    static bool CheckReward(int total, int bonus) => DataBase.SaveTogether(() =>
    {
        if (DataBase.Common.CheckGetExtraReward(total) || !DataBase.Common.DoGetExtraLevelReward(total))
            return false;

        DataBase.Item.IncreaseCoin(bonus);
        return true;
    });

    void DoRefreshUI(int battleShowCount, int needBattleCount)
    {
        levelProgressText.Text = Invariant($"{battleShowCount} / {needBattleCount}");
        // The cast comes first, as integer division would give 0 for every count below the need; 2
        // of 5 gives 0.4.
        slider.Value = (float)battleShowCount / needBattleCount;
        SetFinishedState(battleShowCount >= needBattleCount);
    }

    void SetFinishedState(bool finished)
    {
        coinIcon.Shown(!finished);
        coinText.Shown(!finished);
        finishedIcon.Shown(finished);
    }

    void SetZero() => DoRefreshUI(0, Need);
}
