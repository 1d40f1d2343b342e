/*
 * Checks what a finished battle does to the player's progress: stars, crowns, unlocked levels,
 * ratings, play history and explained goals. Several tests take a PlayedBattle, settle it through
 * Win and read the outcome back from the Battle and User tables. Each test starts a game of its
 * own, and some restart it to show that the progress was saved.
 */
namespace RackRoyal.Game.Tests.Data;

public class SettlementTests
{
    static BattleTable Progress => DataBase.Battle;

    static (int Stars, int Crowns, int Level) Standing => (DataBase.User.Stars, DataBase.User.Crowns, Progress.MaxUnlockLevelIndex);

    /// <summary>
    /// The four wins bring 0, 2, 3 and 1 stars, and only what beats the best result so far is paid:
    /// 2 stars, then 1 more with the crown, then nothing. A win without stars leaves level 2
    /// locked.
    /// </summary>
    [Fact]
    public void A_level_pays_each_star_and_its_crown_once_and_unlocks_the_next_once()
    {
        using var game = TestGame.Bare().WithData();
        // The copies made with "with" share this Level object, so battle.Level shows what their
        // wins changed.
        var battle = PlayedBattle.Of(1);
        (battle with { Stars = 0, IsAllCombo = false }).Win();
        Assert.Equal(((0, 0, 1), LevelUnlockType.Record), (Standing, battle.Level.Type));
        (battle with { Stars = 2, IsAllCombo = false }).Win();
        Assert.Equal(((2, 0, 2), LevelUnlockType.Stars), (Standing, battle.Level.Type));
        battle.Win();
        Assert.Equal((3, 1, 2), Standing);
        (battle with { Stars = 1 }).Win();

        game.RestartWithData();
        var level = Progress.GetMapLevelRecordByLevelIndex(1)!;
        Assert.Equal(((3, 1, 2), LevelUnlockType.GetAll, 3, 4), (Standing, level.Type, level.Stars, level.PlayTimes));
        // MaxUnlockLevelIndex already says 2, but the record of level 2 stays locked until
        // UpdateUnlockData handles the pending settlement and clears it.
        Assert.Equal((1, LevelUnlockType.Lock), (Progress.LastSettlementLevelIndex, Progress.GetMapLevelRecordByLevelIndex(2)!.Type));
        Progress.UpdateUnlockData();
        Assert.Equal((0, LevelUnlockType.None), (Progress.LastSettlementLevelIndex, Progress.GetMapLevelRecordByLevelIndex(2)!.Type));
    }

    [Fact]
    public void A_league_brings_its_bosses_and_reward_levels_and_ends_in_a_new_table_style()
    {
        using var game = TestGame.Bare().WithData();
        var league = Enumerable.Range(1, 20).ToList();
        league.ForEach(index => PlayedBattle.Of(index).Win());
        Assert.Equal([10, 20], league.Where(index => Progress.GetBossLevelRecordByLevelIndex(index) is not null));
        Assert.Equal([5, 15], league.Where(index => Progress.GetRwLevelRecordByLevelIndex(index) is not null));
        Assert.Equal((0, 21), (Progress.LastSettlementLevelIndex, Progress.MaxUnlockAnimPlayLevelIndex));
        Assert.NotEqual(PlayedBattle.Of(20).Level.TableStyle, PlayedBattle.Of(21).Level.TableStyle);

        // Built directly, because Of would fetch normal level 10, a separate record with the same
        // index.
        var boss = new PlayedBattle(Progress.GetBossLevelRecordByLevelIndex(10)!) { Stars = 5 };
        Progress.UpdateLastEnterDungeon(boss.Map);
        Progress.UpdateLastEnterDungeon(boss.Map);
        boss.Win();
        // Twenty wins of 3 stars make 60 and the boss adds 5; its crown is the twenty-first.
        Assert.Equal(((65, 21, 21), 10), (Standing, Progress.LastSettlementBossLevelIndex));
        Assert.Equal((false, 0), (Progress.IsFirstTimePlay(boss.Map), PlayedBattle.Of(10).Level.EnterTimes));
    }

    /// <summary>
    /// The rate is balls per shot, rounded to two decimals, times 100: 10 / 15 becomes 0.67, so 67.
    /// The last row differs: a win in one shot with nothing potted rates 100.
    /// </summary>
    [Theory]
    [InlineData(10, 15, true, 67)]
    [InlineData(2, 8, false, 25)]
    [InlineData(0, 4, false, 0)]
    [InlineData(0, 1, true, 100)]
    public void A_play_is_rated_by_the_balls_potted_per_shot(int potted, int shots, bool won, double rate)
    {
        using var game = TestGame.Bare().WithData();
        Progress.SaveBattleRecord(PlayedBattle.Of(1) with { BallsLeft = 10 - potted, BallsPotted = potted, Shots = shots }, won);
        Assert.Equal(rate, Progress.GetLastPlayData().ScoreRate, precision: 6);
        Assert.Equal(won ? 0 : 1, Progress.GetLastPlayData().DeadTimes);
    }

    // Level 27 lists five targets for an eight-ball table on which the solids given to the player are two, and the eight.
    [Theory]
    [InlineData("10_00_027", 3)]
    [InlineData("10_00_010", 10)]
    public void A_won_level_is_rated_by_the_balls_that_went_in(string name, int potted)
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        game.Await(GameManager.Instance.GoBattle(game.Await(MapLoader.LoadMapInfo(name)) with { index = 1 }, false));
        var player = new CompetentPlayer(game);
        Assert.True(player.WinLevel());

        // The number of shots depends on the play, so the expected rate is worked out here: 3
        // balls in 4 shots would give 75.
        Assert.Equal(100 * Math.Round((float)potted / player.Shots, 2), Progress.GetLastPlayData().ScoreRate, precision: 6);
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_plays()
    {
        using var game = TestGame.Bare().WithData();
        // With 101 plays, play 1 drops out and 2 to 101 remain, oldest first.
        for (var index = 1; index <= 101; index++)
            Progress.UpdateHistoryPlayRecord(new() { LevelIndex = index });
        Assert.Equal(Enumerable.Range(2, 100), Progress.GetAllHistoryRecord().Select(play => play.LevelIndex));
    }

    [Fact]
    public void Goals_count_as_explained_only_if_they_were_shown_together()
    {
        using var game = TestGame.Bare().WithData();
        Progress.AddHadShowCondition([LevelPassType.Ball8, LevelPassType.CallPocket, LevelPassType.BreakUp]);
        Progress.AddHadShowCondition([LevelPassType.SelectColor]);
        game.RestartWithData();
        // Part of one shown group passes in any order, while goals from two separate calls fail
        // together.
        Assert.True(Progress.CheckHadShowCondition([LevelPassType.CallPocket, LevelPassType.Ball8]));
        Assert.False(Progress.CheckHadShowCondition([LevelPassType.CallPocket, LevelPassType.SelectColor]));
    }

    [Fact]
    public void Unlocking_everything_leaves_a_game_that_can_be_played_on()
    {
        using var game = TestGame.Bare().WithData();
        Progress.OneKeyUnlockAll();
        // The last configured level; winning it must still produce a record for the index after
        // it.
        var last = Config.NormalLevelList.Count;
        Assert.Equal(5, Progress.GetBossLevelRecordByLevelIndex(10)!.Stars);
        Assert.Equal(MapLevelModel.LeagueOf(last), Progress.MaxShowLeagueIndex);
        PlayedBattle.Of(last).Win();
        Assert.NotNull(Progress.GetMapLevelRecordByLevelIndex(last + 1));
    }
}
