/*
 * Covers the pop-ups shown before a level: which props they give, what an advertisement adds, and
 * how fees are taken. Each test starts from a fresh game moved to map 5; those that need known
 * cards call Offer before opening a pop-up. Results are read mainly from
 * PropSystem.levelStartUseList, which holds the props waiting for the next level, and from the
 * open views, the coin count and the logged events.
 */
namespace RackRoyal.Game.Tests;

public sealed class LevelStartTests : IDisposable
{
    readonly TestGame _game = TestGame.Launch();

    public LevelStartTests() => _game.GoToMap(5);

    static MapLevelModel Level => DataBase.Battle.GetMapLevelRecordByLevelIndex(5)!;

    /// <summary>
    /// Searched anew on each use, so the cards belong to whichever pop-up is open at that moment.
    /// </summary>
    static List<LevelStartCard> Cards => [.. UIRoot.Instance.popupLayer.GetAll<LevelStartCard>()];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Closing_takes_the_gift_back_but_leaves_what_an_advertisement_won_and_playing_uses_both()
    {
        Offer(show: [3, 2, 1], gift: [3, 1]);
        _game.OpenLevelStart(ViewId.LevelStartPopView, Level);
        Assert.Equal([PropType.AIM_LINE], PropSystem.levelStartUseList);

        // An advertisement closed early gives nothing, neither then nor with the next one.
        _game.Tap(Cards[1].AdBtn);
        _game.CloseAd();
        _game.Step(2);
        _game.Tap(Cards[2].AdBtn);
        _game.WatchAd();
        _game.Run(1);
        // Card 0 holds the gift, card 1 had its advertisement closed early, and card 2 had its
        // advertisement watched.
        Assert.Equal([true, false, true], Cards.Select(card => card.IconGetImage.Node.Active));

        _game.Tap(Stage.Find("Close")!);
        // The gift, AIM_LINE, is withdrawn on closing; HP was earned by the advertisement and
        // stays for the next opening.
        Assert.Equal([PropType.HP], PropSystem.levelStartUseList);

        List<PropType> used = [];
        PropSystem.ON_PROP_USE += used.Add;
        _game.OpenLevelStart(ViewId.LevelStartPopView, Level);
        _game.Tap("Play");
        _game.RunUntil(() => used.Count == 2);
        Assert.Equal([PropType.HP, PropType.AIM_LINE], used);
        // The second entry reports no advertisement prop, although HP is active, because HP was
        // won during the earlier opening.
        Assert.Equal(
            [("{AIM_LINE,HP,}", "{HP,}", "close"), ("{AIM_LINE,HP,}", "none", "go_battle")],
            _game.Events(EventPlace.vexu_dungeon_prepare_view)
                .Select(sent => (sent["activePropList"], sent["adPropList"], sent["clickButton"])));
    }

    [Theory]
    [InlineData]
    [InlineData(2)]
    [InlineData(2, 3)]
    public void A_short_show_list_is_filled_up_with_locked_cards(params int[] show)
    {
        Offer([.. show], gift: []);
        _game.OpenLevelStart(ViewId.LevelStartPopView, Level);
        // Three cards are shown in all: an empty list gives 3 locked ones, one entry gives 2, two
        // entries give 1. The last card is therefore locked in every case, which is why it is the
        // one tapped below.
        Assert.Equal(3 - show.Length, Cards.Count(card => card.PositiveTrans.Active));

        _game.Tap(Cards[2]);
        _game.Run(0.3);
        Assert.Contains("This prop is still locked", _game.Texts);
    }

    [Fact]
    public void The_first_boss_pop_up_lets_no_other_cards_open_and_starts_no_battle()
    {
        Offer(show: [3, 2, 1], gift: [3]);
        _game.OpenLevelStart(ViewId.BossLevelStartPopView, _game.UnlockBoss());
        _game.OpenLevelStart(ViewId.LevelStartPopView, Level);
        // The boss's level number is still shown and the gift is listed once, so the second
        // request neither replaced the pop-up nor granted its props again.
        Assert.Contains("Level 10", _game.Texts);
        Assert.Equal([PropType.AIM_LINE], PropSystem.levelStartUseList);

        _game.Tap("Play");
        _game.Run(1);
        Assert.Equal([ViewId.HomeView], UIController.Instance.OpenViews);
        Assert.Empty(PropSystem.levelStartUseList);
    }

    [Theory]
    [InlineData(ViewId.BossLevelStartPopViewV2, 50)]
    [InlineData(ViewId.BossLevelStartPopViewV3, 0)]
    public void A_boss_fee_is_stored_with_the_boss_and_not_over_the_normal_level(ViewId view, int fee)
    {
        _game.GoToMap(11);
        _game.OpenLevelStart(view, _game.UnlockBoss());
        // Index 10 names both a boss record and a normal map record, so both are looked up to
        // prove that only the boss one was written.
        Assert.Equal(fee, DataBase.Battle.GetBossLevelRecordByLevelIndex(10)!.Fee);
        Assert.Equal(BattleType.Normal, DataBase.Battle.GetMapLevelRecordByLevelIndex(10)!.BattleType);
    }

    [Fact]
    public void The_long_line_and_the_fee_are_paid_in_coins()
    {
        // 125 coins less 100 for the long line leaves 25, and the level's fee of 20 leaves the 5
        // checked at the end.
        _game.SetCoins(125);
        _game.OpenLevelStart(ViewId.LevelStartPopViewV2, Level);
        _game.Tap("100");
        Assert.Equal([PropType.EXTENDSION_LINE], PropSystem.levelStartUseList);

        _game.Tap("Play");
        _game.WaitForTurn();
        Assert.Equal((5, 5), (DataBase.Item.GetCoinCount(), _game.Battle.currentMapInfo.index));
    }

    [Fact]
    public void Coins_that_have_gone_buy_neither_the_long_line_nor_the_level()
    {
        _game.SetCoins(100);
        _game.OpenLevelStart(ViewId.LevelStartPopViewV2, Level);
        // The balance drops while the pop-up is open, to one below the fee of 20, so the price
        // must be checked again at the tap and not only on opening.
        _game.SetCoins(19);
        _game.Tap(Stage.Find<LevelStartPopViewV2>()!.PayBtn);
        Assert.Contains("Free", _game.Texts);

        _game.Tap("Play");
        _game.Run(1);
        Assert.Equal([ViewId.HomeView, ViewId.LevelStartPopViewV2, ViewId.GetGoldView], UIController.Instance.OpenViews);

        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_BUY_PROP);
        _game.WatchAd();
        Assert.Empty(PropSystem.levelStartUseList);
    }

    [Fact]
    public void An_open_card_gives_its_own_prop_for_an_advertisement()
    {
        _game.OpenLevelStart(ViewId.LevelStartPopViewV3, Level);
        _game.Tap(Cards[1].AdBtn);
        _game.WatchAd();
        _game.Step(2);
        _game.Tap("Play");

        Assert.Equal([PropType.HP], PropSystem.levelStartUseList);
        Assert.Equal("{HP,}", _game.Events(EventPlace.vexu_dungeon_prepare_view).Single()["adPropList"]);
        Assert.Equal(["startpop_get_prop_byad_button", "go_battle_button"], _game.ButtonClicks());
    }

    /// <summary>
    /// Changes the shared config row in place and points the level at it, so it has to run before
    /// the pop-up is opened.
    /// </summary>
    static void Offer(List<int> show, List<int> gift)
    {
        var row = PropConfigAccessor.INSTANCE.GetRemoteConfig(Level.PropConfigId = MapLevelModel.DEFAULT_PROP_CONFIG_ID)!;
        (row.Group, row.Gift) = (show, gift);
    }
}
