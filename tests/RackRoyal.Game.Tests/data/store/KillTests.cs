/*
 * Plays the game through its own screens and checks, from the save files, that changes which
 * belong together also reach the disk together. Some tests put a DiskWatch on the folder, which
 * reads the saves whenever a frame has changed them, and then assert that no reading breaks a
 * rule. Others take a Snapshot, put it back with Restore during a restart, and look at what the
 * new start finds. KilledShot goes further and lets FaultyFiles end the file operations at a
 * chosen step. Starting values are read from the disk before a watch begins, since the watch takes
 * its first reading in its constructor.
 */
using System.Text.Json.Nodes;
using RackRoyal.Engine.Tests.Storage;
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests.Data;

/// <summary>The save folder as a kill would leave it: whatever had reached the disk, and nothing that was still in memory.</summary>
public class KillTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_reaches_the_disk_with_its_play_its_stars_and_its_pot_together(bool redPacket)
    {
        using var game = TestGame.AtTable(redPacket);
        var player = new CompetentPlayer(game);
        // Zero means that no battle is current. The wait after a shot accepts 1 or 2 alone, so a
        // gap between the two levels does not end it.
        int Level() => BattleFactory.currentBattle?.currentMapInfo.index ?? 0;
        var wallet = CoinsOnDisk(game);
        using var watch = new DiskWatch<Win>(game, Win.Read);
        game.RepeatUntil(() => Level() != 1, () =>
        {
            player.TakeShot();
            // A pop-up counts as progress at level 1 alone, where the outer loop then shoots
            // again. Once level 2 is current, the wait lasts until its first shot is possible.
            game.RunUntil(() => (Level() is 1 or 2 && game.CanShoot) || (Level() == 1 && game.DismissPopUp()), seconds: 20);
        }, seconds: 300);

        // Before the win a reading is 0 stars, not won, level 1 unlocked; after it, 3 stars, won,
        // level 2 unlocked. A save that unlocked level 2 without the record of level 1 would
        // compare false with true and be listed here.
        Assert.Empty(watch.Breaking(win => win.Stars == win.LevelStars && win.Won == (win.MaxUnlock == 2)));
        Assert.Empty(watch.Breaking(win => win.PlaysWon == (win.Won ? 1 : 0)));
        // The pot must be empty in the same reading that first shows the win, and the wallet
        // larger. Until then the wallet may not move, so neither half of the transfer can show
        // alone.
        if (redPacket)
            Assert.Empty(watch.Breaking(win => win.Won ? win.Pot == 0 && win.Wallet > wallet : win.Wallet == wallet));
        // The rules above also hold if no win was ever saved, so this proves that the last reading
        // has it.
        Assert.Equal((3, 2, 1), (watch.Last.Stars, watch.Last.MaxUnlock, watch.Last.PlaysWon));

        // Killed now and started again, the game goes on at level 2.
        var files = Snapshot(game);
        // The copy was taken while the game still ran, and the restart's callback puts it back.
        // What the game writes on its way out therefore does not count as saved.
        game.Restart(() => Restore(game, files));
        Assert.Equal(2, game.Battle.currentMapInfo.index);
    }

    /// <summary>
    /// The prize is swapped for a fixed one, so that coins can come from the milestones alone and
    /// the two kinds of payment are checked apart.
    /// </summary>
    [Fact]
    public void The_wheel_spends_each_spin_in_the_write_that_pays_its_prize_as_it_starts_and_each_milestone_with_its_coins()
    {
        var energy = Invariant($$"""[{"ItemType":3,"ItemCount":1,"ItemRate":1}]""");
        // Both rows pay one energy, so it does not matter which of them a spin lands on.
        var table = System.Text.Json.JsonSerializer.Serialize(
            new[] { new { id = 1, SpinReward = energy }, new { id = 2, SpinReward = energy } });
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("LuckyWheelConfig", table));
        AdMgr.AD_MGR = new EditorAdMgr();
        var tuning = Config.GetDefConfModel();
        game.Run(1);
        var start = CoinsOnDisk(game);
        var (firstEnergy, firstLeft) = (OnDisk(game, ItemType.ENERGY), SpinsLeftOnDisk(game));
        game.Press("Wheel");
        // Goes on to the spin count of the second milestone, so that both milestones are paid by
        // the end. A new watch for every spin makes its first reading the state before the tap.
        for (var spin = 1; spin <= tuning.LuckyWheelAdList[1]; spin++)
        {
            // Each spin's prize is one energy.
            using var watch = new DiskWatch<(int Spent, int Prizes, int Coins, int Owed)>(game, saves => (
                firstLeft - (int)saves("Common")["luckyWheelRemainCount"]!,
                OnDisk(saves("Item"), ItemType.ENERGY) - firstEnergy,
                OnDisk(saves("Item"), ItemType.COIN),
                start + saves("Common")["luckyWheelGetRewardList"]!.AsArray().Sum(step => tuning.LuckyWheelRewardList[(int)step!])));
            var tapped = game.Frames;
            game.Tap("Spin");
            game.WaitFor(ViewId.SpinGetRewardPopView);

            // Owed is the starting coins plus the reward of every milestone that the "Common" save
            // lists as collected. A milestone listed without its coins, or coins without the
            // milestone, breaks the rule, as does a spin spent without its energy.
            Assert.Empty(watch.Breaking(saves => saves.Spent == saves.Prizes && saves.Coins == saves.Owed));
            // Find gives frame 0 when no reading matches, which puts the difference below 1 and
            // fails the range. The upper limit of 30 frames ties the write to the start of the
            // spin, not to the pop-up that ends it.
            var (spentAt, _) = watch.Readings.Find(reading => reading.Saves.Spent == spin);
            Assert.InRange(spentAt - tapped, 1, 30);
            game.Tap("Collect");
            game.Run(2);
        }

        // The spins paid energy, so the wallet has grown by the two milestones and nothing else.
        Assert.Equal(start + tuning.LuckyWheelRewardList[0] + tuning.LuckyWheelRewardList[1], CoinsOnDisk(game));
    }

    /// <summary>
    /// The free shot and the one paid for with an ad take their prizes from different settings, and
    /// the free one also has a flag to clear, so both are run.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lucky_shot_is_spent_and_its_prize_paid_on_the_disk_in_the_frame_it_is_taken_and_counted_when_shown(bool isFree)
    {
        using var game = TestGame.AtLuckyShot(isFree ? null : SpendTheFreeShot);
        var tuning = Config.GetDefConfModel();
        var prize = isFree ? tuning.LuckyReward4 : tuning.LuckyAdReward4;
        game.Tap(isFree ? "Play for free" : "Play");
        if (!isFree)
            game.WatchAd();
        // The ball's place decides the ring that the shot ends in, and the expected prize is the
        // fourth reward. Another value here would need another prize above.
        game.SetBallAt(0.8f);
        game.Run(1);
        var coins = CoinsOnDisk(game);
        using var watch = new DiskWatch<(bool Free, int Coins)>(game, saves => (
            (bool)saves("User")["HasFreeLuckyShotToday"]!, OnDisk(saves("Item"), ItemType.COIN)));
        // Subscribed before the nudge, or the shot's event would be missed.
        var taken = TakenAt(game);
        var counter = Stage.Find<LuckyShotBattlePanel>()!.Node.GetAll<ResCoinUI>().Single().countText;
        game.NudgeCueBall();
        // The disk may already have the prize at this point, but the counter must still show the
        // old coins until the prize view has come up.
        Assert.Equal(Invariant($"{coins}"), counter.Text);
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        game.Run(1);
        Assert.Equal(Invariant($"{coins + prize}"), counter.Text);

        // Without a paid reading, Find gives frame 0 and the difference turns negative, which
        // fails the range. One frame of delay is allowed.
        var spentAt = watch.Readings.Find(reading => reading.Saves.Coins != coins).Frame;
        Assert.InRange(spentAt - taken(), 0, 1);
        // Two states are legal: before the shot, and spent with the prize paid. For the free shot,
        // (false, coins) would be a shot lost without pay and (true, coins + prize) one that could
        // be taken again.
        Assert.Empty(watch.Breaking(saves => saves == (isFree, coins) || saves == (false, coins + prize)));
        // Once paid, no later write may bring the old coins back.
        Assert.DoesNotContain(watch.Readings, reading => reading.Frame > spentAt && reading.Saves.Coins == coins);
    }

    /// <summary>
    /// The first run is never killed and gives the number of steps and the prize. Every later run
    /// plays the shot afresh and is killed one step further on.
    /// </summary>
    [Fact]
    public void A_lucky_shot_killed_at_any_step_from_the_pull_to_the_prize_is_never_offered_again_nor_paid_twice()
    {
        var (steps, _, (_, prize)) = KilledShot(int.MaxValue);
        // The run at steps + 1 has its kill after the last operation that was counted up to the
        // prize view.
        for (var kill = 1; kill <= steps + 1; kill++)
        {
            var run = KilledShot(kill);
            // Either the shot is still on offer and nothing was paid, or it is gone and paid in
            // full. (true, prize) would pay twice, and (false, 0) would lose the shot.
            Assert.True(run.Found == (true, 0) || run.Found == (false, prize), $"killed at step {kill} of {steps}: {run.Found}");
            // From the frame after the pull, the first of those outcomes is ruled out too: the
            // result must already be on the disk.
            if (run.KilledAfterThePull)
                Assert.True(run.Found == (false, prize), $"killed at step {kill} of {steps}, after the pull: {run.Found}");
        }
    }

    [Fact]
    public void The_rating_reaches_the_disk_with_its_coins_which_the_counter_counts_as_they_land()
    {
        using var game = TestGame.Launch();
        game.WaitForAdsAndTurn();
        var reward = DefaultConfigAccessor.INSTANCE.GetFiveStarRewardCoin();
        var (coins, counter) = (CoinsOnDisk(game), ResCoinUI.mainUI!.countText);
        game.Show(ViewId.FiveStarGuideView);
        using var watch = new DiskWatch<(int Answer, int Coins)>(game, saves => (
            (int)saves("Common")["fiveStarState"]!, OnDisk(saves("Item"), ItemType.COIN)));
        game.Tap("Rate");
        game.Run(0.5);
        // Half a second after the tap the coins are still on their way, so the counter has not
        // moved.
        Assert.Equal(Invariant($"{coins}"), counter.Text);
        game.Run(2);

        // An answer of 1 must come with the reward, and any other answer with the old coins, in
        // every reading.
        Assert.Empty(watch.Breaking(saves => saves.Coins == (saves.Answer == 1 ? coins + reward : coins)));
        Assert.Equal((1, Invariant($"{coins + reward}")), (watch.Last.Answer, counter.Text));
    }

    /// <summary>
    /// The snapshot follows the tap directly, so the answer cannot depend on time passing
    /// afterwards. "Later" is stored as -1, where "Rate" stores 1.
    /// </summary>
    [Fact]
    public void Later_on_the_rating_is_on_the_disk_as_it_is_tapped()
    {
        using var game = TestGame.Launch();
        game.WaitForAdsAndTurn();
        game.Show(ViewId.FiveStarGuideView);
        game.Tap("Later");

        var files = Snapshot(game);
        game.Restart(() => Restore(game, files));
        Assert.Equal(-1, JsonNode.Parse(game.FileText("Common"))!["fiveStarState"]!.GetValue<int>());
    }

    [Fact]
    public void A_withdrawal_reaches_the_disk_with_its_coins_and_its_place_in_the_queue()
    {
        using var game = TestGame.AtTable(redPacket: true);
        // Five more than the 300,000 that the withdrawal takes, so the rest shows that it was
        // taken once. The second that follows gives the coins time to be saved.
        game.SetCoins(300_005);
        game.Run(1);
        game.Press<HomeAvatarButton>();
        game.Tap(Stage.FindAll<RpWithdrawItem>()[0].withdrawButton);
        var ahead = DataBase.Common.GetWithdrawalLessPeople(1);

        var files = Snapshot(game);
        game.Restart(() => Restore(game, files));
        Assert.Equal((5, ahead), (game.Coins, DataBase.Common.GetWithdrawalLessPeople(1)));
        // A chest of coins that was never withdrawn would read as -1 here, so a positive time
        // shows that the withdrawal itself was kept.
        Assert.True(DataBase.Common.GetWithdrawalTime(1) > 0);
    }

    /// <summary>
    /// The save has a withdrawal but no place in the queue for it, so the first question draws one.
    /// That answer must be written, or the next start could draw a different number.
    /// </summary>
    [Fact]
    public void A_place_in_a_queue_drawn_at_a_later_start_is_kept()
    {
        using var game = TestGame.Bare();
        var now = game.Time.GetUtcNow().ToUnixTimeMilliseconds();
        game.WithFile("Common", $$$"""{"withdrawalDict":{"1":{{{now}}}}}""").WithData();
        var ahead = DataBase.Common.GetWithdrawalLessPeople(1);
        game.Run(1);

        Assert.Equal(ahead, JsonNode.Parse(game.FileText("Common"))!["withdrawalQueueDict"]!["1"]!.GetValue<int>());
    }

    [Fact]
    public void Tables_saved_together_reach_the_disk_at_once_or_not_at_all()
    {
        using var game = TestGame.Bare().WithData();
        game.Run(1);
        // Both files are read right after the call with no frame in between, so SaveTogether has
        // to write before it returns.
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(70);
            DataBase.Common.IncreasePlaceCoin(70, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        Assert.Contains("\"count\":70", game.FileText("Item"), StringComparison.Ordinal);
        Assert.Contains("\"COIN_FORM_LUCKY_GIFT\":70", game.FileText("Common"), StringComparison.Ordinal);

        // A file held by another program holds back only itself, and the next start finishes the write.
        FileStore.Data.Operations = new FaultyFiles { RefuseAt = 2 };
        // The second file operation is refused, which leaves "Common" at 75 and "Item" at 70 on
        // the disk.
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(5);
            DataBase.Common.IncreasePlaceCoin(5, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        Assert.Contains("\"COIN_FORM_LUCKY_GIFT\":75", game.FileText("Common"), StringComparison.Ordinal);
        Assert.Contains("\"count\":70", game.FileText("Item"), StringComparison.Ordinal);
        game.ExpectError("DataBase, saving Item failed");

        // The start completes the write that was held back before the tables are read, so both
        // come to 70 + 5 = 75.
        game.RestartWithData();
        Assert.Equal((75, 75), (DataBase.Item.GetCoinCount(), DataBase.Common.GetPlaceCoin(CoinPlace.COIN_FORM_LUCKY_GIFT)));
    }

    [Fact]
    public void The_session_clock_reaches_its_file_when_the_window_is_closed_without_a_pause()
    {
        using var game = TestGame.Launch();
        game.Run(20);
        game.Relaunch();

        var clock = JsonNode.Parse(game.FileText("TimeFliter"))!;
        // Twenty seconds of play in milliseconds, with one second of slack below and ten above for
        // what the launch and the closing add.
        Assert.InRange(clock["totalOnlineDuration"]!.GetValue<long>(), 19_000, 30_000);
        Assert.True(clock["curLogoutTime"]!.GetValue<long>() - clock["firstLoginTime"]!.GetValue<long>() >= 19_000);

        game.WaitForFirstShot();
        // The relaunch follows at once, so a larger offline time would mean that the clock's last
        // moment had not been saved.
        Assert.InRange(DataBase.TimeFilter.GetOffLineTime(), 0, 2_000);
    }

    /// <summary>
    /// Makes the lucky shot one that has to be paid for with an ad.
    /// </summary>
    static void SpendTheFreeShot()
    {
        DataBase.User.UpdateFreeLuckyShotToday(false);
        DataBase.User.UpdateFreeLuckyShotPlayTime();
    }

    /// <summary>The frame in which the player lets go of the slider.</summary>
    static Func<long> TakenAt(TestGame game)
    {
        // Keeps the frame of the first shot event and ignores later ones. A function is returned
        // because the frame is not known until the shot is taken; before that it gives -1.
        var taken = -1L;
        EventBus.Subscribe<float>(BusEventConstant.UIBattleShoot, _ => taken = taken < 0 ? game.Frames : taken);
        return () => taken;
    }

    /// <summary>
    /// Takes the free lucky shot at the inner ring, killed at a step of the file operations counted from the pull (never for
    /// <see cref="int.MaxValue"/>), and starts again.
    /// </summary>
    /// <returns>The steps from the pull to the prize; whether the kill came in a later frame than the pull; and after the start,
    /// whether the free shot is offered, and the coins the shot added.</returns>
    static (int Steps, bool KilledAfterThePull, (bool Free, int Paid) Found) KilledShot(int kill)
    {
        using var game = TestGame.AtLuckyShot();
        game.Tap("Play for free");
        game.SetBallAt(0.8f);
        game.Run(1);
        var coins = CoinsOnDisk(game);
        var taken = TakenAt(game);
        // Stays -1 when the kill step is never reached, which makes the comparison with the pull's
        // frame false.
        var killedIn = -1L;
        var faults = new FaultyFiles { KillAt = kill, Asked = step => killedIn = step == kill ? game.Frames : killedIn };
        // Installed just before the nudge, so that step 1 is the first file operation from the
        // pull on.
        FileStore.Data.Operations = faults;
        game.NudgeCueBall();
        game.WaitFor(ViewId.LuckyShotGetRewardPopView);
        // Read before the restart, whose own file operations must not be counted.
        var steps = faults.Count;

        game.Restart();
        game.WaitForTurn();
        game.Tap("Lucky");
        game.WaitFor(ViewId.LuckyShotStartPopView);
        // What the view offers has to agree with the table, so that the result can be taken from
        // the table.
        Assert.Equal(DataBase.User.HasFreeLuckyShotToday, game.Texts.Contains("Play for free"));
        return (steps, killedIn > taken(), (DataBase.User.HasFreeLuckyShotToday, DataBase.Item.GetCoinCount() - coins));
    }

    static int CoinsOnDisk(TestGame game) => OnDisk(game, ItemType.COIN);

    static int OnDisk(TestGame game, ItemType type) => OnDisk(JsonNode.Parse(game.FileText("Item"))!, type);

    static int OnDisk(JsonNode items, ItemType type) => Saved.Count(items, type);

    static int SpinsLeftOnDisk(TestGame game) => (int)JsonNode.Parse(game.FileText("Common"))!["luckyWheelRemainCount"]!;

    /// <summary>
    /// Leaves out the logs and the lock, which belong to the running program and not to the saves.
    /// The keys are full paths, so a snapshot fits no folder but its own.
    /// </summary>
    static Dictionary<string, byte[]> Snapshot(TestGame game) =>
        Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}logs{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(path => !path.EndsWith(".lock", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllBytes);

    static void Restore(TestGame game, Dictionary<string, byte[]> files)
    {
        // Files made since the snapshot go first. Left in place, they would show the next start
        // something that was not on the disk at the kill.
        foreach (var path in Snapshot(game).Keys.Except(files.Keys))
            File.Delete(path);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>What a win changes, as the disk holds it: the stars, the levels, the history of plays and the red-packet pot.</summary>
    sealed record Win(int Stars, int LevelStars, int MaxUnlock, bool Won, int PlaysWon, int Wallet, int Pot)
    {
        /// <summary>
        /// Missing keys read as the values of a new player, since the watch passes an empty object
        /// for a save that is not yet on the disk.
        /// </summary>
        public static Win Read(Func<string, JsonNode> saves)
        {
            var battle = saves("Battle");
            var levels = new[] { "LevelRecord", "BossLevelRecord" }.SelectMany(map => battle[map]?.AsObject() ?? []).ToList();
            var plays = battle["HistoryPlayRecord"]?.AsArray() ?? [];
            // Without a record for level 1 the comparison has null on its left and gives false, so
            // Won needs no default. PlaysWon counts the plays of level 1 with no deaths.
            return new(
                saves("User")[nameof(Stars)]?.GetValue<int>() ?? 0,
                levels.Sum(level => level.Value![nameof(Stars)]!.GetValue<int>()),
                battle["MaxUnlockLevelIndex"]?.GetValue<int>() ?? 1,
                battle["LevelRecord"]?["1"]?["Type"]?.GetValue<int>() >= (int)LevelUnlockType.Stars,
                plays.Count(play => (int)play!["LevelIndex"]! == 1 && (int)play["DeadTimes"]! == 0),
                OnDisk(saves("Item"), ItemType.COIN),
                saves("Common")["curLevelCoins"]?.GetValue<int>() ?? 0);
        }
    }
}
