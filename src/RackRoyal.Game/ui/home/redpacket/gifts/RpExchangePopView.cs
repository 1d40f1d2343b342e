/*
 * Grants the starting coins, an amount read from the configuration when the popup opens.
 * Collecting closes the popup first and lets the coins fly afterwards, with the shower calling the
 * reward's Pay. Credit then checks a saved flag, so a grant that was already taken adds nothing.
 */
namespace RackRoyal.Game.UI.Home;

/// <summary>The coins with which the red-packet mode welcomes a player, once.</summary>
public sealed class RpExchangePopView : ViewComp
{
    public Label CoinsText = null!;

    int GET_COINS;
    bool _taken;

    public async Task OnGetButtonClick()
    {
        if (_taken)
            return;

        _taken = true;
        Log.Debug(">>> RpExchangePopView >> OnOpen > 领取金币 ...");
        // Created before the first wait and kept in a local, because the popup closes before the
        // shower pays it.
        var reward = PendingReward.Outliving(Credit);
        await Wait.Milliseconds(200);
        AudioManager.PlayAudio(ResourceManager.Audio_Spin_Get_Reward).Forget();
        Close();
        await CoinShower.ToWallet(CoinShower.Origin, reward.Pay);
    }

    protected override void OnOpen()
    {
        GET_COINS = DefaultConfigAccessor.INSTANCE.GetRpStartCoin();
        CoinsText.Text = Invariant($"+{GET_COINS}");
    }

    [Template(nameof(RpExchangePopView))]
    static SceneObject Build(RpExchangePopView view) => Dialog.Titled(
        "StartCoins_Title",
        Prizes.OfCoins(Prizes.Light(), Icons.Of("redpacket/packets", 270), view.CoinsText = Prizes.Amount()),
        Labels.Paragraph("StartCoins_Text"),
        Buttons.Primary("Collect", () => view.OnGetButtonClick().Forget()));

    // A level that starts while the coins are in the air offers them again.
    void Credit() => DataBase.SaveTogether(() =>
    {
        // Asked when the coins are paid, not at the click, and set in the same save as the coins,
        // so that flag and wallet agree.
        if (DataBase.Common.IsGetFirstCoins())
            return;

        DataBase.Common.GetFirstCoins();
        DataBase.Item.IncreaseCoin(GET_COINS);
    });
}
