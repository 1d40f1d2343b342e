namespace RackRoyal.Game.UI.Battle;

/// <summary>The level whose conditions are shown, and what follows when they have been.</summary>
public class LevelConditionViewModel : ViewModel
{
    public MapInfo mapInfo;
    public Action? onViewClose;
}
