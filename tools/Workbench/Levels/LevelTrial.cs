using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Levels;

/// <summary>How the competent player fared on one map, in a game of its own.</summary>
sealed record LevelTrial(ShippedMap Map, bool Won, int Shots, IReadOnlyList<string> Problems)
{
    public static LevelTrial Play(ShippedMap map)
    {
        using var game = new HeadlessGame();
        var player = new CompetentPlayer(game);
        List<string> problems = [];
        try
        {
            game.WaitForFirstShot();
            game.Await(GameManager.Instance.GoBattle(map.Info with { index = 1, name = map.Name }, needSceneOut: false));
            if (!player.WinLevel())
                problems.Add("was not won");
        }
        catch (TimeoutException stuck)
        {
            problems.Add(stuck.Message);
        }

        problems.AddRange(game.Errors.Select(error => error.Text));
        return new LevelTrial(map, player.Won > 0, player.Shots, problems.ConvertAll(problem => $"{map.Name}: {problem}"));
    }
}
