/*
 * Builds the levels command and does the work behind its four subcommands. Generate composes the
 * shelves from a seed, lets Prove replace what is not won well enough, and only then writes the
 * files. Lint reads the game's data and judges it without play, while Check also has two kinds of
 * player try every contest. The sheet command hands over to ContactSheets. Each path ends in
 * Report.Finish, and games opened for loading or composing are closed before trials begin, as each
 * trial opens its own.
 */
using System.Globalization;
using System.CommandLine;
using RackRoyal.Workbench.Harness;
using RackRoyal.Workbench.Levels.Composing;

namespace RackRoyal.Workbench.Levels;

/// <summary><c>levels</c>: writes the maps and their tables, proves them, and shows them.</summary>
static class LevelsCommand
{
    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The seed of the layouts.", DefaultValueFactory = _ => 1 };
        Option<string> assets = new("--assets") { Description = "The asset folder to write to.", DefaultValueFactory = _ => "assets" };
        Option<bool> unproven = new("--unproven")
        {
            Description = "Write the maps as composed, without the player's proof, for a first look.",
        };
        Command generate = new("generate", "Write every map, and the rows that lead to them.") { seed, assets, unproven };
        // The switch says what to leave out and the parameter what to do, hence the negation.
        generate.SetAction(given => Generate(given.GetValue(seed), given.GetValue(assets)!, !given.GetValue(unproven)));

        Command check = new(
            "check",
            "Lint every map and row, have the competent player win every normal and boss map, and a typical player try them.");
        check.SetAction(_ => Check());

        Command lint = new("lint", "Lint every map and row, and measure the pool as a whole, without playing.");
        lint.SetAction(_ => Lint());

        Option<string> output = new("--out") { Description = "The folder for the pictures.", Required = true };
        Command sheet = new("sheet", "Draw contact sheets of all the tables and all the levels.") { output };
        sheet.SetAction(given => Report.Finish(new { Sheets = ContactSheets.Write(given.GetValue(output)!) }));

        return new Command("levels", "Make and check the levels.") { generate, check, lint, sheet };
    }

    /// <summary>Rounds of replacing the levels that were not won briskly, before the seed is given up.</summary>
    const int ProvingRounds = 8;

    static int Generate(int seed, string assetFolder, bool proven)
    {
        Composer composer;
        Dictionary<Shelf, Level[]> shelves;
        // The game is never used by name: it only has to be alive while the levels are composed.
        using (var game = new HeadlessGame(boot: RackRoyalGame.BuildScene))
        {
            composer = new Composer(seed);
            shelves = composer.ComposeAll();
        }

        // Prove changes the arrays inside shelves, so the replacements are what is written below.
        // If it throws, no file has been written yet.
        var replaced = proven ? Prove(composer, shelves) : 0;
        using (var game = new HeadlessGame(boot: RackRoyalGame.BuildScene))
            return Report.Finish(new { Maps = LevelFiles.Write(shelves, assetFolder), Replaced = replaced });
    }

    /// <summary>
    /// Has the competent player try every composed contest, and puts a new level in the place of each that it did not win
    /// briskly, so that none of them hangs on one lucky shot. Gives the number replaced.
    /// </summary>
    static int Prove(Composer composer, Dictionary<Shelf, Level[]> shelves)
    {
        // The opening is placed by hand and must stay as it is, and reward levels are endless, so
        // neither is put on trial.
        List<(Shelf Shelf, int Place)> places =
        [
            .. from shelf in shelves.Keys.Where(shelf => shelf is not (Shelf.Opening or Shelf.Reward))
               from place in Enumerable.Range(0, shelves[shelf].Length)
               select (shelf, place),
        ];
        var replaced = 0;
        // Only the places just replaced are tried again in the next round. If 12 of 200 fail, then
        // 1 of those 12, then none, the loop ends after three rounds with 13 replaced.
        for (var round = 0; places.Count > 0; round++)
        {
            // The replacements of the last round have not been tried, so they cannot be accepted.
            if (round == ProvingRounds)
                throw new InvalidOperationException($"{places.Count} levels were still not won after {round} rounds.");

            // The trials run in parallel, but ToList waits for all of them before any level is
            // replaced. AsOrdered keeps the places in order, so that the composer, which goes on
            // from one seed, is asked for new levels in the same order each time.
            places = places.AsParallel().AsOrdered().Where(place => !IsWonBriskly(shelves[place.Shelf][place.Place], place)).ToList();
            foreach (var (shelf, place) in places)
                shelves[shelf][place] = composer.Recompose(shelf, place, shelves[shelf].Length);
            // Counts replacements, not places: a place that fails twice counts twice.
            replaced += places.Count;
        }

        return replaced;

        // Any problem fails the level, including a timeout or a logged error. The limit is two
        // shots for each ball to pot and two more: an eight-ball level of 7 balls has 7 / 2 + 1 =
        // 4 to pot, so 10 shots pass and 11 do not.
        static bool IsWonBriskly(Level level, (Shelf Shelf, int Place) at)
        {
            var trial = LevelTrial.Play(LevelFiles.Shipped(at.Shelf, at.Place, level));
            return trial.Problems.Count == 0 && trial.Shots <= (2 * level.Pots) + 2;
        }
    }

    /// <summary>
    /// Succeeds only if there are no problems. The pool's figures are reported for reading and do
    /// not decide the result by themselves.
    /// </summary>
    static int Lint()
    {
        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene).WithData();
        var (maps, problems) = (ShippedMap.All(), LevelLint.Problems());
        problems.ForEach(Console.Error.WriteLine);
        return Report.Finish(new { Maps = maps.Count, Problems = problems.Count, Pool = Survey(maps) }, problems.Count == 0);
    }

    /// <summary>The pool's figures, with the pairs that repeat themselves only counted.</summary>
    static object Survey(List<ShippedMap> maps)
    {
        var survey = PoolLint.Measure(maps);
        return new
        {
            Twins = survey.Twins.Count,
            FigureRepeats = survey.FigureRepeats.Count,
            survey.Blocking,
            survey.HiddenFirst,
            survey.Plain,
            survey.PlainInBand,
            survey.CueSpots,
            survey.BelowCentre,
            Missing = survey.Missing.Count,
        };
    }

    static int Check()
    {
        // Declared outside the block, so that the game that loads them is closed before the trials
        // start.
        List<ShippedMap> maps;
        List<string> problems;
        using (var game = new HeadlessGame(boot: RackRoyalGame.BuildScene).WithData())
            (maps, problems) = (ShippedMap.All(), LevelLint.Problems());

        var contests = maps.FindAll(map => map.Info.type is BattleType.Normal or BattleType.Boss);
        // Both players try the same map, each in a separate game. The order is kept, so the
        // problems are listed in the order of the maps however the threads finish.
        var played = contests.AsParallel().AsOrdered()
            .Select(map => (Competent: LevelTrial.Play(map), Typical: LevelTrial.PlayTypically(map))).ToList();
        var (trials, typical) = (played.ConvertAll(trial => trial.Competent), played.ConvertAll(trial => trial.Typical));
        // A loss is a problem only for the competent player; the typical one adds just timeouts
        // and logged errors.
        problems.AddRange(played.SelectMany(trial => trial.Competent.Problems.Concat(trial.Typical.Problems)));
        problems.ForEach(Console.Error.WriteLine);

        return Report.Finish(
            new
            {
                Maps = contests.Count,
                Won = trials.Count(trial => trial.Won),
                Problems = problems.Count,
                ShotsByTier = ByTier(trials),
                ShotsByHundred = ByHundred(trials),
                TypicalWon = Math.Round(typical.Count(trial => trial.Won) / (double)typical.Count, 3),
                TypicalShotsByTier = ByTier(typical),
                TypicalShotsByHundred = ByHundred(typical),
            },
            problems.Count == 0);
    }

    /// <summary>
    /// Tier 0, which is the opening in the shelves' numbering, is left out. Groups come in the
    /// order of their first map, so they are sorted by tier.
    /// </summary>
    static IEnumerable<IGrouping<int, LevelTrial>> Tiers(List<LevelTrial> trials) =>
        trials.Where(trial => trial.Map.Tier > 0).GroupBy(trial => trial.Map.Tier).OrderBy(tier => tier.Key);

    /// <summary>
    /// The means carry no tier number: the first belongs to the lowest tier that has trials.
    /// </summary>
    static IEnumerable<double> ByTier(List<LevelTrial> trials) => Tiers(trials).Select(MeanShots);

    // A tier grows harder from its first row to its last; a mean for each hundred rows shows how fast.
    static IEnumerable<IEnumerable<double>> ByHundred(List<LevelTrial> trials) =>
        Tiers(trials).Select(tier => tier.GroupBy(trial => (int.Parse(trial.Map.Name[^3..], CultureInfo.InvariantCulture) - 1) / 100)
            .OrderBy(hundred => hundred.Key).Select(MeanShots));

    /// <summary>
    /// For the typical player, a map that was given up counts with the full patience, so losses
    /// raise the mean. The groups passed in are never empty, which Average needs.
    /// </summary>
    static double MeanShots(IEnumerable<LevelTrial> trials) => Math.Round(trials.Average(trial => trial.Shots), 1);
}
