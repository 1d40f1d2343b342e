/*
 * Checks what the screen after a won level pays, writes to disk, logs and charges for a replay.
 * xUnit builds a new instance for each test, so each one gets its own game from the field
 * initialiser and Dispose ends it. WinToSettlement plays the level through and hands back the open
 * screen, after which the tests tap its buttons and read balances from DataBase.
 */
using RackRoyal.Game.Tests.Data;

namespace RackRoyal.Game.Tests;

public sealed class SettlementTests : IDisposable
{
    const int Fee = 30;

    readonly TestGame _game = TestGame.Playing(Layouts.Targets(1, 1) with { fee = Fee }, () => GameManager.Instance.UsesHomeMap = true);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_advertisement_triples_the_reward_once_and_quitting_pays_nothing_twice()
    {
        var settlement = _game.WinToSettlement();
        // Read after the win has been paid, so the base reward of 100 is already in this figure
        // and tripling may add only 200 more.
        var paid = DataBase.Item.GetCoinCount();
        Assert.Contains("+100", _game.Texts);
        Assert.Equal(3, DataBase.ChestBox.GetCurProgress(ChestType.NORMAL));

        _game.Tap(settlement.AdBtn);
        _game.CloseAd();
        _game.Step(2);
        Assert.Contains("+100", _game.Texts);

        _game.Tap(settlement.AdBtn);
        _game.WatchAd();
        // The button is hidden by now, so the handler is called directly to show that a second
        // completed advertisement adds nothing.
        settlement.OnAdBtnClick();
        _game.WatchAd();
        Assert.Contains("+300", _game.Texts);
        Assert.False(settlement.AdBtn.Node.Active);

        _game.Restart();
        Assert.Equal(paid + 200, DataBase.Item.GetCoinCount());
    }

    [Fact]
    public void The_chest_progress_reaches_the_disk_with_the_coins()
    {
        DiskWatch<(int Progress, int Coins)>? watch = null;
        void Begin()
        {
            // Runs after each step but acts once, on the first one that finds the screen open.
            if (watch is not null || !UIController.IsOpen(ViewId.SettlementView))
                return;

            // What the level paid as it was played is on the disk before the screen starts.
            DataBase.SaveAll();
            watch = new(_game, saves => (
                Saved.OfChest(saves("ChestBox"), "chestProgressDict", ChestType.NORMAL), Saved.Count(saves("Item"), ItemType.COIN)));
        }

        _game.Stepped += Begin;
        _game.WinToSettlement();
        _game.Stepped -= Begin;
        using var watched = watch!;

        // Only two pairs may ever be saved: neither reward, or both. A save with the chest 3
        // further on but the coins unchanged would be listed by Breaking.
        var (before, after) = (watched.First, (watched.First.Progress + 3, watched.First.Coins + 100));
        Assert.Empty(watched.Breaking(saves => saves == before || saves == after));
        Assert.Equal(after, watched.Last);
    }

    [Fact]
    public void The_win_is_logged_once_though_the_screen_closes_after_it()
    {
        _game.Tap(_game.WinToSettlement().Btns[1]);
        _game.RunUntil(() => !UIController.IsOpen(ViewId.SettlementView));

        Assert.Equal("Win", Assert.Single(_game.Events(EventPlace.vexu_battle_finished))["completeState"]);
    }

    [Fact]
    public void A_replay_costs_the_fee_and_its_settlement_marks_what_was_had_before()
    {
        var first = _game.WinToSettlement();
        Assert.DoesNotContain(first.Node.GetAll<RewardGetState>(), row => row.IsRewardGet);

        // One coin short, 29 of 30, must open the coin offer instead of the level; exactly 30 then
        // starts it and leaves 0.
        _game.SetCoins(Fee - 1);
        _game.Tap(first.Btns[0]);
        _game.Run(0.5);
        Assert.True(UIController.IsOpen(ViewId.GetGoldView));
        UIController.Close(ViewId.GetGoldView);
        _game.Run(Pointer.SettleSeconds);

        _game.SetCoins(Fee);
        _game.Tap(first.Btns[0]);
        _game.RunUntil(() => _game.CanShoot);
        Assert.Equal(0, DataBase.Item.GetCoinCount());

        Assert.All(_game.WinToSettlement().Node.GetAll<RewardGetState>(), row => Assert.True(row.IsRewardGet));
        // Still 3 after two wins, so the replay added no chest progress.
        Assert.Equal(3, DataBase.ChestBox.GetCurProgress(ChestType.NORMAL));
    }
}
