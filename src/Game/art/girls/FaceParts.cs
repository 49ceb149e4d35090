using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The face's own renderers: glossy eyes that sit a hair in front of the painted eye whites and show the composed
/// skin there untinted, and the brows, two tapering strokes just above the skin that take the brow colours.
/// </summary>
public static class FaceParts
{
    private static readonly int HeadIndex = HumanSkeleton.IndexOf(HumanSkeleton.Head);

    public static Mesh Eyes()
    {
        var builder = HeadBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = FaceLayout.Eye(side);
            var radii = FaceLayout.EyeRadii * FaceLayout.EyeMeshInset;
            Patch.Add(builder, 24, 6, (u, v) =>
            {
                var angle = u * MathF.Tau;
                var face = centre + (new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y) * v);
                return OnSkin(face, 0.0008f + (0.0016f * (1f - (v * v))));
            });
        }

        return builder.Build("Eyes", HumanSkeleton.BindPoses());
    }

    /// <summary>
    /// Closed eyelids for a blink: skin over each painted eye, just in front of the glossy eye (submesh 0, textured
    /// with plain forehead skin so it takes her skin's own colour), and a dark lash line along its foot (submesh 1).
    /// </summary>
    public static Mesh Lids()
    {
        var builder = HeadBuilder();
        var forehead = SkinUv.At(SkinUv.HeadPoint(0f, FaceLayout.BrowY + 0.012f));
        builder.Submesh = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = FaceLayout.Eye(side);
            var radii = FaceLayout.EyeRadii * LidCover;
            Patch.Add(builder, 16, 4, (u, v) =>
            {
                var angle = u * MathF.Tau;
                var face = centre + (new Vector2(MathF.Cos(angle) * radii.X, MathF.Sin(angle) * radii.Y) * v);
                var point = OnSkin(face, 0.0032f + (0.0012f * (1f - (v * v))));
                return point with { Uv = forehead };
            });
        }

        builder.Submesh = 1;
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = FaceLayout.Eye(side);
            var half = FaceLayout.EyeRadii.X * LidCover * 0.95f;
            Patch.Add(builder, 12, 2, (u, v) =>
            {
                var x = ((u * 2f) - 1f) * half;
                var y = centre.Y - (FaceLayout.EyeRadii.Y * 0.25f * (1f - ((x / half) * (x / half))));
                var thickness = 0.0017f * (1f - (0.6f * MathF.Abs((u * 2f) - 1f)));
                return OnSkin(new Vector2(centre.X + x, y + (((v * 2f) - 1f) * thickness)), 0.0046f);
            });
        }

        return builder.Build("Lids", HumanSkeleton.BindPoses());
    }

    /// <summary>How far past the glossy eye's ellipse the lids reach, so the painted eye and its lashes are hidden.</summary>
    private const float LidCover = 1.4f;

    public static Mesh Brows()
    {
        var builder = HeadBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var inner = new Vector2(side * 0.017f, FaceLayout.BrowY - 0.0015f);
            var peak = new Vector2(side * 0.039f, FaceLayout.BrowY + 0.0035f);
            var outer = new Vector2(side * 0.055f, FaceLayout.BrowY - 0.002f);
            Patch.Add(builder, 12, 2, (u, v) =>
            {
                var a = Vector2.Lerp(Vector2.Lerp(inner, peak, u), Vector2.Lerp(peak, outer, u), u);
                var tangent = Vector2.Normalize(Vector2.Lerp(peak - inner, outer - peak, u));
                var across = new Vector2(-tangent.Y, tangent.X);
                var half = 0.0021f * (1f - (0.65f * u * u)) * (0.75f + (0.25f * MathF.Sin(MathF.PI * MathF.Min(1f, u * 2f))));
                return OnSkin(a + (across * ((v * 2f) - 1f) * half), 0.0011f);
            });
        }

        return builder.Build("Brows", HumanSkeleton.BindPoses());
    }

    /// <summary>The skin point under a face-unit position, lifted along the skin's normal by <paramref name="lift"/>.</summary>
    private static PatchPoint OnSkin(Vector2 face, float lift)
    {
        var surface = SkinUv.HeadPoint(face.X / SkinPainter.FaceRadius, face.Y);
        var normal = FigureShape.Normal(surface);
        return new PatchPoint(surface + (normal * lift), normal, SkinUv.At(surface));
    }

    private static MeshBuilder HeadBuilder() => new() { Skin = _ => BoneWeight.Single(HeadIndex) };
}
