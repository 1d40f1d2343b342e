namespace RackRoyal.Engine.Physics;

/// <summary>The first thing a cast met: where, the unit normal there (towards the caster), and how far the cast had come.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
