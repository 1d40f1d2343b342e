namespace RackRoyal.Game.Data;

/// <summary>One league page of the home map: its name terms, the stars and crowns it needs, and its levels.</summary>
public sealed class MapLeagueModel(int leagueIndex, List<MapLevelModel> levelsList)
{
    public int LeagueIndex = leagueIndex;
    public string LeagueName = "";
    public string BigLeagueName = "";
    public int Stars;
    public int Crowns;
    public List<MapLevelModel> LevelsList = levelsList;
}
