namespace RackRoyal.Game.UI.Home;

/// <summary>Where levels and leagues lie on the map.</summary>
static class Leagues
{
    public const int Levels = GameConstant.ONE_LENGUE_LEVEL_COUNT;

    /// <summary>The number of leagues under one banner, which is also the number of badges.</summary>
    public const int PerCup = 4;

    /// <summary>A level's page, from 0.</summary>
    public static int PageOf(int level) => MapLevelModel.LeagueOf(level) - 1;

    /// <summary>A level's place in its league, from 1.</summary>
    public static int PositionOf(int level) => Cycle(level, Levels);

    public static int FirstLevelOf(int league) => ((league - 1) * Levels) + 1;

    public static bool HasBanner(int league) => league % PerCup == 1;

    /// <summary>Counts from 1 to <paramref name="length"/>, and starts again.</summary>
    public static int Cycle(int number, int length) => ((number - 1) % length) + 1;
}
