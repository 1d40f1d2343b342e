/*
 * Plays one shot on a headless game and reports where the balls come to rest. Create declares the
 * options, whose text goes through Parse; its action then loads the map and calls Run, which
 * checks the input, boots the game, shoots and builds the report. Exceptions of the listed kinds,
 * from the loader or from Run's own checks, end up in the action and become a failed report.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Text.Json;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary><c>shot</c>: plays one shot on a map, and tells where the balls end up.</summary>
static class ShotCommand
{
    public static Command Create()
    {
        Option<FileInfo> map = new("--map") { Description = "A level's map file.", Required = true };
        Option<Vector2> dir = new("--dir") { Description = "The direction, as X,Y.", Required = true, CustomParser = ParsePair };
        Option<float> power = new("--power") { Description = "The power, from 0 to 1.", Required = true, CustomParser = ParseOne };
        Option<Vector2> spin = new("--spin") { Description = "Side spin and top spin, as X,Y.", CustomParser = ParsePair };
        Command command = new("shot", "Play one shot on the game's table.") { map, dir, power, spin };
        command.SetAction(given =>
        {
            try
            {
                var level = MapLoader.ParseFromJsonString(File.ReadAllText(given.GetRequiredValue(map).FullName));
                return Run(level, given.GetValue(dir), given.GetValue(power), given.GetValue(spin));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException
                or InvalidOperationException or KeyNotFoundException)
            {
                return Report.Finish(new { Error = error.Message }, succeeded: false);
            }
        });
        return command;
    }

    static int Run(MapInfo level, Vector2 direction, float power, Vector2 spin)
    {
        if (direction.LengthSquared() == 0 || power is < 0 or > 1)
            throw new ArgumentException("A shot needs a direction, and a power from 0 to 1.");
        // A map with no ball list gives null here, which is not true either, so it is refused just
        // like a list that lacks id 0.
        if (level.ball?.Exists(ball => ball.id == 0) is not true)
            throw new ArgumentException("The map has no cue ball.");

        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene);
        var table = new PracticeTable(game, level);
        var result = table.Shoot(direction, power, spin);
        // The query is lazy, so the balls are read only when the report is, and the game has to
        // stay open until Finish returns.
        var balls = table.Scene.balls.Select(ball =>
            new { Id = ball.ballId, ball.body.Position.X, ball.body.Position.Y, Pocketed = ball.state == BallState.IntoHole });
        game.Errors.ForEach(error => Console.Error.WriteLine(error.Text));
        var report = new { Steps = table.Scene.ShotSteps, table.Scene.FastestAtEnd, FirstHit = result.FirstHitBall?.ballId, balls };
        return Report.Finish(report, game.Errors.Count == 0);
    }

    static float ParseOne(ArgumentResult argument) => Parse(argument, 1, "a number")[0];

    static Vector2 ParsePair(ArgumentResult argument) => new(Parse(argument, 2, "two numbers, as X,Y"));

    /// <summary>
    /// A part that is no number becomes NaN, so one finiteness check refuses it along with
    /// infinities: "0.5,abc" gives 0.5 and NaN and fails, as does "1,2" where one number is wanted.
    /// </summary>
    static float[] Parse(ArgumentResult argument, int count, string expected)
    {
        var text = argument.Tokens[0].Value;
        float[] numbers =
            [.. text.Split(',').Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var n) ? n : float.NaN)];
        if (numbers.Length == count && numbers.All(float.IsFinite))
            return numbers;

        argument.AddError($"'{text}' is not {expected}.");
        // Zeros of the wanted length let ParseOne and ParsePair finish; the added error is what
        // marks the input as bad.
        return new float[count];
    }
}
