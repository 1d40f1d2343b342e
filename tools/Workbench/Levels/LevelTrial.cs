using RackRoyal.Workbench.Harness;

namespace RackRoyal.Workbench.Levels;

/// <summary>How a player fared on one map, in a game of its own.</summary>
sealed record LevelTrial(ShippedMap Map, bool Won, int Shots, IReadOnlyList<string> Problems)
{
    /// <summary>The competent player's trial, which must be won.</summary>
    public static LevelTrial Play(ShippedMap map) => Play(map, game => new CompetentPlayer(game), mustWin: true);

    /// <summary>
    /// The typical player's trial, with a hand of its own for each map. A map that it gave up counts all the shots that
    /// its patience allows.
    /// </summary>
    public static LevelTrial PlayTypically(ShippedMap map)
    {
        var trial = Play(map, game => new TypicalPlayer(game, SeedOf(map.Name)), mustWin: false);
        return trial.Won ? trial : trial with { Shots = TypicalPlayer.Patience };
    }

    static LevelTrial Play(ShippedMap map, Func<HeadlessGame, LevelPlayer> playerIn, bool mustWin)
    {
        using var game = new HeadlessGame();
        var player = playerIn(game);
        List<string> problems = [];
        try
        {
            game.WaitForFirstShot();
            game.Await(GameManager.Instance.GoBattle(map.Info with { index = 1, name = map.Name }, needSceneOut: false));
            if (!player.WinLevel() && mustWin)
                problems.Add("was not won");
        }
        catch (TimeoutException stuck)
        {
            problems.Add(stuck.Message);
        }

        problems.AddRange(game.Errors.Select(error => error.Text));
        return new LevelTrial(map, player.Won > 0, player.Shots, problems.ConvertAll(problem => $"{map.Name}: {problem}"));
    }

    /// <summary>A seed that is the same for the same name in every run (the runtime's string hashes are not).</summary>
    static int SeedOf(string name)
    {
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return unchecked((int)hash);
    }
}
