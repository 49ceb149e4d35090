using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Girls;

/// <summary>One point of a patch: position, outward normal, texture coordinate and, when given, its bone weights.</summary>
public readonly record struct PatchPoint(Vector3 Position, Vector3 Normal, Vector2 Uv, BoneWeight? Weight = null);

/// <summary>Grids of quads whose points and normals the caller gives, so the faces turn the way the normals do.</summary>
public static class Patch
{
    /// <summary>Adds a (columns + 1) × (rows + 1) grid of points sampled over (u, v) in [0, 1]².</summary>
    public static void Add(MeshBuilder builder, int columns, int rows, Func<float, float, PatchPoint> at)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(at);
        var first = builder.VertexCount;
        var skin = builder.Skin;
        for (var j = 0; j <= rows; j++)
        {
            for (var i = 0; i <= columns; i++)
            {
                var p = at((float)i / columns, (float)j / rows);
                if (p.Weight is { } weight)
                {
                    builder.Skin = _ => weight;
                }

                builder.AddVertex(p.Position, p.Normal, p.Uv);
                builder.Skin = skin;
            }
        }

        for (var j = 0; j < rows; j++)
        {
            for (var i = 0; i < columns; i++)
            {
                var a = first + (j * (columns + 1)) + i;
                var c = a + columns + 1;
                builder.AddQuad(a, a + 1, c + 1, c);
            }
        }
    }
}
