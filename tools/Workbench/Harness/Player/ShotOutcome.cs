namespace RackRoyal.Workbench.Harness;

/// <summary>What a shot would do to the balls of the live table.</summary>
public sealed record ShotOutcome(BallBase? FirstHit, IReadOnlyDictionary<BallBase, Pocket> Potted);
