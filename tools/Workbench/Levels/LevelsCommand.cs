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
        Command generate = new("generate", "Write every map, and the rows that lead to them.") { seed, assets };
        generate.SetAction(given => Generate(given.GetValue(seed), given.GetValue(assets)!));

        Command check = new("check", "Lint every map and row, and have the competent player win every normal and boss map.");
        check.SetAction(_ => Check());

        Option<string> output = new("--out") { Description = "The folder for the pictures.", Required = true };
        Command sheet = new("sheet", "Draw contact sheets of all the tables and all the levels.") { output };
        sheet.SetAction(given => Report.Finish(new { Sheets = ContactSheets.Write(given.GetValue(output)!) }));

        return new Command("levels", "Make and check the levels.") { generate, check, sheet };
    }

    static int Generate(int seed, string assetFolder)
    {
        using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene);
        return Report.Finish(new { Maps = LevelFiles.Write(new Composer(seed).ComposeAll(), assetFolder) });
    }

    static int Check()
    {
        List<ShippedMap> maps;
        List<string> problems;
        using (var game = new HeadlessGame(boot: RackRoyalGame.BuildScene).WithData())
            (maps, problems) = (ShippedMap.All(), LevelLint.Problems());

        var contests = maps.FindAll(map => map.Info.type is BattleType.Normal or BattleType.Boss);
        var trials = contests.AsParallel().AsOrdered().Select(LevelTrial.Play).ToList();
        problems.AddRange(trials.SelectMany(trial => trial.Problems));
        problems.ForEach(Console.Error.WriteLine);

        var shotsByTier = trials.Where(trial => trial.Map.Tier > 0).GroupBy(trial => trial.Map.Tier).OrderBy(tier => tier.Key)
            .Select(tier => Math.Round(tier.Average(trial => trial.Shots), 1));
        var won = trials.Count(trial => trial.Won);
        return Report.Finish(
            new { Maps = contests.Count, Won = won, Problems = problems.Count, ShotsByTier = shotsByTier }, problems.Count == 0);
    }
}
