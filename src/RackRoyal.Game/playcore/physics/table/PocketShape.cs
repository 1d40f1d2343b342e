namespace RackRoyal.Game.Physics;

/// <summary>One pocket of a <see cref="TableShape"/>.</summary>
/// <param name="Centre">Its middle.</param>
/// <param name="Radius">A ball whose centre comes this near is caught.</param>
/// <param name="Mouth">The cushions end this far from its middle.</param>
public readonly record struct PocketShape(Vector2 Centre, float Radius, float Mouth)
{
    /// <summary>The radius of the hole that is drawn.</summary>
    public float Hole => Radius - 0.24f;
}
