namespace RackRoyal.Engine.Input;

/// <summary>The finger as a handler sees it, in screen units from the bottom left.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="Delta">How far it has moved since the last drag event.</param>
/// <param name="PressPosition">Where it came down.</param>
/// <param name="Camera">The camera through which it touched.</param>
public sealed record PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Camera Camera)
{
    public Vector2 WorldPosition => Camera.ScreenToWorld(Position);

    /// <summary>The finger in an object's own space.</summary>
    public Vector2 LocalTo(INode node) => node.Node.ToLocal(WorldPosition);
}
