using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Desktop.Gallery;

/// <summary>The gallery's generated shapes: rounded boxes, spheres, tori, a floor disc and a bendable tube.</summary>
internal static class Primitives
{
    /// <summary>A box with rounded edges: a subdivided cube whose points are pushed out around a shrunken core.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        var core = Vector3.Max(half - new Vector3(radius), Vector3.Zero);
        Span<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
            (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        foreach (var (n, u, v) in faces)
        {
            builder.AddGrid(segments, segments, (a, b) =>
            {
                var onCube = (n * half) + (u * Lerp(-1f, 1f, a) * half) + (v * Lerp(-1f, 1f, b) * half);
                var inner = Vector3.Clamp(onCube, -core, core);
                var offset = onCube - inner;
                var normal = offset.LengthSquared() > 1e-10f ? Vector3.Normalize(offset) : n;
                return (inner + (normal * radius), normal);
            });
        }

        return builder.Build("Rounded box");
    }

    public static Mesh Sphere(float radius, int rings, int segments)
    {
        var builder = new MeshBuilder();
        builder.AddGrid(segments, rings, (u, v) =>
        {
            var n = OnSphere(u, v);
            return (n * radius, n);
        });
        return builder.Build("Sphere");
    }

    public static Mesh Torus(float majorRadius, float minorRadius, int segments, int sides)
    {
        var builder = new MeshBuilder();
        builder.AddGrid(segments, sides, (u, v) =>
        {
            var (sa, ca) = MathF.SinCos(u * MathF.Tau);
            var (sb, cb) = MathF.SinCos(v * MathF.Tau);
            var ring = new Vector3(ca, 0f, sa);
            var normal = (ring * cb) + (Vector3.UnitY * sb);
            return ((ring * majorRadius) + (normal * minorRadius), normal);
        });
        return builder.Build("Torus");
    }

    /// <summary>A flat disc facing up, with a soft rim that curls down.</summary>
    public static Mesh Floor(float radius, int segments)
    {
        var builder = new MeshBuilder();
        builder.AddGrid(segments, 8, (u, v) =>
        {
            var (s, c) = MathF.SinCos(u * MathF.Tau);
            var outward = new Vector3(c, 0f, s);
            if (v < 0.75f)
            {
                return (outward * (radius * v / 0.75f), Vector3.UnitY);
            }

            // The rim: a quarter circle bending from the top down to the side.
            var t = (v - 0.75f) / 0.25f * MathF.PI * 0.5f;
            var rim = 0.25f;
            var (st, ct) = MathF.SinCos(t);
            var p = (outward * (radius + (rim * st))) - (Vector3.UnitY * (rim * (1f - ct)));
            return (p, Vector3.Normalize((Vector3.UnitY * ct) + (outward * st)));
        });
        return builder.Build("Floor");
    }

    /// <summary>
    /// An upright tube <paramref name="height"/> tall on <paramref name="bones"/> bones spaced evenly from its base;
    /// each ring of vertices follows the two nearest bones. Bind poses assume the bones stand at their even
    /// heights, unrotated, in the tube's own space.
    /// </summary>
    public static Mesh SkinnedTube(float radius, float height, int bones, int rings, int segments)
    {
        var builder = new MeshBuilder();
        var boneSpacing = height / bones;
        var first = builder.VertexCount;
        for (var j = 0; j <= rings; j++)
        {
            var y = height * j / rings;
            var weight = TubeWeight(y, boneSpacing, bones);

            // Narrow near the tip so the bend reads clearly.
            var r = radius * (1f - (0.35f * j / rings));
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(i / (float)segments * MathF.Tau);
                var n = new Vector3(c, 0f, s);
                builder.AddVertex((n * r) + (Vector3.UnitY * y), n, new Vector2(i / (float)segments, j / (float)rings), weight: weight);
            }
        }

        var stride = segments + 1;
        for (var j = 0; j < rings; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + (j * stride) + i;
                builder.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }

        // A rounded cap on the tip, moving with the last bone.
        var tipWeight = BoneWeight.Single(bones - 1);
        var capRadius = radius * 0.65f;
        var capFirst = builder.VertexCount;
        const int CapRings = 6;
        for (var j = 0; j <= CapRings; j++)
        {
            var phi = j / (float)CapRings * MathF.PI * 0.5f;
            var (sp, cp) = MathF.SinCos(phi);
            for (var i = 0; i <= segments; i++)
            {
                var (s, c) = MathF.SinCos(i / (float)segments * MathF.Tau);
                var n = new Vector3(c * cp, sp, s * cp);
                var p = new Vector3(c * cp * capRadius, height + (sp * capRadius), s * cp * capRadius);
                builder.AddVertex(p, Vector3.Normalize(n), new Vector2(i / (float)segments, 1f), weight: tipWeight);
            }
        }

        for (var j = 0; j < CapRings; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = capFirst + (j * stride) + i;
                builder.AddQuad(a, a + 1, a + stride + 1, a + stride);
            }
        }

        var bindPoses = new Matrix4x4[bones];
        for (var b = 0; b < bones; b++)
        {
            bindPoses[b] = Matrix4x4.CreateTranslation(0f, -b * boneSpacing, 0f);
        }

        return builder.Build("Bending tube", bindPoses);
    }

    /// <summary>A large sphere seen from inside, coloured from <paramref name="bottom"/> at the horizon to <paramref name="top"/> overhead.</summary>
    public static Mesh Dome(float radius, Color top, Color bottom)
    {
        var builder = new MeshBuilder();
        const int Rings = 16;
        const int Segments = 32;
        var first = builder.VertexCount;
        for (var j = 0; j <= Rings; j++)
        {
            var v = j / (float)Rings;
            var color = Color.Lerp(bottom, top, MathF.Pow(Math.Clamp((v - 0.45f) / 0.55f, 0f, 1f), 0.8f));
            for (var i = 0; i <= Segments; i++)
            {
                var n = OnSphere(i / (float)Segments, v);
                builder.AddVertex(n * radius, -n, new Vector2(i / (float)Segments, v), color);
            }
        }

        for (var j = 0; j < Rings; j++)
        {
            for (var i = 0; i < Segments; i++)
            {
                var a = first + (j * (Segments + 1)) + i;
                builder.AddQuad(a, a + 1, a + Segments + 2, a + Segments + 1);
            }
        }

        return builder.Build("Dome");
    }

    /// <summary>A flat square facing up, for soft shadow blobs on the floor.</summary>
    public static Mesh FlatQuad(float size)
    {
        var builder = new MeshBuilder();
        var h = size * 0.5f;
        var a = builder.AddVertex(new Vector3(-h, 0f, -h), Vector3.UnitY, new Vector2(0f, 0f));
        var b = builder.AddVertex(new Vector3(-h, 0f, h), Vector3.UnitY, new Vector2(0f, 1f));
        var c = builder.AddVertex(new Vector3(h, 0f, h), Vector3.UnitY, new Vector2(1f, 1f));
        var d = builder.AddVertex(new Vector3(h, 0f, -h), Vector3.UnitY, new Vector2(1f, 0f));
        builder.AddQuad(a, b, c, d);
        return builder.Build("Quad");
    }

    public static Vector3 OnSphere(float u, float v)
    {
        var (st, ct) = MathF.SinCos(u * MathF.Tau);
        var (sp, cp) = MathF.SinCos((v - 0.5f) * MathF.PI);
        return new Vector3(ct * cp, sp, st * cp);
    }

    private static BoneWeight TubeWeight(float y, float spacing, int bones)
    {
        var position = Math.Clamp(y / spacing, 0f, bones - 1);
        var lower = Math.Min((int)MathF.Floor(position), bones - 1);
        var upper = Math.Min(lower + 1, bones - 1);
        var t = position - lower;
        return lower == upper ? BoneWeight.Single(lower) : new BoneWeight(lower, 1f - t, upper, t);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
