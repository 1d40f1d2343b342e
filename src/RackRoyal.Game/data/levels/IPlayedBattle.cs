namespace RackRoyal.Game.Data;

/// <summary>What the level records need to know of a finished normal or boss battle.</summary>
public interface IPlayedBattle
{
    MapInfo Map { get; }

    /// <summary>The balls still to pot.</summary>
    int BallsLeft { get; }

    /// <summary>The balls to pot that the player's shots put in; not those that the hand prop took, nor any of another group.</summary>
    int BallsPotted { get; }

    int Shots { get; }

    int Stars { get; }

    int MaxComboCount { get; }

    bool IsAllCombo { get; }
}
