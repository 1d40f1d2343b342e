namespace RackRoyal.Game.UI.Home;

/// <summary>The tier that a lucky shot reached, whether it was the free one, and what it paid.</summary>
public class LuckyShotGetRewardViewModel : ViewModel
{
    public const int ConsolationCash = 100;

    public int rewardType;
    public bool isFree;

    /// <summary>The coins, or for a shot outside the rings the cash, that <see cref="Grant"/> gave.</summary>
    public int amount;

    /// <summary>Pays the tier's prize. The shot saves it in the same write that counts the free play used.</summary>
    public void Grant()
    {
        if (rewardType == BattleLuckyShot.REWARDTYPE_NONE)
        {
            DataBase.Item.IncreaseCash(amount = ConsolationCash);
            return;
        }

        amount = DataBase.User.RewardIsGet(rewardType) ? 0 : BattleLuckyShot.PrizeOf(rewardType, isFree);
        DataBase.Item.IncreaseCoin(amount);
    }
}
