using System.Numerics;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Garments;

/// <summary>The harnesses, strap cages worn over the bra: slot 0 the straps (they take the bra's fabric), slot 1 the rings.</summary>
public static class HarnessDesigns
{
    private const float Offset = 0.014f;
    private const float Width = 0.011f;
    private const float Thickness = 0.0025f;

    /// <summary>How far off the skin a strap lies where no bra is under it.</summary>
    private const float SkinOffset = 0.003f;

    /// <summary>Radius of the neck above the torso (the girls' necks are modelled to it).</summary>
    public const float NeckRadius = 0.05f;

    public static IReadOnlyList<GarmentDesign> All { get; } =
    [
        new("Cross", "Satin", [CorsetDesigns.Gold], Cross),
        new("Halter", "Satin", [CorsetDesigns.Gold], Halter),
        new("Strappy", "Satin", [CorsetDesigns.Gold], Strappy),
    ];

    private static void Cross(MeshBuilder b)
    {
        // Two straps come over the shoulders, cross at a ring above the bust and run down to an under-bust loop.
        var centre = (0f, 1.352f);
        foreach (var side in new[] { 1f, -1f })
        {
            var shoulderY = BraPieces.ShoulderHeight(0.115f);
            Strap(b, [(BodyShape.AngleForX(1.22f, side * 0.07f, front: false), 1.16f), (BodyShape.AngleForX(1.4f, side * 0.11f, front: false), 1.4f), (side * MathF.PI / 2f, shoulderY),
                (BodyShape.AngleForX(1.41f, side * 0.1f, front: true), 1.41f), (side * 0.02f, centre.Item2 + 0.004f)]);
            Strap(b, [(side * 0.02f, centre.Item2 - 0.004f), (side * 0.7f, 1.27f), (side * 1.35f, 1.17f), (side * 1.5f, 1.155f)]);
        }

        Loop(b, _ => 1.152f);
        Ring(b, 1.352f, 0f, 0.014f);
        Ring(b, 1.152f, 1.5f, 0.009f);
        Ring(b, 1.152f, -1.5f, 0.009f);
    }

    private static void Halter(MeshBuilder b)
    {
        // A collar, a strap down the breastbone to a ring, a loop round the chest above the bust and one under it.
        // The breastbone strap lies on the skin below the collar and rises onto the ring over the bra.
        Collar(b);
        Strap(b, [(0f, BodyShape.Top - 0.002f), (0f, 1.4f), (0f, 1.345f)], SkinOffset, Offset);
        Strap(b, [(0f, 1.33f), (0f, 1.24f), (0f, 1.16f)]);
        Loop(b, angle => 1.338f - (0.07f * (1f - MathF.Cos(angle)) / 2f), bridged: true);
        Loop(b, _ => 1.152f);
        Ring(b, 1.338f, 0f, 0.012f);
        Ring(b, 1.152f, 0f, 0.009f);
    }

    private static void Strappy(MeshBuilder b)
    {
        // A cage: waist and under-bust loops, straps up from the waist over the shoulders and down the back.
        Loop(b, _ => 1.072f);
        Loop(b, _ => 1.152f);
        foreach (var side in new[] { 1f, -1f })
        {
            var shoulderY = BraPieces.ShoulderHeight(0.09f);
            Strap(b, [(side * 0.3f, 1.072f), (side * 0.32f, 1.152f), (side * 0.16f, 1.25f), (BodyShape.AngleForX(1.4f, side * 0.085f, front: true), 1.4f), (side * MathF.PI / 2f, shoulderY),
                (BodyShape.AngleForX(1.4f, side * 0.085f, front: false), 1.4f), (BodyShape.AngleForX(1.152f, side * 0.05f, front: false), 1.152f), (BodyShape.AngleForX(1.072f, side * 0.05f, front: false), 1.072f)]);
            Ring(b, 1.152f, side * 0.32f, 0.008f);
        }
    }

    /// <summary>A collar round the neck (radius <see cref="NeckRadius"/>), snug on it and lower at the front than at the back.</summary>
    private static void Collar(MeshBuilder b)
    {
        b.Submesh = 0;
        var (_, _, cz) = BodyShape.Section(BodyShape.Top);
        var radius = NeckRadius + (Thickness / 2f) + 0.001f;
        var path = Enumerable.Range(0, 16).Select(i =>
        {
            var a = MathF.Tau * i / 16f;
            return new Vector3(MathF.Sin(a) * radius, 1.49f + (0.012f * (1f - MathF.Cos(a)) / 2f), cz + (MathF.Cos(a) * radius));
        }).ToList();
        Primitives.Strap(b, path, p => Vector3.Normalize(new Vector3(p.X, 0f, p.Z - cz)), Width * 1.4f, Thickness, 64, closed: true);
        var front = path[0] + new Vector3(0f, -0.004f, 0.003f);
        b.Submesh = 1;
        Ornaments.Ring(b, front, Vector3.UnitZ, 0.008f, 0.0024f);
    }

    private static void Strap(MeshBuilder b, IReadOnlyList<(float Angle, float Y)> waypoints) => Strap(b, waypoints, Offset, Offset);

    /// <summary>
    /// A strap through the waypoints <paramref name="startOffset"/> off the skin, easing to <paramref name="endOffset"/>
    /// along its last leg.
    /// </summary>
    private static void Strap(MeshBuilder b, IReadOnlyList<(float Angle, float Y)> waypoints, float startOffset, float endOffset)
    {
        const int StepsPerLeg = 8;
        b.Submesh = 0;
        var surface = SurfacePatch.Path(waypoints, 0f, bridged: true, stepsPerLeg: StepsPerLeg);
        var lastLeg = surface.Count - 1 - StepsPerLeg;
        var path = surface.Select((p, i) =>
        {
            var t = Math.Clamp((float)(i - lastLeg) / StepsPerLeg, 0f, 1f);
            var ease = t * t * (3f - (2f * t));
            return p + (BodyShape.NormalAt(p, bridged: true) * (startOffset + ((endOffset - startOffset) * ease)));
        }).ToList();
        SurfacePatch.Strap(b, path, Width, Thickness, bridged: true, segments: 24 * waypoints.Count);
    }

    private static void Loop(MeshBuilder b, Func<float, float> height, float offset = Offset, bool bridged = false)
    {
        b.Submesh = 0;
        var waypoints = Enumerable.Range(0, 16).Select(i => (Angle: MathF.Tau * i / 16f, Y: 0f)).Select(w => (w.Angle, height(MathF.Abs(Wrap(w.Angle))))).ToList();
        var path = waypoints.Select(w => BodyShape.Point(w.Item2, w.Angle, offset, bridged)).ToList();
        Primitives.Strap(b, path, p => BodyShape.NormalAt(p, bridged), Width, Thickness, 96, closed: true);
    }

    private static void Ring(MeshBuilder b, float y, float angle, float radius)
    {
        b.Submesh = 1;
        var point = BodyShape.Point(y, angle, Offset + 0.004f, bridged: true);
        Ornaments.Ring(b, point, BodyShape.Normal(y, angle, bridged: true), radius, radius * 0.28f);
    }

    private static float Wrap(float angle) => angle > MathF.PI ? angle - MathF.Tau : angle;
}
