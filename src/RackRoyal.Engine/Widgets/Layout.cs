namespace RackRoyal.Engine.Widgets;

/// <summary>Lines up its active children in a row or a column, every frame, each centred across the line.</summary>
public sealed class Layout : Component
{
    Layout(bool horizontal, float spacing) => (IsHorizontal, Spacing) = (horizontal, spacing);

    public bool IsHorizontal { get; }

    public float Spacing { get; set; }

    /// <summary>The margin left and right, and above and below.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Whether the object takes the size of its content; otherwise the content is centred in it.</summary>
    public bool FitsContent { get; set; } = true;

    /// <summary>Children from left to right.</summary>
    public static Layout Row(float spacing, params IEnumerable<INode?> children) => new Layout(true, spacing).Holding(children).Rebuild();

    /// <summary>Children from top to bottom.</summary>
    public static Layout Column(float spacing, params IEnumerable<INode?> children) =>
        new Layout(false, spacing).Holding(children).Rebuild();

    public Layout Padded(float horizontal, float vertical)
    {
        Padding = new Vector2(horizontal, vertical);
        return Rebuild();
    }

    /// <summary>Lays the children out now, without waiting for the end of the frame.</summary>
    public Layout Rebuild()
    {
        var along = IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
        var children = Node.Children;
        var (length, breadth) = (-Spacing, Vector2.Zero);
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i]))
                continue;

            children[i].Get<Layout>()?.Rebuild();
            var room = RoomFor(children[i]);
            length += Vector2.Dot(room, along) + Spacing;
            breadth = Vector2.Max(breadth, room * (Vector2.One - along));
        }

        length = Math.Max(0, length);
        if (FitsContent)
            Node.Size = (along * length) + breadth + (2 * Padding);

        var heading = IsHorizontal ? along : -along;
        var cursor = Node.Rect.Centre - (heading * length / 2);
        for (var i = 0; i < children.Count; i++)
        {
            if (!TakesPart(children[i]))
                continue;

            var extent = Vector2.Dot(RoomFor(children[i]), along);
            children[i].LocalPosition = cursor + (heading * extent / 2) - children[i].Rect.Centre;
            cursor += heading * (extent + Spacing);
        }

        return this;
    }

    protected override void OnLateUpdate() => Rebuild();

    // A child that stretches with the group, such as its backdrop, is not one of the line.
    static bool TakesPart(SceneObject child) => child.Active && child.AnchorMin == child.AnchorMax;

    static Vector2 RoomFor(SceneObject child) => child.Get<IHasNaturalSize>()?.NaturalSize ?? child.Size;
}
