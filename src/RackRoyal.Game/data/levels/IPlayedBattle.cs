namespace RackRoyal.Game.Data;

/// <summary>What the level records need to know of a finished normal or boss battle.</summary>
public interface IPlayedBattle
{
    MapInfo Map { get; }

    /// <summary>The balls still to pot.</summary>
    int BallsLeft { get; }

    /// <summary>The balls that the hand prop took off the table.</summary>
    int PropBallCount { get; }

    int Shots { get; }

    int Stars { get; }

    int MaxComboCount { get; }

    bool IsAllCombo { get; }
}
