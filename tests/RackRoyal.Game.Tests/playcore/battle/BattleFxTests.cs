/*
 * Checks the sounds, banners and pocket effects that accompany a battle, by playing shots or
 * publishing events in a launched game and then looking at the played sounds and the stage.
 * Effects run on game time, so each test lets the game run before it checks that something has
 * appeared or gone.
 */
namespace RackRoyal.Game.Tests.Battles;

public class BattleFxTests
{
    [Fact]
    public void A_pot_is_heard_once_also_after_a_replay_and_its_effect_goes_back_to_the_pool()
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        // Restarting first would expose handlers that are registered twice, as the pot would then
        // be heard twice. Clearing the sounds leaves only those of the pot to count.
        game.Await(game.Battle.RestartBattle());
        game.Host.Sound.Clear();

        game.Pot(1);

        Assert.Contains("Audio_Ball_With_Ball_2", game.Host.Sound.Played);
        Assert.Single(game.Host.Sound.Played, clip => clip.StartsWith("Audio_Cue_With_Ball", StringComparison.Ordinal));
        Assert.Single(game.Host.Sound.Played, "Audio_Battle_Pocket");
        game.Run(3);
        Assert.Null(Stage.Find<PocketEffect>());
    }

    [Theory]
    [InlineData(BusEventConstant.BattleComboChange, 2, "FX_Combo")]
    [InlineData(BusEventConstant.BattleRoundPocketBallChange, 2, "FX_Amazing")]
    [InlineData(BusEventConstant.BattleRoundPocketBallChange, 5, "FX_Excellent")]
    public void A_banner_is_shown_again_from_the_pool_and_leaves_each_time(string news, int count, string banner)
    {
        using var game = TestGame.Playing(Layouts.Targets(2, 1, 2));
        List<SceneObject?> shown = [];

        for (var showing = 0; showing < 2; showing++)
        {
            EventBus.Publish(news, count);
            game.Run(0.2);
            shown.Add(Stage.Find(banner));
            game.RunUntil(() => Stage.Find(banner) is null, seconds: 4);
        }

        // Two different objects would leave two entries after Distinct, and a banner that never
        // appeared would leave a null. Passing means the same object was shown both times.
        Assert.NotNull(Assert.Single(shown.Distinct()));
    }

    [Fact]
    public void A_near_miss_is_mourned_only_for_a_ball_that_the_player_wanted()
    {
        var level = Layouts.Targets(1, 1, 9);
        (level.ball[1].Pos, level.ball[2].Pos) = (new Vector3(3.8f, 0, 0), new Vector3(-3.8f, 0, 0));
        level.ball[0].Pos = Vector3.Zero;
        List<int> mourned = [];

        foreach (var side in new[] { 1, -1 })
        {
            using var game = TestGame.Playing(level);
            EventBus.Subscribe<BallBase>(BusEventConstant.BattlePityTrigger, ball => mourned.Add(ball.ballId));
            game.Shoot(new PlannedShot(new Vector2(side, 0), 0.086f));
            game.WaitForTurn();
            // Both shots must really end as near misses, or the missing event for ball 9 would
            // prove nothing.
            Assert.True(game.Ball(side > 0 ? 1 : 9) is { inPocketRange: true, state: BallState.OnTable });
        }

        Assert.Equal([1], mourned);
    }

    [Fact]
    public void A_stand_in_drops_into_the_pocket_with_its_effect_and_leaves_the_ball_alone()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1));
        var standIn = Stage.Spawn(new BattleEffectPlayer().At(Layouts.Spots[0]));
        standIn.Initiliaze(game.Battle);

        standIn.BallToPocket(game.Ball(1), standIn.TakeBallToClosestPocket(game.Ball(1))!);
        game.RunUntil(() => !standIn.Node.Active, seconds: 3);

        Assert.NotNull(Stage.Find<PocketEffect>());
        Assert.Equal(Layouts.Spots[0], game.Ball(1).Node.WorldPosition);
    }
}
