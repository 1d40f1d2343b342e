namespace Framework.Utilities;

/// <summary>Resets and empties scene objects.</summary>
public static class Utility
{
    /// <summary>
    /// Puts an object's colliders on a layer and, with <paramref name="withChild"/>, those of all under it, hidden or not.
    /// </summary>
    public static void SetLayer(INode target, int layer, bool withChild)
    {
        foreach (var collider in withChild ? target.Node.GetAll<Collider>() : target.Node.Components.OfType<Collider>())
            collider.Layer = layer;
    }

    /// <summary>Puts an object on its parent's origin, unturned and at its own size.</summary>
    public static void Align(INode target)
    {
        var node = target.Node.Scaled(1).Rotated(0).AtDepth(0);
        (node.LocalPosition, node.Flip) = (Vector2.Zero, 0);
    }

    public static void RemoveAllChildren(INode parent) => parent.Node.DestroyChildren();
}
