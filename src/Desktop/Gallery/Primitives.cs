using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Meshes;
using ArtPrimitives = LacePress.Art.Meshes.Primitives;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The widget page's shapes, made with the game's mesh builder: its rounded boxes, spheres and tori, and the shapes
/// only the gallery needs (a floor disc with a curled rim, a sky dome, a flat quad and a bendable tube).
/// </summary>
internal static class Primitives
{
    public static Mesh RoundedBox(Vector3 size, float radius, int segments) =>
        Build("Rounded box", b => ArtPrimitives.RoundedBox(b, Vector3.Zero, size, radius, segments));

    public static Mesh Sphere(float radius, int rings, int segments) =>
        Build("Sphere", b => ArtPrimitives.Sphere(b, Vector3.Zero, radius, segments, rings));

    /// <summary>A ring lying in the XZ plane (around the Y axis).</summary>
    public static Mesh Torus(float majorRadius, float minorRadius, int segments, int sides) =>
        Build("Torus", b =>
        {
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f);
            ArtPrimitives.Torus(b, Vector3.Zero, majorRadius, minorRadius, segments, sides);
        });

    /// <summary>A flat disc facing up, with a soft rim that curls down.</summary>
    public static Mesh Floor(float radius, int segments) =>
        Build("Floor", b => b.AddGrid(segments, 8, (u, v) =>
        {
            var (s, c) = MathF.SinCos(u * MathF.Tau);
            var outward = new Vector3(c, 0f, s);
            if (v < 0.75f)
            {
                return new GridVertex(outward * (radius * v / 0.75f), new Vector2(u, v));
            }

            // The rim: a quarter circle bending from the top down to the side.
            const float Rim = 0.25f;
            var (st, ct) = MathF.SinCos((v - 0.75f) / 0.25f * MathF.PI * 0.5f);
            return new GridVertex((outward * (radius + (Rim * st))) - (Vector3.UnitY * (Rim * (1f - ct))), new Vector2(u, v));
        }, periodicU: true, outward: p => new Vector3(p.X, 1f, p.Z)));

    /// <summary>
    /// An upright tube <paramref name="height"/> tall on <paramref name="bones"/> bones spaced evenly from its base,
    /// with a rounded tip; each ring of vertices follows the two nearest bones. Bind poses assume the bones stand at
    /// their even heights, unrotated, in the tube's own space.
    /// </summary>
    public static Mesh SkinnedTube(float radius, float height, int bones, int rings, int segments)
    {
        var spacing = height / bones;
        var builder = new MeshBuilder { Skin = p => TubeWeight(p.Y, spacing, bones) };

        // Narrow near the tip so the bend reads clearly.
        builder.AddGrid(segments, rings, (u, v) =>
        {
            var (s, c) = MathF.SinCos(u * MathF.Tau);
            var r = radius * (1f - (0.35f * v));
            return new GridVertex(new Vector3(c * r, height * v, s * r), new Vector2(u, v));
        }, periodicU: true, outward: p => new Vector3(p.X, 0f, p.Z));

        var capRadius = radius * 0.65f;
        builder.AddGrid(segments, 6, (u, v) =>
        {
            var (s, c) = MathF.SinCos(u * MathF.Tau);
            var (sp, cp) = MathF.SinCos(v * MathF.PI * 0.5f);
            return new GridVertex(new Vector3(c * cp * capRadius, height + (sp * capRadius), s * cp * capRadius), new Vector2(u, 1f));
        }, periodicU: true, outward: p => p - new Vector3(0f, height, 0f));

        var bindPoses = new Matrix4x4[bones];
        for (var b = 0; b < bones; b++)
        {
            bindPoses[b] = Matrix4x4.CreateTranslation(0f, -b * spacing, 0f);
        }

        return builder.Build("Bending tube", bindPoses);
    }

    /// <summary>A large sphere seen from inside, coloured from <paramref name="bottom"/> at the horizon to <paramref name="top"/> overhead.</summary>
    public static Mesh Dome(float radius, Color top, Color bottom) =>
        Build("Dome", b => b.AddGrid(32, 16, (u, v) =>
        {
            var color = Color.Lerp(bottom, top, MathF.Pow(Math.Clamp((v - 0.45f) / 0.55f, 0f, 1f), 0.8f));
            return new GridVertex(ArtPrimitives.SpherePoint(u, v) * radius, new Vector2(u, v), color);
        }, periodicU: true, outward: p => -p));

    /// <summary>A flat square facing up, for soft shadow blobs on the floor.</summary>
    public static Mesh FlatQuad(float size) =>
        Build("Quad", b => b.AddGrid(1, 1, (u, v) => new GridVertex(new Vector3((u - 0.5f) * size, 0f, (v - 0.5f) * size), new Vector2(u, v)), outward: _ => Vector3.UnitY));

    private static Mesh Build(string name, Action<MeshBuilder> shape)
    {
        var builder = new MeshBuilder();
        shape(builder);
        return builder.Build(name);
    }

    private static BoneWeight TubeWeight(float y, float spacing, int bones)
    {
        var position = Math.Clamp(y / spacing, 0f, bones - 1);
        var lower = Math.Min((int)MathF.Floor(position), bones - 1);
        var upper = Math.Min(lower + 1, bones - 1);
        var t = position - lower;
        return lower == upper ? BoneWeight.Single(lower) : new BoneWeight(lower, 1f - t, upper, t);
    }
}
