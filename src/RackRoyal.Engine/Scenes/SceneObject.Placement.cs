namespace RackRoyal.Engine.Scenes;

// Where an object is. X runs right and Y runs up; angles are degrees, anticlockwise.
public sealed partial class SceneObject
{
    /// <summary>The pivot's offset from the object's anchor in its parent; with the default anchors, from the parent's centre.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The rectangle's size, on top of whatever its anchors stretch it to.</summary>
    public Vector2 Size { get; set; }

    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    /// <summary>The point of its own rectangle that the object is placed, scaled and turned by.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Centre;

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>The turn about the upright axis, as of a card being flipped; at 90 the object is edge on.</summary>
    public float Flip { get; set; }

    /// <summary>Distance away from the camera, added to the parent's; outside a canvas, deeper objects are drawn first.</summary>
    public float Depth { get; set; }

    /// <summary>Fades the object and all under it.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the object and all under it without colour.</summary>
    public bool Greyed { get; set; }

    /// <summary>Lets touches pass through the object and all under it.</summary>
    public bool IgnoresTouches { get; set; }

    /// <summary>The rectangle in the object's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var stretch = AnchorMax - AnchorMin;
            var size = stretch == Vector2.Zero || Parent is null ? Size : Size + (stretch * Parent.Rect.Size);
            return new Rect(-Pivot * size, size);
        }
    }

    /// <summary>The pivot's position in the parent's own space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(LocalPosition) ?? Position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldDepth => Depth + (Parent?.WorldDepth ?? 0);

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>How far a pressed button has given way; it is drawn, but moves nothing else.</summary>
    internal float Squash { get; set; }

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Flip == 0 ? Scale : Scale * new Vector2(MathF.Cos(float.DegreesToRadians(Flip)), 1));
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    Vector2 AnchorPoint => Parent?.Rect.PointAt(AnchorMin + ((AnchorMax - AnchorMin) * Pivot)) ?? Vector2.Zero;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in the object's own space; the origin while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;
}
