using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Set;

/// <summary>
/// The dress form the bras are shown on, shaped by <see cref="BodyShape"/> so every garment fits it: a torso
/// with a capped neck and shoulder caps. The normal form ends at the hips; the one used while the girl's lower
/// clothes are hidden goes on into the upper thighs so garters and long corsets have legs to sit on.
/// </summary>
public static class MannequinModel
{
    public const float HipCut = 0.8f;

    public static Mesh Build(bool withThighs)
    {
        var b = new MeshBuilder();
        Torso(b);
        Neck(b);
        foreach (var side in new[] { -1f, 1f })
        {
            Primitives.Sphere(b, new Vector3(side * 0.158f, 1.392f, -0.012f), new Vector3(0.05f, 0.045f, 0.058f), 20, 10);
            if (withThighs)
            {
                Primitives.Lathe(b, new Vector3(side * 0.088f, 0f, -0.004f), [new(0f, 0.6f), new(0.05f, 0.602f), new(0.062f, 0.62f), new(0.074f, 0.7f), new(0.084f, 0.8f), new(0.086f, 0.87f), new(0f, 0.9f)], 28);
            }
        }

        BottomCap(b);
        return b.Build(withThighs ? "Mannequin Legs" : "Mannequin");
    }

    private static void Torso(MeshBuilder b) =>
        b.AddGrid(64, 40, (u, v) =>
        {
            var angle = ((u * 2f) - 1f) * MathF.PI;
            var y = HipCut + ((BodyShape.Top - HipCut) * v);
            return new GridVertex(BodyShape.Point(y, angle), new Vector2(u, v));
        }, periodicU: true, outward: p => BodyShape.NormalAt(p));

    private static void Neck(MeshBuilder b)
    {
        var (w, d, cz) = BodyShape.Section(BodyShape.Top);
        var r = (w + d) / 2f;
        Primitives.Lathe(b, new Vector3(0f, 0f, cz), [new(r, BodyShape.Top - 0.01f), new(r * 0.92f, 1.54f), new(r * 0.92f, 1.54f), new(r * 0.7f, 1.552f), new(0f, 1.556f)], 28);
    }

    /// <summary>Closes the hips with a gently domed disc following the torso's lowest section.</summary>
    private static void BottomCap(MeshBuilder b) =>
        b.AddGrid(64, 6, (u, v) =>
        {
            var angle = ((u * 2f) - 1f) * MathF.PI;
            var (_, _, cz) = BodyShape.Section(HipCut);
            var rim = BodyShape.Point(HipCut, angle);
            var centre = new Vector3(0f, HipCut - 0.025f, cz);
            var p = Vector3.Lerp(centre, rim, MathF.Sin(v * MathF.PI / 2f));
            p.Y = HipCut - (0.025f * MathF.Cos(v * MathF.PI / 2f));
            return new GridVertex(p, new Vector2(u, v));
        }, periodicU: true, outward: _ => -Vector3.UnitY);
}
