namespace RackRoyal.Engine.Input;

/// <summary>
/// Stands for a moment where an object that took touches has just gone, and takes the touches that would have landed on it, so
/// that a hasty second tap does not reach what lay beneath.
/// </summary>
public sealed class TouchShield : Component
{
    double _until;

    /// <summary>
    /// Puts a shield over everything of <paramref name="node"/> that takes touches, just above it among its siblings, for
    /// <paramref name="seconds"/>. Nothing is put where nothing of it takes touches.
    /// </summary>
    public static TouchShield? Over(SceneObject node, double seconds = Pointer.SettleSeconds)
    {
        if (node.Parent is not { } parent || !node.IsLive || node.IgnoresTouches)
            return null;

        var areas = Touchable(node).Select(Outline).ToList();
        if (areas.Count == 0)
            return null;

        var shield = new TouchShield { _until = Clock.Time + seconds };
        var cover = new SceneObject($"{node.Name} shield").Attach(shield).Node.Stretched();
        cover.SetParent(parent);
        cover.SiblingIndex = node.SiblingIndex + 1;
        foreach (var corners in areas)
            cover.Holding(new TouchArea { Polygon = [.. corners.Select(cover.ToLocal)] });
        return shield;
    }

    protected override void OnUpdate()
    {
        if (Clock.Time >= _until)
            Node.Destroy();
    }

    /// <summary>Every object under <paramref name="node"/> that a touch could land on, as the pointer judges it.</summary>
    static IEnumerable<SceneObject> Touchable(SceneObject node)
    {
        if (!node.Active || node.IgnoresTouches || node.Scale.X == 0 || node.Scale.Y == 0)
            yield break;

        if (node.Get<TouchArea>() is { IsRunning: true } || node.Get<IPointerHandler>() is Component { IsRunning: true })
            yield return node;
        foreach (var hit in node.Children.Where(child => child.Get<Canvas>() is null).SelectMany(Touchable))
            yield return hit;
    }

    /// <summary>The corners of the shape by which an object is touched, in the world; a circle by its square.</summary>
    static Vector2[] Outline(SceneObject node)
    {
        var area = node.Get<TouchArea>();
        Vector2[] corners = area switch
        {
            { Radius: > 0 } => Square(Vector2.Zero, area.Radius),
            { Polygon: { } polygon } => [.. polygon],
            _ => Square(node.Rect.Centre, (node.Rect.Size / 2) + new Vector2(area?.Margin ?? 0)),
        };
        return [.. corners.Select(node.ToWorld)];
    }

    static Vector2[] Square(Vector2 centre, Vector2 half) =>
        [centre - half, centre + new Vector2(half.X, -half.Y), centre + half, centre + new Vector2(-half.X, half.Y)];

    static Vector2[] Square(Vector2 centre, float half) => Square(centre, new Vector2(half));
}
