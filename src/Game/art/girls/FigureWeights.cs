using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// Bone weights of a point on (or just outside) the figure: every part close to the point takes a share that falls off
/// with its distance, so joints blend smoothly; the torso shares its weights with the garments cut for it
/// (<see cref="SkinWeights.Torso"/>), so clothes and bras move exactly as the skin beneath.
/// </summary>
public static class FigureWeights
{
    private const float Falloff = 0.011f;

    private static readonly int[] PartBone =
    [
        -1,
        HumanSkeleton.IndexOf(HumanSkeleton.Neck),
        HumanSkeleton.IndexOf(HumanSkeleton.Head),
        HumanSkeleton.IndexOf(HumanSkeleton.ArmL),
        HumanSkeleton.IndexOf(HumanSkeleton.ForearmL),
        HumanSkeleton.IndexOf(HumanSkeleton.HandL),
        HumanSkeleton.IndexOf(HumanSkeleton.ArmR),
        HumanSkeleton.IndexOf(HumanSkeleton.ForearmR),
        HumanSkeleton.IndexOf(HumanSkeleton.HandR),
        HumanSkeleton.IndexOf(HumanSkeleton.ThighL),
        HumanSkeleton.IndexOf(HumanSkeleton.ShinL),
        HumanSkeleton.IndexOf(HumanSkeleton.FootL),
        HumanSkeleton.IndexOf(HumanSkeleton.ThighR),
        HumanSkeleton.IndexOf(HumanSkeleton.ShinR),
        HumanSkeleton.IndexOf(HumanSkeleton.FootR),
    ];

    private static readonly int HeadIndex = HumanSkeleton.IndexOf(HumanSkeleton.Head);
    private static readonly int NeckIndex = HumanSkeleton.IndexOf(HumanSkeleton.Neck);

    public static BoneWeight At(Vector3 p)
    {
        Span<float> parts = stackalloc float[FigureShape.PartCount];
        FigureShape.Distance(p, parts);
        return At(p, parts);
    }

    /// <summary>The weights from the parts' distances at <paramref name="p"/> (as <see cref="FigureShape.Distance(Vector3, Span{float})"/> gives them).</summary>
    public static BoneWeight At(Vector3 p, ReadOnlySpan<float> parts)
    {
        var nearest = float.MaxValue;
        foreach (var d in parts)
        {
            nearest = MathF.Min(nearest, d);
        }

        Span<float> bones = stackalloc float[HumanSkeleton.Bones.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var share = MathF.Exp(-(parts[i] - nearest) / Falloff);
            if (share < 1e-3f)
            {
                continue;
            }

            switch ((BodyPart)i)
            {
                case BodyPart.Torso:
                    AddWeights(bones, SkinWeights.Torso(p), share);
                    break;
                case BodyPart.Neck:
                    var head = Smooth((p.Y - 1.54f) / 0.05f);
                    bones[HeadIndex] += share * head;
                    bones[NeckIndex] += share * (1f - head);
                    break;
                default:
                    bones[PartBone[i]] += share;
                    break;
            }
        }

        return SkinWeights.Strongest(bones);
    }

    /// <summary>The body part nearest to <paramref name="p"/>.</summary>
    public static BodyPart NearestPart(Vector3 p)
    {
        Span<float> parts = stackalloc float[FigureShape.PartCount];
        FigureShape.Distance(p, parts);
        var best = 0;
        for (var i = 1; i < parts.Length; i++)
        {
            if (parts[i] < parts[best])
            {
                best = i;
            }
        }

        return (BodyPart)best;
    }

    private static void AddWeights(Span<float> bones, BoneWeight w, float share)
    {
        bones[w.BoneIndex0] += w.Weight0 * share;
        bones[w.BoneIndex1] += w.Weight1 * share;
        bones[w.BoneIndex2] += w.Weight2 * share;
        bones[w.BoneIndex3] += w.Weight3 * share;
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
