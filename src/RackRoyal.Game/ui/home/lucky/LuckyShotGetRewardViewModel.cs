namespace RackRoyal.Game.UI.Home;

/// <summary>The tier that a lucky shot reached, whether it was the free one, and what it pays.</summary>
public class LuckyShotGetRewardViewModel : ViewModel
{
    public const int ConsolationCash = 100;

    public int rewardType;
    public bool isFree;

    /// <summary>The coins, or for a shot outside the rings the cash, that the tier pays.</summary>
    public int amount;

    /// <summary>Lets the counters show the prize, which <see cref="Grant"/> paid as the shot was taken.</summary>
    public Action? show;

    /// <summary>The prize of a tier; a ring already collected pays nothing.</summary>
    public static LuckyShotGetRewardViewModel Of(int tier, bool isFree) => new()
    {
        rewardType = tier,
        isFree = isFree,
        amount = tier == BattleLuckyShot.REWARDTYPE_NONE ? ConsolationCash
            : DataBase.User.RewardIsGet(tier) ? 0 : BattleLuckyShot.PrizeOf(tier, isFree),
    };

    /// <summary>Pays the prize, held back from the counters. The shot saves it in the same write that spends it.</summary>
    public void Grant()
    {
        var isCash = rewardType == BattleLuckyShot.REWARDTYPE_NONE;
        show = CounterLag.Hold(isCash ? ItemType.CASH : ItemType.COIN, amount);
        if (isCash)
            DataBase.Item.IncreaseCash(amount);
        else
            DataBase.Item.IncreaseCoin(amount);
    }
}
