/*
 * Plays random shots in sixteen batches, one for each pairing of eight tables with the two battle
 * types, and sums up what the audits found. Batches run in parallel, each with its own game, table
 * and ShotAudit, so they share no state until the list is complete. A single fault makes the
 * command fail.
 */
using System.CommandLine;
using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Shots;

/// <summary><c>laws</c>: holds thousands of random shots to the table's laws, on every table and both parameter sets.</summary>
static class LawsCommand
{
    const int TableCount = 8;

    public static Command Create()
    {
        Option<int> shots = new("--shots") { Description = "How many shots to play.", DefaultValueFactory = _ => 10_000 };
        Option<int> seed = new("--seed") { Description = "The seed of the first table's shots.", DefaultValueFactory = _ => 1 };
        Option<bool> aimLine = new("--aim-line") { Description = "Play every shot with the simulated aim line, which steers it." };
        Command command = new("laws", "Check the physics over random shots.") { shots, seed, aimLine };
        command.SetAction(given => Run(given.GetValue(shots), given.GetValue(seed), given.GetValue(aimLine)));
        return command;
    }

    static int Run(int shots, int seed, bool aimLine)
    {
        var audits = ParallelEnumerable.Range(0, 2 * TableCount).Select(batch =>
        {
            // Made inside the batch, so that no two batches work on one game, and disposed of when
            // the batch ends.
            using var game = new HeadlessGame(boot: RackRoyalGame.BuildScene);
            var type = batch % 2 == 0 ? BattleType.Normal : BattleType.Reward;
            // Even batches are Normal and odd ones Reward, and each pair shares a table: batch 5
            // is Reward on StandardTable + 2.
            var level = PracticeLevels.Rack with { tableId = PracticeLevels.StandardTable + (batch / 2), type = type };
            var audit = new ShotAudit(game, new PracticeTable(game, level), seed + batch, aimLine);
            // Deals the shots out in turn: 10,000 give each batch 625, while 20 give batches 0 to
            // 3 two and the others one.
            for (var shot = batch; shot < shots; shot += 2 * TableCount)
                audit.PlayOne();
            audit.Faults.AddRange(game.Errors.Select(error => error.Text));
            return audit;
        }).ToList();

        var faults = audits.SelectMany(audit => audit.Faults).ToList();
        faults.ForEach(Console.Error.WriteLine);
        return Report.Finish(
            new
            {
                shots,
                aimLine,
                Faults = faults.Count,
                Pots = audits.Sum(audit => audit.Pots),
                DeepestOverlap = audits.Max(audit => audit.DeepestOverlap),
                PeakEnergy = audits.Max(audit => audit.PeakEnergy),
                LongestCaptureSteps = audits.Max(audit => audit.LongestCapture),
                FastestAtEnd = audits.Max(audit => audit.FastestAtEnd),
                StoppedInFlight = audits.Sum(audit => audit.StoppedInFlight),
            },
            faults.Count == 0);
    }
}
