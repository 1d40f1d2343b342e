namespace CueSolo.Utils;

/// <summary>Surfaces made from outlines.</summary>
public static class MeshUtil
{
    /// <summary>The wall between an outline and its copy moved by <paramref name="offset"/>, or by one unit towards the camera.</summary>
    public static Mesh CreateExtruedShapeMesh(IReadOnlyList<Vector2> shape, Vector3 offset, bool bCloseShape)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(shape.Count, 2);
        var foot = (bCloseShape ? shape.Append(shape[0]) : shape).Select(point => new Vector3(point, 0)).ToList();
        var rise = offset == Vector3.Zero ? -Vector3.UnitZ : offset;
        var n = foot.Count;
        var triangles = Enumerable.Range(0, n - 1).SelectMany(j => new[] { j, j + n + 1, j + n, j, j + 1, j + n + 1 });
        return new Mesh([.. foot, .. foot.Select(vertex => vertex + rise)], [.. triangles]);
    }
}
