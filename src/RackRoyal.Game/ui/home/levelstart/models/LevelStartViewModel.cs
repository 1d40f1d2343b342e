namespace RackRoyal.Game.UI.Home;

/// <summary>A level about to be played: its record and its map.</summary>
public class LevelStartViewModel : ViewModel
{
    public MapLevelModel levelModel = null!;
    public MapInfo mapInfo;
}
