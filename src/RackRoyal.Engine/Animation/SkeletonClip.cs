namespace RackRoyal.Engine.Animation;

/// <summary>A named, timed movement of a skeleton. <paramref name="Pose"/> places the bones for a progress from 0 to 1.</summary>
public sealed record SkeletonClip(string Name, float Seconds, Action<float> Pose);
