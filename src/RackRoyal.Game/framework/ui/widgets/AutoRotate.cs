namespace RackRoyal.Game.Core;

/// <summary>Keeps its object turning.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a frame, anticlockwise.</summary>
    public float rotateSpeed;

    protected override void OnUpdate() => Node.Rotation = (Node.Rotation + rotateSpeed) % 360;
}
