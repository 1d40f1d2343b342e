namespace RackRoyal.Engine.Physics;

/// <summary>The step from the plane into space.</summary>
public static class PlaneVectors
{
    extension(Vector2 vector)
    {
        public Vector3 XY0 => new(vector, 0);
    }
}
