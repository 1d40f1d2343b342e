namespace RackRoyal.Game.Physics;

/// <summary>The cloth inside the cushions and outside any island, as a test for points.</summary>
public sealed class PlacementArea(TableShape shape) : Component
{
    readonly TouchArea[] _walls = [.. shape.Walls.Select(wall => new TouchArea { Polygon = wall })];

    public bool OverlapPoint(Vector2 world) => IsRunning && _walls.Count(wall => wall.Contains(Node.ToLocal(world))) == 1;
}
