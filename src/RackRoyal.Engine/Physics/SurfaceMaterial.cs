namespace RackRoyal.Engine.Physics;

/// <summary>How a collider grips and bounces. Nothing tilts in a flat world, so only the dynamic friction ever acts.</summary>
public readonly record struct SurfaceMaterial(
    float DynamicFriction,
    float StaticFriction,
    float Bounciness,
    CombineMode FrictionCombine = CombineMode.Average,
    CombineMode BounceCombine = CombineMode.Average)
{
    public float FrictionWith(in SurfaceMaterial other) =>
        Combine(DynamicFriction, FrictionCombine, other.DynamicFriction, other.FrictionCombine);

    public float BounceWith(in SurfaceMaterial other) => Combine(Bounciness, BounceCombine, other.Bounciness, other.BounceCombine);

    static float Combine(float a, CombineMode modeA, float b, CombineMode modeB) => (modeA > modeB ? modeA : modeB) switch
    {
        CombineMode.Minimum => a < b ? a : b,
        CombineMode.Maximum => a > b ? a : b,
        _ => (a + b) / 2,
    };
}
