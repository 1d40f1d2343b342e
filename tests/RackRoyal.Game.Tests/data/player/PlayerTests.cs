/*
 * Checks what is kept for the player across days, restarts and locales. Time is moved by hand:
 * ComeBackAfter leaves the game and returns later, Time.Advance moves the clock under a running
 * game, and Run then lets the game notice. Daily counts must drop to zero at a new day while
 * totals stay, and saved values must read back the same.
 */
using System.Globalization;

namespace RackRoyal.Game.Tests.Data;

public class PlayerTests
{
    const string Placement = "REWARD_AD_GOLD_VIEW";

    /// <summary>
    /// The wheel reports what is left, so its spins are the daily limit less that. All five then
    /// read 0 on a fresh day and 1 after one use.
    /// </summary>
    static int[] DailyCounts =>
    [
        DataBase.Battle.GetTodayBattleWinCount(),
        DataBase.Ad.GetDailyAdSuccessRecord(Placement),
        DataBase.Common.GetTodayGetTimingGoldCount(),
        DataBase.Common.GetTodayGetNormalGoldCount(),
        Config.GetDefConfModel().LuckyWheelDailyCount - DataBase.Common.GetLuckyWheelRemainCount(),
    ];

    /// <summary>
    /// Thirteen hours on it is still the same day, and one more hour passes midnight, either with
    /// the game running or while it is away.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Daily_counts_start_again_on_a_new_day_and_totals_stay(bool playsThroughMidnight)
    {
        using var game = TestGame.Bare().WithData();
        DataBase.Battle.AddTodayBattleWinCount();
        DataBase.Ad.AddDailyAdSuccessRecord(Placement);
        DataBase.Common.GetTimingGold();
        DataBase.Common.GetNormalGold();
        DataBase.Common.DoLuckyWheelSpin();
        DataBase.Common.TryGetLuckyWheelReward(0);
        game.ComeBackAfter(TimeSpan.FromHours(13));
        game.Run(1.1);
        Assert.Equal([1, 1, 1, 1, 1], DailyCounts);
        // Reward 0 was taken above, so it is refused until the day changes.
        Assert.False(DataBase.Common.TryGetLuckyWheelReward(0));

        if (playsThroughMidnight)
        {
            game.Time.Advance(TimeSpan.FromHours(1));
            game.Run(1.1);
        }
        else
        {
            game.ComeBackAfter(TimeSpan.FromHours(1));
        }

        Assert.Equal([0, 0, 0, 0, 0], DailyCounts);
        Assert.True(DataBase.Common.TryGetLuckyWheelReward(0));
        Assert.False(DataBase.TimeFilter.isFirstDayLogin);
        Assert.Equal((1, 1), (DataBase.Battle.GetTotalBattleWinCount(), DataBase.Ad.GetTotalAdSuccessRecord(Placement)));
    }

    [Fact]
    public void The_clock_announces_local_midnight_once_and_counts_the_time_played()
    {
        using var game = TestGame.Bare();
        game.Time.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(13), "East", "East"));
        // This is 3.5 seconds short of an hour, which puts local midnight inside the run of 6.2
        // seconds below.
        game.Time.Advance(TimeSpan.FromSeconds(3596.5));
        game.WithData();
        var days = game.Overhear(BusEventConstant.ON_DAY_CHANGE);
        List<int> hours = [];
        EventBus.Subscribe<int>(BusEventConstant.ON_HOUR_CHANGE, hours.Add);

        game.Run(6.2);
        Assert.Single(days);
        Assert.Equal([0], hours);
        // Of the 6 whole seconds counted, 3 fall to the new day; the total keeps them all.
        Assert.Equal((3000, 6000), (DataBase.TimeFilter.GetTodayOnlineTimeMs(), DataBase.TimeFilter.GetTotalOnlineTimeMs()));

        // Marks the moment from which the time away is measured. Ten minutes are 600,000 ms, with
        // up to a second of slack, and they do not count as time played.
        DataBase.TimeFilter.NoteLastSeen();
        game.ComeBackAfter(TimeSpan.FromMinutes(10));
        Assert.InRange(DataBase.TimeFilter.GetOffLineTime(), 600_000, 601_000);
        Assert.Equal((6000, 0), (DataBase.TimeFilter.GetTotalOnlineTimeMs(), DataBase.TimeFilter.GetCurOnlineTimeMs()));
    }

    [Fact]
    public void The_player_and_their_settings_come_back_the_same_under_a_German_locale()
    {
        // Set before the game starts, so that both saving and loading run with a decimal comma.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        using var game = TestGame.Bare().WithData();
        var uuid = DataBase.User.Uuid;
        var heard = game.Overhear(BusEventConstant.Audio_BGM_STATE_CHANGE, BusEventConstant.Audio_SOUND_STATE_CHANGE);
        (DataBase.System.MusicOn, DataBase.System.SoundOn, DataBase.System.RenderScale) = (true, false, 0.75f);
        DataBase.User.UpdateLuckyShotPosRecord("POSKEY_RING", new Vector3(1.234f, 0, -5.678f));
        Assert.Equal([BusEventConstant.Audio_BGM_STATE_CHANGE, BusEventConstant.Audio_SOUND_STATE_CHANGE], heard);

        game.RestartWithData();
        Assert.Equal((uuid, "Guest" + uuid[..5]), (DataBase.User.Uuid, DataBase.User.NickName));
        Assert.Equal(140, DataBase.User.GetRegisterVersionCode());
        Assert.Equal((false, 0.75f), (DataBase.System.SoundOn, DataBase.System.RenderScale));
        // Places are saved to one decimal and with a point: 1.234 becomes 1.2 and -5.678 becomes
        // -5.7.
        Assert.Contains("(1.2, 0.0, -5.7)", game.FileText("User"));
        Assert.Equal(new Vector3(1.2f, 0, -5.7f), DataBase.User.GetLuckyShotPosByKey("POSKEY_RING"));
    }
}
