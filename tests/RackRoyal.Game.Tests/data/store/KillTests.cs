using System.Text.Json.Nodes;
using RackRoyal.Engine.Tests.Storage;
using RackRoyal.Game.Tests.Rewards;

namespace RackRoyal.Game.Tests.Data;

/// <summary>The save folder as a kill would leave it: whatever had reached the disk, and nothing that was still in memory.</summary>
public class KillTests
{
    [Fact]
    public void A_kill_at_any_frame_of_a_win_leaves_the_stars_and_the_levels_in_agreement()
    {
        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);
        List<string> torn = [];
        int Level() => BattleFactory.currentBattle?.currentMapInfo.index ?? 0;
        while (Level() == 1)
        {
            player.TakeShot();
            for (var frame = 0; frame < 60 * 20 && !(Level() is 1 or 2 && game.CanShoot); frame++)
            {
                game.Step();
                if (Disagreement(game) is { } found)
                    torn.Add($"frame {game.Frames}: {found}");
            }
        }

        Assert.Empty(torn);
        var settled = Stored(game);
        Assert.Equal((3, 2), (settled.Stars, settled.MaxUnlock));

        // Killed now and started again, the game goes on at level 2.
        var files = Snapshot(game);
        game.Restart(() => Restore(game, files));
        Assert.Equal(2, game.Battle.currentMapInfo.index);
    }

    [Fact]
    public void A_kill_at_any_frame_of_the_wheel_finds_each_spin_with_its_prize_and_each_milestone_with_its_coins()
    {
        var energy = Invariant($$"""[{"ItemType":3,"ItemCount":1,"ItemRate":1}]""");
        var table = System.Text.Json.JsonSerializer.Serialize(
            new[] { new { id = 1, SpinReward = energy }, new { id = 2, SpinReward = energy } });
        using var game = TestGame.AtTable(prepare: launched => launched.WithTable("LuckyWheelConfig", table));
        AdMgr.AD_MGR = new EditorAdMgr();
        var tuning = Config.GetDefConfModel();
        game.Run(1);
        var start = CoinsOnDisk(game);
        var (firstEnergy, firstLeft) = (OnDisk(game, ItemType.ENERGY), SpinsLeftOnDisk(game));
        game.Press("Wheel");
        List<string> torn = [];
        for (var spin = 0; spin < tuning.LuckyWheelAdList[1]; spin++)
        {
            game.Tap("Spin");
            for (var frame = 0; frame < 90; frame++)
            {
                game.Step();
                var claimed = JsonNode.Parse(game.FileText("Common"))!["luckyWheelGetRewardList"]!.AsArray().Select(step => (int)step!);
                var owed = start + claimed.Sum(step => tuning.LuckyWheelRewardList[step]);
                if (CoinsOnDisk(game) != owed)
                    torn.Add(Invariant($"spin {spin + 1}, frame {frame}: {CoinsOnDisk(game)} coins for {owed}"));

                // Each spin's prize is one energy.
                var (prizes, spent) = (OnDisk(game, ItemType.ENERGY) - firstEnergy, firstLeft - SpinsLeftOnDisk(game));
                if (prizes != spent)
                    torn.Add(Invariant($"spin {spin + 1}, frame {frame}: {spent} spins spent for {prizes} prizes"));
            }

            game.WaitFor(ViewId.SpinGetRewardPopView);
            game.Tap("Collect");
            game.Run(2);
        }

        Assert.Empty(torn);
        Assert.Equal(start + tuning.LuckyWheelRewardList[0] + tuning.LuckyWheelRewardList[1], CoinsOnDisk(game));
    }

    [Fact]
    public void A_withdrawal_reaches_the_disk_with_its_coins_and_its_place_in_the_queue()
    {
        using var game = TestGame.AtTable(redPacket: true);
        game.SetCoins(300_005);
        game.Run(1);
        game.Press<HomeAvatarButton>();
        game.Tap(Stage.FindAll<RpWithdrawItem>()[0].withdrawButton);
        var ahead = DataBase.Common.GetWithdrawalLessPeople(1);

        var files = Snapshot(game);
        game.Restart(() => Restore(game, files));
        Assert.Equal((5, ahead), (game.Coins, DataBase.Common.GetWithdrawalLessPeople(1)));
        Assert.True(DataBase.Common.GetWithdrawalTime(1) > 0);
    }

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
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(70);
            DataBase.Common.IncreasePlaceCoin(70, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        Assert.Contains("\"count\":70", game.FileText("Item"), StringComparison.Ordinal);
        Assert.Contains("\"COIN_FORM_LUCKY_GIFT\":70", game.FileText("Common"), StringComparison.Ordinal);

        // A file held by another program holds back the others too, until the next write gets through.
        FileStore.Data.Operations = new FaultyFiles { RefuseAt = 2, Refusals = FileStore.MoveAttempts };
        DataBase.SaveTogether(() =>
        {
            DataBase.Item.IncreaseCoin(5);
            DataBase.Common.IncreasePlaceCoin(5, CoinPlace.COIN_FORM_LUCKY_GIFT);
        });
        game.ExpectError("saving Item, Common failed");
        Assert.Contains("\"COIN_FORM_LUCKY_GIFT\":70", game.FileText("Common"), StringComparison.Ordinal);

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
        Assert.InRange(clock["totalOnlineDuration"]!.GetValue<long>(), 19_000, 30_000);
        Assert.True(clock["curLogoutTime"]!.GetValue<long>() - clock["firstLoginTime"]!.GetValue<long>() >= 19_000);

        game.WaitForFirstShot();
        Assert.InRange(DataBase.TimeFilter.GetOffLineTime(), 0, 2_000);
    }

    static int CoinsOnDisk(TestGame game) => OnDisk(game, ItemType.COIN);

    static int OnDisk(TestGame game, ItemType type) => JsonNode.Parse(game.FileText("Item"))!["ownItemList"]!.AsArray()
        .Where(item => (int)item!["type"]! == (int)type).Sum(item => (int)item!["count"]!);

    static int SpinsLeftOnDisk(TestGame game) => (int)JsonNode.Parse(game.FileText("Common"))!["luckyWheelRemainCount"]!;

    static (int Stars, int LevelStars, int MaxUnlock, bool Level1Won) Stored(TestGame game)
    {
        var user = JsonNode.Parse(game.FileText("User"))!;
        var battle = JsonNode.Parse(game.FileText("Battle"))!;
        var levels = new[] { "LevelRecord", "BossLevelRecord" }.SelectMany(map => battle[map]!.AsObject()).ToList();
        var levelStars = levels.Sum(level => level.Value!["Stars"]!.GetValue<int>());
        var won = battle["LevelRecord"]!["1"]?["Type"]?.GetValue<int>() >= (int)LevelUnlockType.Stars;
        return (user["Stars"]!.GetValue<int>(), levelStars, battle["MaxUnlockLevelIndex"]!.GetValue<int>(), won);
    }

    static string? Disagreement(TestGame game)
    {
        if (!File.Exists(Path.Combine(game.DataFolder, "User")) || !File.Exists(Path.Combine(game.DataFolder, "Battle")))
            return null;

        var stored = Stored(game);
        return stored.Stars != stored.LevelStars || stored.Level1Won != (stored.MaxUnlock == 2) ? stored.ToString() : null;
    }

    static Dictionary<string, byte[]> Snapshot(TestGame game) =>
        Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}logs{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToDictionary(path => path, File.ReadAllBytes);

    static void Restore(TestGame game, Dictionary<string, byte[]> files)
    {
        foreach (var path in Snapshot(game).Keys.Except(files.Keys))
            File.Delete(path);
        foreach (var (path, bytes) in files)
            File.WriteAllBytes(path, bytes);
    }
}
