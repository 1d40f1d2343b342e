/*
 * Checks what the table does besides carrying balls: calling a pocket, paying out coins, choosing
 * its dress and casting shadows. Most tests play a full game and look at the table within its
 * physics scene. The pocket tests turn on timing, since a pocket takes a tap only while it is
 * being called and only after it has pulsed for a moment. Game time passes only when a test runs
 * or steps the game, so each wait below is part of what is tested.
 */
namespace RackRoyal.Game.Tests;

public class TableTests
{
    [Fact]
    public void A_pocket_is_called_once_by_a_tap_and_afterwards_no_longer_swallows_touches()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { callPocketType = CallPocketType.All });
        game.WaitForTurn();
        var table = game.Battle.physicScene.table;
        Assert.All(table.pockets, pocket => Assert.Equal(CallPocketState.UnSelected, pocket.callPocketEffect!.state));

        game.CallPocket(table.pockets[1]);
        // With pocket 1 called, this tap has to fall through to the table and aim the cue, which
        // the direction below confirms.
        game.Tap(table.pockets[2]);

        Assert.Same(table.pockets[1], table.currentCallPocket);
        Assert.Equal(
            table.pockets.Select(pocket => pocket.id == 1 ? CallPocketState.Selected : CallPocketState.None),
            table.pockets.Select(pocket => pocket.callPocketEffect!.state));
        Assert.True(game.Cue.currentShotInfo.Dir is { X: < 0, Y: < 0 }, "The second tap should have aimed at the left side pocket.");
    }

    [Fact]
    public void A_tap_on_a_pocket_as_it_starts_to_pulse_calls_nothing_as_the_buttons_take_nothing_as_they_appear()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { callPocketType = CallPocketType.All });
        game.WaitForTurn();
        var table = game.Battle.physicScene.table;

        // As at the turn after a shot: the pockets stop and start pulsing again, and the hasty second tap lands on one.
        table.ClearCallPocket();
        table.StartCallPocket();
        game.Tap(table.pockets[1]);
        Assert.Null(table.currentCallPocket);

        // Once the settling time has passed, the very same tap counts.
        game.Run(Pointer.SettleSeconds);
        game.Tap(table.pockets[1]);
        Assert.Same(table.pockets[1], table.currentCallPocket);
    }

    [Fact]
    public void While_calling_a_tap_on_the_cloth_brings_a_reminder_but_placing_the_cue_ball_does_not()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { callPocketType = CallPocketType.All });
        game.WaitForTurn();
        game.Run(4);
        game.Cue.SetMoveAble(true);
        // Taken after four seconds of play, so that texts already shown are not mistaken for the
        // reminder. Except compares by value, so a text equal to one in this snapshot would not
        // count as new.
        var before = game.Texts;

        game.PlaceCueBall(new Vector2(2, -5));
        game.Run(0.5);
        Assert.Empty(game.Texts.Except(before));

        // The same game now gets a tap on open cloth with no pocket called, and exactly one new
        // text may appear.
        game.TapTable(Vector2.Zero);
        game.Run(0.5);
        Assert.Single(game.Texts.Except(before));
    }

    [Fact]
    public void The_coins_of_several_pots_leave_one_pocket_in_turn()
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1));
        var pockets = game.Battle.physicScene.table.pockets;
        // Three flights leave pocket 0 and one leaves pocket 1, all asked for at once.
        List<Task> flights = [.. new[] { 0, 0, 0, 1 }.Select(id => pockets[id].PlayCoinFx(10, Vector2.Zero))];

        // Each call moves the game on by 1.7 seconds and returns the total landed so far, so the
        // calls depend on their order.
        int LandedAfterOneMoreFlight()
        {
            game.Run(1.7);
            return flights.Count(flight => flight.IsCompletedSuccessfully);
        }

        // Pockets work side by side but each sends its flights one by one: the first round lands
        // one from each, then pocket 0 adds one a round.
        Assert.Equal([2, 3, 4], [LandedAfterOneMoreFlight(), LandedAfterOneMoreFlight(), LandedAfterOneMoreFlight()]);
    }

    [Theory]
    [InlineData(0, "map_1", -1, false)]
    [InlineData(8, "map_8", 7, true)]
    [InlineData(9, "map_1", 8, false)]
    public void The_league_chooses_the_floor_and_only_a_listed_style_redresses_the_table(
        int league, string floor, int style, bool redressed)
    {
        using var game = TestGame.Playing(Layouts.Targets(1, 1) with { LeagueIndex = league, tableStyle = style });
        var table = game.Battle.physicScene.table;
        // The undressed sprite is taken from a freshly built table 10, and the last check compares
        // sprites with it.
        var plain = AssetLibrary.Get<Template>("Table_10").Build().Get<Table>()!.tableSprite.Sprite;

        Assert.Equal(floor, table.bg!.Sprite!.Name);
        Assert.Equal(redressed, table.tableSprite.Sprite != plain);
    }

    [Fact]
    public void Shadows_keep_under_the_balls_on_the_cloth_and_go_with_them()
    {
        using var game = TestGame.Bare();
        // One ball for each case: on the cloth, sunk to depth 3 and hidden. Only the first may
        // have a visible shadow.
        var balls =
            Stage.Spawn(Tree.Group("Balls", Tree.Group("Lying").At(4, -10), Tree.Group("Sunk").AtDepth(3), Tree.Group("Gone").Hidden()));
        var shadows = Stage.Spawn(new ShadowSystem { target = balls }).Node.Children;

        game.Step(2);
        Assert.Equal([true, false, false], shadows.Select(shadow => shadow.Active));
        // The shadow is pushed outwards from the table's centre by 1.5 percent, here to (4.06,
        // -10.15).
        Assert.Equal(new Vector2(4, -10) * 1.015f, shadows[0].Position);

        balls.Children[0].Destroy();
        game.Step();
        // The shadow of the destroyed ball is gone from the list, not just switched off.
        Assert.Equal([false, false], shadows.Select(shadow => shadow.Active));
    }
}
