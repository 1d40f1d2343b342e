using System.CommandLine;
using System.Globalization;
using RackRoyal.Workbench.Harness;
using RackRoyal.Workbench.Levels;

namespace RackRoyal.Workbench.Playthrough;

/// <summary><c>road</c>: the maps that a competent, a typical and a weak player are served on a long game, and their repeats.</summary>
static class RoadCommand
{
    /// <summary>Tries at a level, each as long as the player's patience, before the player is taken to be stuck there.</summary>
    const int MostAttempts = 5;

    const int LevelsBetweenNews = 100;

    static readonly string[] Kinds = ["competent", "typical", "weak"];

    public static Command Create()
    {
        Option<int> levels = new("--levels") { Description = "How many levels each player wins.", DefaultValueFactory = _ => 1000 };
        Option<string> player = new("--player") { Description = "Whose road to walk.", DefaultValueFactory = _ => "all" };
        player.AcceptOnlyFromAmong([.. Kinds, "all"]);
        Option<int> seed = new("--seed") { Description = "The seed of the game and of the hand.", DefaultValueFactory = _ => 1 };
        Command command = new("road", "Play fresh games, one for each player at once, and print the map of every level.")
        {
            levels, player, seed,
        };
        command.SetAction(given => Run(given.GetValue(levels), given.GetValue(player)!, given.GetValue(seed)));
        return command;
    }

    static int Run(int levels, string player, int seed)
    {
        string[] kinds = player == "all" ? Kinds : [player];
        var walked = kinds.AsParallel().AsOrdered().WithDegreeOfParallelism(kinds.Length)
            .Select(kind => Walk(kind, levels, seed)).ToList();
        foreach (var (road, errors) in walked)
        {
            foreach (var serving in road.Servings)
                Console.WriteLine(Line(road.Player, serving));
            errors.ForEach(error => Console.Error.WriteLine($"{road.Player}: {error}"));
            if (road.Stuck is not null)
                Console.Error.WriteLine($"{road.Player}: {road.Stuck}");
        }

        var succeeded = walked.TrueForAll(walk => walk.Road.Stuck is null && walk.Errors.Count == 0 && walk.Road.Servings.Count == levels);
        return Report.Finish(walked.ConvertAll(walk => Measure(walk.Road, walk.Errors.Count)), succeeded);
    }

    /// <summary>A fresh game, played level after level; a level not won within the player's patience is begun again.</summary>
    static (Road Road, List<string> Errors) Walk(string kind, int levels, int seed)
    {
        using var game = new HeadlessGame(seed);
        var player = PlayerOf(kind, game, seed);
        List<Road.Serving> servings = [];
        string? stuck = null;
        try
        {
            while (servings.Count < levels)
            {
                game.WaitForTurn();
                var (map, shots, opening) = (game.Battle.currentMapInfo, player.Shots, Config.GetDefConfModel().FixLevelAmount);
                if (Win(game, player) is not { } attempts)
                {
                    stuck = Invariant($"stuck at level {map.index} ({map.name}) after {MostAttempts} tries");
                    break;
                }

                servings.Add(new(map.index, map.name ?? "", map.index <= opening ? 0 : map.mapLv, player.Shots - shots, attempts, map));
                if (servings.Count % LevelsBetweenNews == 0)
                    Console.Error.WriteLine(Invariant($"{kind}: {servings.Count} levels"));
            }
        }
        catch (TimeoutException timeout)
        {
            stuck = timeout.Message;
        }

        return (new Road(kind, servings, stuck), game.Errors.ConvertAll(error => error.Text));
    }

    /// <summary>Plays the level until it is won, and gives the tries that took; null if the player gave up on it.</summary>
    static int? Win(HeadlessRun game, LevelPlayer player)
    {
        for (var attempts = 1; attempts <= MostAttempts; attempts++)
        {
            if (player.WinLevel())
                return attempts;
            if (attempts < MostAttempts)
                StartAgain(game);
        }

        return null;
    }

    static LevelPlayer PlayerOf(string kind, HeadlessRun game, int seed) => kind switch
    {
        "competent" => new CompetentPlayer(game),
        "typical" => new TypicalPlayer(game, seed),
        _ => new TypicalPlayer(game, seed, PlayerHand.Weak),
    };

    /// <summary>Begins the level again from the pause, as a player does who has lost the thread of it.</summary>
    static void StartAgain(HeadlessRun game)
    {
        game.Tap(Stage.Find<BattlePanel>()!.pauseButton);
        game.RunUntil(() => UIController.IsOpen(ViewId.PauseView));
        game.WaitForTurn();
    }

    static string Line(string player, Road.Serving serving)
    {
        var tier = serving.Tier == 0 ? "opening" : Invariant($"tier {serving.Tier}");
        var tries = serving.Attempts > 1 ? Invariant($", {serving.Attempts} tries") : "";
        return Invariant($"{player} level {serving.Level} ({serving.Map}): {tier}, won in {serving.Shots} shots{tries}");
    }

    static object Measure(Road road, int errors)
    {
        var (repeats, figureRepeats) = (road.Repeats().ToList(), road.FigureRepeats(SameFigure).ToList());
        var tiers = road.TierFrom();
        return new
        {
            road.Player,
            Levels = road.Servings.Count,
            road.Stuck,
            Errors = errors,
            Shots = road.Servings.Sum(serving => serving.Shots),
            Tries = road.Servings.Sum(serving => serving.Attempts),
            TierFrom = tiers.ToDictionary(tier => tier.Key.ToString(CultureInfo.InvariantCulture), tier => tier.Value),
            TopTier = tiers.Keys.DefaultIfEmpty().Max(),
            Maps = road.Servings.DistinctBy(serving => serving.Map).Count(),
            FirstRepeat = repeats.FirstOrDefault(),
            SmallestGap = repeats.MinBy(repeat => repeat.Gap),
            InARow = road.InARow(),
            FigureRepeats = figureRepeats.Count,
            FirstFigureRepeat = figureRepeats.FirstOrDefault(),
        };
    }

    /// <summary>
    /// Whether two maps set out one figure of object balls, as the pool's lint compares them: the road's only tie to that
    /// comparison, so that a finer one serves here as soon as the lint has it.
    /// </summary>
    static bool SameFigure(MapInfo first, MapInfo second)
    {
        List<Vector2> ObjectBalls(MapInfo map) => [.. map.ball.Where(ball => ball.id != 0).Select(ball => ball.Pos.XY)];

        return new PoolLint.Figure([.. ObjectBalls(first)]).IsLike(new PoolLint.Figure([.. ObjectBalls(second)]));
    }

    static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
