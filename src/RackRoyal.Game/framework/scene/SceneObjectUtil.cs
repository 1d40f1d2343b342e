namespace CueSolo.Utils;

/// <summary>Walks over an object's children, and the test for a finger on the UI.</summary>
public static class SceneObjectUtil
{
    public static bool IsPointerOverUIObject() => Pointer.IsOverUi;

    /// <summary>Runs an action on each direct child, first to last if <paramref name="isPositive"/>. It may move or destroy them.</summary>
    public static void IterateAllChild(INode? tran, Action<SceneObject>? action, bool isPositive = true)
    {
        var children = tran?.Node.Children ?? [];
        foreach (var child in (isPositive ? children : children.Reverse()).ToList())
            action?.Invoke(child);
    }

    /// <summary>The parent and all under it, breadth first.</summary>
    public static List<SceneObject> GetAllChild(INode parent)
    {
        List<SceneObject> found = [parent.Node];
        for (var i = 0; i < found.Count; i++)
            found.AddRange(found[i].Children);
        return found;
    }
}
