namespace RackRoyal.Engine.Physics;

/// <summary>The step from space into the plane, and the few vector operations that .NET lacks.</summary>
public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector of the same direction; zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > 1e-6f and var length ? vector / length : Vector3.Zero;

        public Vector3 MovedTowards(Vector3 target, float maxDistance)
        {
            var offset = target - vector;
            var distance = offset.Length();
            return distance <= maxDistance ? target : vector + (offset * (maxDistance / distance));
        }

        /// <summary>The unsigned angle to another direction, in degrees.</summary>
        public float DegreesTo(Vector3 other) =>
            float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(vector, other).Length(), Vector3.Dot(vector, other)));
    }
}
