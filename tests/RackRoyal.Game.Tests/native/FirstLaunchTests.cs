/*
 * Launches the complete game and checks what a new player's first session reports. The first test
 * plays one winning shot and compares the whole event sequence, including the order of keys in
 * each payload, and then looks at chosen values. The second feeds an attribution result to
 * NativeMgr and checks the switch that it controls. ValuesOf and the key constants keep the
 * expectations short.
 */
using static CueSolo.NativeCore.EventPlace;

namespace RackRoyal.Game.Tests.Native;

public class FirstLaunchTests
{
    /// <summary>
    /// Key lists shared by several events, separated by spaces and in the order in which the
    /// payload must hold them.
    /// </summary>
    const string Step = "state launcherTime msg";
    const string Map = "mapId levelId levelType mapLevel orderIndex passType startHp";
    const string Totals = "totalCoin totalStar totalCrown";

    [Fact]
    public void A_first_launch_and_a_won_level_are_reported_step_by_step_with_their_keys_in_order()
    {
        using var game = TestGame.Launch();
        game.WaitForTurn();
        game.PullSlider(0.6f);
        // A single pull of the slider wins the level, which is why the round below has roundId 1
        // and already ends in Win.
        game.RunUntil(() => game.Events(vexu_battle_finished).Count > 0);

        // These may turn up between the steps and are filtered out, so that the rest can be
        // compared as one exact list.
        string[] incidental = [vexu_window_open, vexu_window_close, vexu_item_increase, vexu_item_decrease, "Vexu_AdConfig_Group"];
        var events = game.Events().FindAll(sent => !incidental.Contains(sent.Name));
        // Names and joined keys are compared together, so a missing, extra or reordered event or
        // key fails here.
        Assert.Equal(
            [
                (vexu_first_open, ""),
                (vexu_game_open, ""),
                (vexu_launcher_start, Step),
                (vexu_launcher_asset_version, "asset_version"),
                (vexu_launcher_hotfix_init, Step),
                (vexu_launcher_config_loaded, Step),
                (vexu_launcher_res_init, Step),
                (vexu_launcher_finished, $"{Step} {Totals}"),
                (vexu_battle_enter, "battleId lastEnterDungeonId lastEnterDungeonName openGameTimeToNow goType isFirstTimePlay "
                    + $"battleCount levelUpOrDown {Map} loadTime {Totals}"),
                (vexu_launcher_gohomefinish, Step),
                (vexu_battle_round, "battleId roundId curHp foulState completeState whiteBallPos shotPower shotSpin shotDir predictMode "
                    + $"isFreeBall propList ballLeft pocketBallCount stepLeft timeLeft pocketBall {Map}"),
                (vexu_battle_finished, "battleId roundId isFirstTimePlay isFirstTimeWin star hpLeft useTime isAllCombo completeState "
                    + $"ballLeft levelUpOrDown fps {Map} {Totals}"),
            ],
            events.Select(sent => (sent.Name, string.Join(' ', sent.Keys))));

        // Indexing from the end is sound because the list above has just fixed the last two events
        // as the round and the finish.
        var (entered, round, finished) = (game.Events(vexu_battle_enter)[0], events[^2], events[^1]);
        // Three events with one distinct battleId show that they belong to the same battle.
        Assert.Single(new[] { entered, round, finished }.DistinctBy(sent => sent["battleId"]));
        Assert.Equal("NORMAL_LEVEL_VIEW true 1 1", ValuesOf(entered, "goType isFirstTimePlay battleCount levelType"));
        Assert.Equal("1 Valid Win Simple None {}", ValuesOf(round, "roundId foulState completeState predictMode propList ballLeft"));
        // pocketBall has at least one number, each followed by a comma, as in {3,5,}. whiteBallPos
        // has three coordinates with two decimals, as in (0.10, -1.25, 0.00).
        Assert.Matches(@"^\{(\d+,)+\} \((-?\d+\.\d\d(, )?){3}\)$", ValuesOf(round, "pocketBall whiteBallPos"));
        Assert.Equal("true 3 Win 1", ValuesOf(finished, "isFirstTimeWin star completeState levelId"));
        Assert.InRange((long)finished.Payload["useTime"]!, 500, 30_000);
        Assert.Equal("1.2.5", game.UserProperty(PropertyPlace.vexu_version_register));
        Assert.Equal("1", game.UserProperty(PropertyPlace.vexu_first_day_battle_count));
        // Winning level 1 unlocks level 2 on the first day.
        Assert.Equal("2", game.UserProperty(PropertyPlace.vexu_first_day_level_unlock));
    }

    [Theory]
    [InlineData("Campaign", true)]
    [InlineData("Organic", false)]
    [InlineData(null, false)]
    public void Only_a_player_brought_by_a_campaign_gets_the_red_packet_mode(string? network, bool switchedOn)
    {
        // The result is delivered after launch and the switch is read once the first turn has
        // come. A null network must count as no campaign.
        using var game = TestGame.Launch();
        NativeMgr.attributionChangedDelegate(new AttributionResult(network));
        game.WaitForTurn();
        Assert.Equal(switchedOn, GameConstant.RED_PACKET_ENABLE);
    }

    /// <summary>
    /// Joins the values in the order asked for, so that one comparison covers several fields.
    /// </summary>
    static string ValuesOf(RecordedEvent sent, string keys) => string.Join(' ', keys.Split().Select(key => sent[key]));
}
