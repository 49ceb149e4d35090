using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// The geometry of one graphic in its local units (relative to the pivot), as triangles. Graphics fill it when
/// their look changes; mesh modifiers on the same object may then change the vertices.
/// </summary>
public sealed class UiMeshBuilder
{
    private readonly List<UiVertex> _vertices;
    private readonly List<int> _indices;

    public UiMeshBuilder()
        : this([], [])
    {
    }

    internal UiMeshBuilder(List<UiVertex> vertices, List<int> indices)
    {
        _vertices = vertices;
        _indices = indices;
    }

    public int VertexCount => _vertices.Count;

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        _vertices.Add(new UiVertex(position, uv, color));
        return _vertices.Count - 1;
    }

    public void SetVertex(int index, UiVertex vertex) => _vertices[index] = vertex;

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>An axis-aligned quad; nothing for an empty one.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        if (max.X <= min.X || max.Y <= min.Y)
        {
            return;
        }

        var a = AddVertex(min, uvMin, color);
        var b = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        var c = AddVertex(max, uvMax, color);
        var d = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(c, d, a);
    }

    /// <summary>A polygon that is star-shaped around its first point, as a fan; UVs map <paramref name="rect"/> onto <paramref name="uvRect"/>.</summary>
    public void AddFan(ReadOnlySpan<Vector2> points, Rect rect, Rect uvRect, Color color)
    {
        if (points.Length < 3)
        {
            return;
        }

        var first = _vertices.Count;
        foreach (var p in points)
        {
            AddVertex(p, MapUv(p, rect, uvRect), color);
        }

        for (var i = 1; i + 1 < points.Length; i++)
        {
            AddTriangle(first, first + i, first + i + 1);
        }
    }

    internal static Vector2 MapUv(Vector2 p, Rect rect, Rect uvRect)
    {
        var u = rect.Width <= 0f ? 0f : (p.X - rect.X) / rect.Width;
        var v = rect.Height <= 0f ? 0f : (p.Y - rect.Y) / rect.Height;
        return new Vector2(uvRect.X + (u * uvRect.Width), uvRect.Y + (v * uvRect.Height));
    }
}
