/*
 * Checks the text of the save files against the tables that read and write it: the keys that each
 * file has, when it is written, and what a start makes of text that is damaged, old or out of
 * range. Tests of the tables alone put files into a bare TestGame and then call WithData, which
 * loads them, so the files must come first. Tests that need play launch the whole game and swap
 * the files during a restart. The results are read from DataBase in memory or from the files on
 * the disk. AssertRereadAsWritten closes the circle by reading every file into its record and
 * writing it again.
 */
using System.Text.Json.Nodes;

namespace RackRoyal.Game.Tests.Data;

public class SaveFileTests
{
    /// <summary>
    /// The keys are compared as one string, so a key that is added, lost, renamed or moved fails
    /// the test.
    /// </summary>
    [Theory]
    [InlineData("User", "Uuid NickName AvatarId Stars Crowns HasFreeLuckyShotToday FreeLuckyShotPlayTime LuckyShotGetRewardList "
        + "LuckyShotRingAndBallPosDict HasGuideToLuckyShotThisCircle Version_Register Version_Current")]
    [InlineData("System", "SoundOn MusicOn ShakeOn LangCode IsOperateAreaInLeft UnlockAllLevel skipAd RenderScale")]
    [InlineData("Battle", "LevelRecord RwLevelRecord BossLevelRecord HistoryPlayRecord LvMaxOrderRecord BossLvMaxOrderRecord "
        + "MaxUnlockLeagueIndex MaxUnlockAnimPlayLeagueIndex MaxShowLeagueIndex MaxUnlockLevelIndex MaxUnlockRewardLevelIndex "
        + "MaxUnlockAnimPlayLevelIndex CurrentPlayLevelIndex CurrentPlayRwLevelIndex LastSettlementLevelIndex "
        + "LastSettlementBossLevelIndex LastPlayDataModel ignorePassTypeList lastEnterDungeonData HasUnUsedExtensionLineProp "
        + "UnUsedPropList totalBattleTime GuideLevelPass todayBattleWinCount totalBattleWinCount")]
    [InlineData("Item", "ownItemList hasAddVersionCoin")]
    [InlineData("Ad", "adTotalRequireDict adTotalShowSuccessDict adWillShowDailyRecord adTodayRequireDict adTodayShowSuccessDict "
        + "highGroupLimit hadHighGroupLoadedToday hadHighGroupLoadedTodayDict highGroupLimitDict")]
    [InlineData("TimeFliter", "firstLoginTime curLoginTime curLogoutTime offlineTime totalOnlineDuration todayOnlineDuration "
        + "curOnlineDuration loginDay continuesLoginDay energyCd")]
    [InlineData("ChestBox", "chestProgressDict chestOpenCountDict")]
    [InlineData("Common", "lastGetTimingGoldMs getTimingGoldCount todayGetTimingGoldCount todayGetNormalGoldCount hadIntoWithdrawalView "
        + "isRedPacketEnable withdrawalDict withdrawalQueueDict placeCoinDict luckyWheelRemainCount luckyWheelGetRewardList "
        + "lastRewardBattleCount isExciteReward currentExciteRewardCount isGetFirstCoins curLevelCoins getLuckyGiftFreeCoinCount "
        + "fiveStarState fiveStarCount")]
    public void A_first_start_writes_each_file_with_exactly_its_keys(string file, string keys)
    {
        // Long enough for all eight files: the tables take turns, and two are written after 0.25
        // seconds and the rest by 0.85.
        using var game = TestGame.Bare().WithData();
        game.Run(0.85);
        Assert.Equal(keys, KeysOf(JsonNode.Parse(game.FileText(file))));
    }

    [Fact]
    public void Nested_records_and_maps_are_written_in_their_stored_form()
    {
        using var game = TestGame.Bare().WithData();
        DataBase.Battle.GenerateFirstLevelModel();
        DataBase.Item.IncreaseEnergy(2);
        DataBase.ChestBox.AddProgress(ChestType.LEGEND, 1);
        DataBase.SaveAll();

        var level = JsonNode.Parse(game.FileText("Battle"))!["LevelRecord"]!["1"];
        Assert.Equal("LevelIndex LeagueIndex Type Stars LevelId LevelLv OrderIndex LevelUpOrDown Hp ShootLimit TimeLimit BallCoins "
            + "BattleType PlayTimes EnterTimes ComboCount PropConfigId TableStyle AutoAimCueCount Fee", KeysOf(level));
        // The id and the time differ from run to run, so they are matched by form alone: 36
        // characters, and 13 digits for milliseconds. The item's type is written as a number.
        Assert.Matches(
            """\[{"uuid":"[-0-9a-f]{36}","type":3,"id":0,"count":2,"getTime":\d{13},"timeLimit":-1,"lessTime":-1}]""",
            game.FileText("Item"));
        // The chest's type is a key here and is written by name, unlike the item's type above. A
        // map with no entries is still written, as an empty object.
        Assert.Equal("""{"chestProgressDict":{"LEGEND":1},"chestOpenCountDict":{}}""", game.FileText("ChestBox"));
    }

    [Fact]
    public void Tables_take_turns_and_only_a_changed_one_is_written()
    {
        using var game = TestGame.Bare().WithData();
        // Lists the tables that have a file, in the order of the enum, which is also the order of
        // their turns.
        string[] Files() => [.. Enum.GetNames<Tables>().Where(FileStore.Data.Exists)];
        game.Run(0.25);
        // A quarter of a second is enough for two turns and not for a third.
        Assert.Equal(["User", "System"], Files());

        game.Run(0.6);
        // With the files gone, any table that is written again shows itself by its file. Two
        // seconds cover more than two rounds, so every table has had its turn.
        Array.ForEach(Files(), FileStore.Data.Delete);
        DataBase.Item.IncreaseCoin(5);
        game.Run(2);
        Assert.Equal(["Item"], Files());
    }

    /// <summary>
    /// Every case fails in its own way: text that is cut off, a bare null, a null list, a null map,
    /// an unknown enum name, an array for an object, text for a number, and a fraction for a whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData("User", "{")]
    [InlineData("System", "null")]
    [InlineData("Item", """{"ownItemList":null}""")]
    [InlineData("Battle", """{"MaxUnlockLevelIndex":9,"LevelRecord":null}""")]
    [InlineData("Ad", """{"highGroupLimitDict":{"NO_SUCH_TYPE":true}}""")]
    [InlineData("ChestBox", "[1]")]
    [InlineData("Common", """{"curLevelCoins":"many"}""")]
    [InlineData("TimeFliter", """{"firstLoginTime":1.5}""")]
    public void A_damaged_file_is_kept_aside_and_replaced(string file, string text)
    {
        using var game = TestGame.Bare().WithFile(file, text).WithData();
        Assert.Contains($"Table:{file} load failed. rawJson = {text}", game.Warnings);

        // The second start must find a sound file in the old one's place, while the damaged text
        // stays readable under its ".broken" name.
        game.RestartWithData();
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("load failed"));
        Assert.Equal(text, game.FileText($"{file}.broken"));
    }

    [Fact]
    public void Unknown_keys_missing_keys_and_harmless_nulls_cost_the_player_nothing()
    {
        // The two times lie 18 × 10^18 apart, more than a long can hold (about 9.2 × 10^18), so a
        // checked subtraction of them would throw. The load has to get through all four files.
        using var game = TestGame.Bare()
            .WithFile("Battle", """
                {"Retired":1,"MaxUnlockLevelIndex":22,"LastPlayDataModel":null,"HistoryPlayRecord":[null],
                 "LevelRecord":{"21":{"LevelIndex":21,"LeagueIndex":7,"Type":3,"Stars":2,"LevelId":null},"22":null}}
                """)
            .WithFile("Item", """{"ownItemList":[null,{"type":1,"id":0,"count":70,"timeLimit":-1}]}""")
            .WithFile("Common", """{"withdrawalDict":null,"curLevelCoins":4}""")
            .WithFile("TimeFliter", """{"firstLoginTime":9000000000000000000,"curLogoutTime":-9000000000000000000}""")
            .WithData();

        var level = DataBase.Battle.GetMapLevelRecordByLevelIndex(21)!;
        // The record says league 7 but reads as league 2, and the PropConfigId that it lacks reads
        // as 9: neither is taken from the file as it stands. The type and the stars are.
        Assert.Equal((2, LevelUnlockType.Stars, 2, 9), (level.LeagueIndex, level.Type, level.Stars, level.PropConfigId));
        // Level 22 has null for its record and still gives a usable model.
        Assert.Equal((22, 2), (game.Await(DataBase.Battle.GetMapModel(22)).LevelIndex, DataBase.Battle.MaxShowLeagueIndex));
        // The null in the item list is passed over and the 70 coins beside it are kept. A null map
        // of withdrawals reads as no withdrawal, which is -1.
        Assert.Equal((70, 4, -1), (DataBase.Item.GetCoinCount(), DataBase.Common.GetCurLevelCoins(), DataBase.Common.GetWithdrawalTime(1)));
        Assert.Empty(DataBase.Battle.GetAllHistoryRecord());
    }

    [Theory]
    [InlineData("""{"MaxUnlockLevelIndex":0}""")]
    [InlineData("""{"MaxUnlockLevelIndex":-5,"CurrentPlayLevelIndex":-5,"MaxUnlockRewardLevelIndex":-5,"CurrentPlayRwLevelIndex":-5}""")]
    public void A_level_that_no_play_reaches_reads_as_the_first(string battle)
    {
        using var game = TestGame.Launch();
        game.Restart(() => game.WithFile("Battle", battle));

        Assert.Equal((1, 1), (game.Battle.currentMapInfo.index, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.NotNull(game.Await(DataBase.Battle.GetNewestRewardMapModel()));
        // Reading as level 1 is not enough: the level has to be playable to its end.
        Assert.True(new CompetentPlayer(game).WinLevel());
    }

    [Fact]
    public void A_level_at_the_end_of_the_numbers_is_played_and_won_and_the_next_one_follows()
    {
        using var game = TestGame.Launch();
        game.Restart(() => game.WithFile("Battle", $$"""
            {"MaxUnlockLevelIndex":{{int.MaxValue}},"CurrentPlayLevelIndex":{{int.MaxValue}},"MaxUnlockLeagueIndex":{{int.MaxValue}}}
            """));

        // The newest level that a save can hold, far from the end of the numbers.
        const int newest = 1_000_000;
        // Both numbers were int.MaxValue in the save and are brought down to the limit on reading,
        // which leaves room to count on from there.
        Assert.Equal((newest, newest), (game.Battle.currentMapInfo.index, DataBase.Battle.CurrentPlayLevelIndex));
        Assert.True(new CompetentPlayer(game).WinLevel());
        // The limit holds for what a save is read as, not for play: a win still leads on to
        // 1,000,001.
        Assert.Equal((newest + 1, newest + 1), (game.Battle.currentMapInfo.index, DataBase.Battle.MaxUnlockLevelIndex));
    }

    [Fact]
    public void A_save_that_plays_past_its_newest_level_reads_as_playing_the_newest_and_its_lost_stars_as_none()
    {
        using var game = TestGame.Bare().WithFile("Battle", """
            {"MaxUnlockLevelIndex":7,"CurrentPlayLevelIndex":9,"LevelRecord":{"7":{"LevelIndex":7,"LeagueIndex":1,"Type":3,"Stars":-5}}}
            """).WithData();
        // Level 9 is past the newest, 7, so 7 is played. Stars of -5 read as 0.
        Assert.Equal((7, 0), (DataBase.Battle.CurrentPlayLevelIndex, DataBase.Battle.GetMapLevelRecordByLevelIndex(7)!.Stars));
    }

    [Fact]
    public void Counts_below_zero_read_as_none_and_a_full_purse_stays_full()
    {
        using var game = TestGame.Launch();
        // The coins are five short of the largest int, so the win's coins would pass it. The two
        // entries of type 101 add up to one more than the largest int, which would wrap to a
        // negative count.
        game.Restart(() => game.WithFile("User", """{"Stars":-7,"Crowns":-2}""").WithFile("Item", $$"""
            {"ownItemList":[{"type":1,"id":0,"count":{{int.MaxValue - 5}},"timeLimit":-1},{"type":3,"id":0,"count":-40,"timeLimit":-1},
             {"type":101,"id":1,"count":{{int.MaxValue}},"timeLimit":-1},{"type":101,"id":1,"count":1,"timeLimit":60}]}
            """));

        Assert.True(new CompetentPlayer(game).WinLevel());
        // The negative counts become 0 before the win adds to them. Otherwise the stars would be
        // -7 + 3 = -4 and the crowns -2 + 1 = -1.
        Assert.Equal((3, 1), (DataBase.User.Stars, DataBase.User.Crowns));
        Assert.Equal((int.MaxValue, 0), (DataBase.Item.GetCoinCount(), DataBase.Item.GetEnergyCount()));
        Assert.Equal(int.MaxValue, DataBase.Item.GetItemCount(ItemType.HISTORY_COIN, ItemTable.HISTORY_COIN_ID));
        Assert.Equal(int.MaxValue, DataBase.Item.GetPropCount(PropType.HP));
    }

    /// <summary>
    /// In every case the two counts add up to int.MaxValue + 1, which a checked sum cannot hold.
    /// The same save is tried with each of the three maps that may be summed.
    /// </summary>
    [Theory]
    [InlineData("adTotalRequireDict")]
    [InlineData("adTotalShowSuccessDict")]
    [InlineData("adTodayShowSuccessDict")]
    public void Counts_whose_sum_passes_the_end_of_the_numbers_stop_neither_a_start_nor_a_level(string counts)
    {
        using var game = TestGame.Launch();
        var now = game.Time.GetUtcNow();
        // The first login lies three days back and the latest one is now, so the save is that of a
        // returning player who has already been here today.
        var (firstDay, today) = (now.AddDays(-3).ToUnixTimeMilliseconds(), now.ToUnixTimeMilliseconds());
        // The space between the last two braces is needed: in a string that begins with $$, two
        // closing braces together would end an interpolation.
        game.Restart(() => game.WithFile("Ad", $$"""{"{{counts}}":{"REWARD_AD_GOLD_VIEW":{{int.MaxValue}},"REWARD_AD_LUCKY_GIFT":1} }""")
            .WithFile("TimeFliter", $$"""{"firstLoginTime":{{firstDay}},"curLoginTime":{{today}},"curLogoutTime":{{today}}}"""));

        var player = new CompetentPlayer(game);
        for (var level = 1; level <= 3; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");
    }

    [Fact]
    public void Counts_at_the_end_of_the_numbers_stay_there_as_play_adds_to_them()
    {
        // The chest text begins with $$$, so that three braces mark an interpolation and the two
        // that close the JSON can stand together.
        using var game = TestGame.Bare()
            .WithFile("Common", $$"""{"getTimingGoldCount":{{int.MaxValue}},"curLevelCoins":{{int.MaxValue}}}""")
            .WithFile("ChestBox", $$$"""{"chestProgressDict":{"NORMAL":{{{int.MaxValue}}}}}""")
            .WithData();
        DataBase.Common.GetTimingGold();
        DataBase.Common.UpdateCurLevelCoins(5);
        var full = DataBase.ChestBox.AddProgress(ChestType.NORMAL, 1);

        Assert.Equal((int.MaxValue, int.MaxValue), (DataBase.Common.GetTimingGoldGetCount(), DataBase.Common.GetCurLevelCoins()));
        // AddProgress answers with the chest's target amount, neither the int.MaxValue that was
        // stored nor a sum that has wrapped.
        Assert.Equal(ChestConfigAccessor.INSTANCE.GetChestBoxTargetAmount(DataBase.ChestBox.GetConfigType(ChestType.NORMAL)), full);
    }

    [Fact]
    public void The_saves_of_a_first_start_and_of_play_read_back_exactly_as_they_were()
    {
        // The block ends the first game before the second is launched, since both work through the
        // same static DataBase.
        using (var fresh = TestGame.Bare().WithData())
        {
            fresh.Run(0.85);

            // Before the first level starts, none is being played.
            Assert.Contains("\"CurrentPlayLevelIndex\":0,", fresh.FileText("Battle"), StringComparison.Ordinal);
            AssertRereadAsWritten(fresh);
        }

        using var game = TestGame.Launch();
        var player = new CompetentPlayer(game);
        for (var level = 1; level <= 3; level++)
            Assert.True(player.WinLevel(), $"Level {level} was not won.");
        // Adds a used wheel spin to what the three levels have saved, so that the "Common" file is
        // reread with more than its first values.
        DataBase.Common.DoLuckyWheelSpin();
        DataBase.SaveAll();
        AssertRereadAsWritten(game);
    }

    [Fact]
    public void A_write_that_fails_is_logged_once_and_tried_until_it_succeeds()
    {
        using var game = TestGame.Bare().WithData();
        // A folder with the file's own name stands in the way, so every write of "Item" fails
        // until it is removed.
        var obstacle = Directory.CreateDirectory(FileStore.Data.PathOf("Item"));
        DataBase.Item.IncreaseCoin(70);
        game.Run(3);
        // Three seconds hold several turns of the table, and so several failed tries, but one
        // error is logged.
        Assert.Single(game.Errors);
        game.ExpectError("DataBase, saving Item failed");

        // Nothing changes the coins again after this. The table must have remembered that it is
        // unsaved, and 0.85 seconds give it a full round to write.
        obstacle.Delete();
        game.Run(0.85);
        game.Relaunch();
        game.WithData();
        // The tables were loaded anew after the relaunch, so the 70 coins come from the disk.
        Assert.Equal(70, DataBase.Item.GetCoinCount());
    }

    /// <summary>
    /// Version 103 and a missing version, read as -1, get the gifts, and 104 does not.
    /// </summary>
    [Theory]
    [InlineData("""{"Version_Current":103}""", 103, true)]
    [InlineData("{}", -1, true)]
    [InlineData("""{"Version_Current":104}""", 104, false)]
    public void Early_data_gains_a_coin_history_and_wheel_spins_once(string user, int version, bool migrates)
    {
        using var game = TestGame.Bare().WithFile("User", user).WithFile("Common", "{}")
            .WithFile("Item", """{"ownItemList":[{"type":1,"id":0,"count":700,"timeLimit":-1}]}""").WithData();
        // All three cases count as an upgrade, so this flag alone does not decide who gets the
        // gifts; the old version does.
        Assert.Equal((true, version), (UserTable.VersionIsUpgrade, UserTable.VersionOld));
        DataBase.Common.DoLuckyWheelSpin();

        game.RestartWithData();
        Assert.False(UserTable.VersionIsUpgrade);
        // Read after a second start, so a gift made twice would show. The history equals the 700
        // coins that the player owned.
        Assert.Equal(migrates ? 700 : 0, DataBase.Item.GetItemCount(ItemType.HISTORY_COIN, 1));
        // Twenty spins are given and one is used before the restart, which leaves 19; giving them
        // again would undo that. Without the gift, the spin at zero leaves zero and not -1.
        Assert.Equal(migrates ? 19 : 0, DataBase.Common.GetLuckyWheelRemainCount());
    }

    static void AssertRereadAsWritten(TestGame game)
    {
        // Saved first, so that the files hold the present state of all tables and not that of
        // their last turns.
        DataBase.SaveAll();
        Assert.Equal(game.FileText("User"), Reread<UserRecord>(game.FileText("User")));
        Assert.Equal(game.FileText("System"), Reread<SystemRecord>(game.FileText("System")));
        Assert.Equal(game.FileText("Battle"), Reread<BattleRecord>(game.FileText("Battle")));
        Assert.Equal(game.FileText("Item"), Reread<ItemRecord>(game.FileText("Item")));
        Assert.Equal(game.FileText("Ad"), Reread<AdRecord>(game.FileText("Ad")));
        Assert.Equal(game.FileText("TimeFliter"), Reread<TimeRecord>(game.FileText("TimeFliter")));
        Assert.Equal(game.FileText("ChestBox"), Reread<ChestBoxRecord>(game.FileText("ChestBox")));
        Assert.Equal(game.FileText("Common"), Reread<CommonRecord>(game.FileText("Common")));
    }

    // The record as a start reads it, and as its next save writes it.
    static string Reread<T>(string text)
        where T : IDataRecord
    {
        // PostLoad runs as it would at a start, so a repair in it that altered sound data would
        // show as a difference in the text.
        var record = DataJson.Read<T>(text);
        record.PostLoad();
        return DataJson.Write(record);
    }

    /// <summary>
    /// Keeps the order in which the keys stand in the file, on which the comparisons rely. A text
    /// of null, or one that is not an object, throws.
    /// </summary>
    static string KeysOf(JsonNode? record) => string.Join(' ', record!.AsObject().Select(member => member.Key));
}
