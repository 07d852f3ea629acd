using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Drawing;

namespace Engine.UI;

/// <summary>Coloured vertices in a graphic's local space and the triangles between them, three indices each.</summary>
public sealed class MeshBuilder : IInstanceCopyable
{
    private readonly List<UIVertex> vertices = [];
    private readonly List<int> indices = [];

    public IReadOnlyList<UIVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    internal ReadOnlySpan<UIVertex> VertexSpan => CollectionsMarshal.AsSpan(vertices);

    internal ReadOnlySpan<int> IndexSpan => CollectionsMarshal.AsSpan(indices);

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        vertices.Add(new UIVertex(position, color, uv));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        foreach (var index in (ReadOnlySpan<int>)[a, b, c])
        {
            if ((uint)index >= (uint)vertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(a), index, $"The mesh has {vertices.Count} vertices.");
            }
        }
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over four vertices given bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(int bottomLeft, int topLeft, int topRight, int bottomRight)
    {
        AddTriangle(bottomLeft, topLeft, topRight);
        AddTriangle(topRight, bottomRight, bottomLeft);
    }

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    object IInstanceCopyable.CopyForInstance() => new MeshBuilder();
}
