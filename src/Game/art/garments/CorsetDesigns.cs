using System.Numerics;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Garments;

/// <summary>
/// The corsets, worn under the bra: slot 0 is their body (it takes the bra's fabric), slot 1 their trims and
/// lacing, slot 2 (where they have one) their metal. "Waist" is a cincher with garter straps, which is why it hides lower clothes.
/// </summary>
public static class CorsetDesigns
{
    private const float Offset = 0.011f;

    public static readonly TrimColor Gold = new("Metal Gold", ArtPalette.Gold, ArtPalette.GoldShadow, Shiny: true);

    public static IReadOnlyList<GarmentDesign> All { get; } =
    [
        new("Classic", "Satin", [BraDesigns.CreamTrim, Gold], Classic),
        new("Lace", "Lace", [BraDesigns.BlushTrim], Lace),
        new("Waist", "Velvet", [BraDesigns.LilacTrim, Gold], Waist),
    ];

    private static void Classic(MeshBuilder b)
    {
        // Under-bust corset with a pointed front, boning channels and front lacing.
        static float Bottom(float angle) => 0.962f - (0.034f * MathF.Exp(-MathF.Pow(angle / 0.38f, 2f)));
        const float Top = 1.172f;
        const float Opening = 0.05f;
        b.Submesh = 0;
        foreach (var side in new[] { 1f, -1f })
        {
            SurfacePatch.Add(b, 64, 20, u => side * (Opening + ((MathF.PI - Opening) * u)), u => Bottom(Opening + ((MathF.PI - Opening) * u)), _ => Top, (u, _) => Offset + Boning(u));
        }

        b.Submesh = 1;
        foreach (var angle in new[] { 0.55f, 1.05f, 1.6f, 2.2f, 2.8f })
        {
            foreach (var side in new[] { 1f, -1f })
            {
                var path = SurfacePatch.Path([(side * angle, Bottom(angle) + 0.006f), (side * angle, Top - 0.006f)], Offset + 0.0015f);
                SurfacePatch.Strap(b, path, 0.006f, 0.0015f, segments: 16);
            }
        }

        Edges(b, Bottom, _ => Top, Offset);
        Lacing(b, 0.95f, Top - 0.012f, Opening, 7);
    }

    private static void Lace(MeshBuilder b)
    {
        // A lace waist cincher with scalloped edges and a satin ribbon tied at the front.
        static float Bottom(float angle) => 1.0f - (0.004f * MathF.Abs(MathF.Sin(angle * 14f)));
        static float Top(float angle) => 1.152f + (0.005f * MathF.Abs(MathF.Sin(angle * 14f))) - (0.01f * MathF.Exp(-MathF.Pow(angle / 0.4f, 2f)));
        b.Submesh = 0;
        SurfacePatch.Add(b, 128, 12, u => ((u * 2f) - 1f) * MathF.PI, u => Bottom(((u * 2f) - 1f) * MathF.PI), u => Top(((u * 2f) - 1f) * MathF.PI), SurfacePatch.Flat(Offset));
        b.Submesh = 1;
        var ribbon = SurfacePatch.Path([(-MathF.PI, 1.075f), (-MathF.PI / 2f, 1.075f), (0f, 1.075f), (MathF.PI / 2f, 1.075f), (MathF.PI, 1.075f)], Offset + 0.002f, stepsPerLeg: 12);
        SurfacePatch.Strap(b, ribbon, 0.022f, 0.002f, segments: 96);
        var front = BodyShape.Point(1.075f, 0f, Offset + 0.006f);
        Ornaments.With(b, Ornaments.Facing(front, Vector3.UnitZ), () => Ornaments.Bow(b, 0.07f));
    }

    private static void Waist(MeshBuilder b)
    {
        // A deep waist cincher over the hips with four garter straps ending in clips.
        const float Bottom = 0.94f;
        const float Top = 1.1f;
        b.Submesh = 0;
        SurfacePatch.Add(b, 128, 16, u => ((u * 2f) - 1f) * MathF.PI, _ => Bottom, _ => Top, (u, _) => Offset + (0.6f * Boning(u)));
        Edges(b, _ => Bottom, _ => Top, Offset);
        b.Submesh = 1;
        foreach (var side in new[] { 1f, -1f })
        {
            foreach (var front in new[] { true, false })
            {
                var x = side * 0.088f;
                var start = BodyShape.Point(Bottom + 0.01f, BodyShape.AngleForX(Bottom, x, front), Offset + 0.001f);
                var z = front ? 0.072f : -0.078f;
                var path = new List<Vector3> { start, new(x, 0.86f, z), new(x * 1.02f, 0.76f, z * 1.02f), new(x * 1.03f, 0.7f, z * 1.03f) };
                var facing = front ? Vector3.UnitZ : -Vector3.UnitZ;
                Primitives.Strap(b, path, _ => facing, 0.012f, 0.002f, 24);
                b.Submesh = 2;
                Ornaments.With(b, Ornaments.Facing(path[^1] + (facing * 0.002f), facing), () => Primitives.RoundedBox(b, Vector3.Zero, new Vector3(0.016f, 0.02f, 0.005f), 0.003f, 3));
                b.Submesh = 1;
            }
        }
    }

    /// <summary>Slight ridges of the boning channels (u runs round one half of the corset).</summary>
    private static float Boning(float u)
    {
        var ridge = MathF.Abs(MathF.Sin(u * MathF.PI * 5f));
        return 0.0018f * MathF.Pow(1f - ridge, 6f);
    }

    /// <summary>Cords along the bottom and top edges.</summary>
    private static void Edges(MeshBuilder b, Func<float, float> bottom, Func<float, float> top, float offset)
    {
        b.Submesh = 1;
        foreach (var edge in new[] { bottom, top })
        {
            SurfacePatch.Piping(b, t =>
            {
                var angle = ((t * 2f) - 1f) * MathF.PI;
                return BodyShape.Point(edge(MathF.Abs(angle)), angle, offset + 0.002f);
            }, 0.0035f, samples: 96, closed: true);
        }
    }

    /// <summary>Gold eyelets either side of the front opening with a ribbon laced criss-cross through them.</summary>
    private static void Lacing(MeshBuilder b, float bottom, float top, float opening, int pairs)
    {
        var holes = new List<(Vector3 Left, Vector3 Right)>();
        for (var i = 0; i < pairs; i++)
        {
            var y = bottom + ((top - bottom) * i / (pairs - 1));
            holes.Add((BodyShape.Point(y, -opening * 0.6f, Offset + 0.002f), BodyShape.Point(y, opening * 0.6f, Offset + 0.002f)));
        }

        b.Submesh = 2;
        foreach (var (left, right) in holes)
        {
            Ornaments.Ring(b, left, BodyShape.NormalAt(left), 0.0042f, 0.0016f);
            Ornaments.Ring(b, right, BodyShape.NormalAt(right), 0.0042f, 0.0016f);
        }

        b.Submesh = 1;
        var lift = new Vector3(0f, 0f, 0.003f);
        for (var i = 0; i + 1 < holes.Count; i++)
        {
            Primitives.Strap(b, [holes[i].Left + lift, holes[i + 1].Right + lift], _ => Vector3.UnitZ, 0.004f, 0.0015f, 6);
            Primitives.Strap(b, [holes[i].Right + (lift * 1.5f), holes[i + 1].Left + (lift * 1.5f)], _ => Vector3.UnitZ, 0.004f, 0.0015f, 6);
        }

        var knot = holes[^1].Left + ((holes[^1].Right - holes[^1].Left) / 2f) + (lift * 2f);
        Ornaments.With(b, Ornaments.Facing(knot, Vector3.UnitZ), () => Ornaments.Bow(b, 0.045f));
    }
}
