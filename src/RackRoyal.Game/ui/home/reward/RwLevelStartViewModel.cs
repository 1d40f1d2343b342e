namespace RackRoyal.Game.UI.Home;

/// <summary>The reward level that waits behind its gate.</summary>
public sealed class RwLevelStartViewModel : LevelConditionViewModel
{
    public int index;

    /// <summary>Raised when the player has earned the way in.</summary>
    public Action? onSuccess;
}
