/*
 * Lets a random player loose on one headless game for a given stretch of game time and reports
 * what broke. `Create` declares the options and hands their values to `Run`, which plays half the
 * time, turns the red-packet switch on and plays the rest in the same game, so the second half
 * starts from whatever state the first left.
 */
using System.CommandLine;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Playthrough;

/// <summary><c>monkey</c>: a careless player is let loose on a fresh game.</summary>
static class MonkeyCommand
{
    public static Command Create()
    {
        Option<double> minutes = new("--minutes") { Description = "Minutes of game time.", DefaultValueFactory = _ => 10 };
        Option<int> seed = new("--seed") { Description = "The seed of the game and of the player.", DefaultValueFactory = _ => 1 };
        Command command =
            new("monkey", "Tap, drag, pause and restart at random: first with the red-packet mode off, then on.") { minutes, seed };
        command.SetAction(given => Run(given.GetValue(minutes), given.GetValue(seed)));
        return command;
    }

    static int Run(double minutes, int seed)
    {
        using var game = new HeadlessGame(seed);
        var player = new CarelessPlayer(game, seed);
        player.Play(TimeSpan.FromMinutes(minutes / 2));
        // Nothing here waits for the switch to finish, so the second half may begin before it has.
        GameConstant.DoRedPacketSwitch(true).Forget();
        player.Play(TimeSpan.FromMinutes(minutes / 2));

        // Each text is printed once, but the counts below include repeats: one error logged three
        // times gives one line and Errors = 3.
        foreach (var complaint in game.Errors.Select(error => error.Text).Concat(player.DeadEnds).Distinct())
            Console.Error.WriteLine(complaint);
        var (errors, stuck) = (game.Errors.Count, player.DeadEnds.Count);
        return Report.Finish(new { game.Frames, Errors = errors, Stuck = stuck }, errors + stuck == 0);
    }
}
