namespace RackRoyal.Workbench.Harness;

/// <summary>The player's data for a game that runs without the launcher.</summary>
public static class DataSteps
{
    /// <summary>Brings up the services, the configuration and the player's tables, as the launcher does.</summary>
    public static T WithData<T>(this T game)
        where T : HeadlessRun
    {
        Service.Initialize();
        Loom.Initialize();
        game.Await(Service.Asset.Initialize());
        if (!game.Await(Config.Initialize()))
            throw new InvalidOperationException("The configuration did not load.");

        DataBase.Initialize();
        DataBase.Load();
        return game;
    }

    /// <summary>Saves and quits, runs <paramref name="meanwhile"/>, and brings the data up again from the files.</summary>
    public static void RestartWithData(this HeadlessRun game, Action? meanwhile = null)
    {
        DataBase.SaveAll();
        game.Relaunch(meanwhile);
        game.WithData();
    }
}
