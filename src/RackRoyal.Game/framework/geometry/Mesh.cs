namespace CueSolo.Utils;

/// <summary>A surface of triangles, each given by three indices of its vertices.</summary>
public sealed record Mesh(Vector3[] Vertices, int[] Triangles);
