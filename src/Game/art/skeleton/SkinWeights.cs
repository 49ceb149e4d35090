using System.Numerics;
using Engine.Rendering;

namespace LacePress.Art.Skeleton;

/// <summary>
/// Bone weights for garments modelled on the body: the breasts follow their bones, the torso blends along the
/// spine chain by height, the tops of the shoulders follow the shoulder bones. At most four bones, summing to 1.
/// </summary>
public static class SkinWeights
{
    private static readonly int HipsIndex = HumanSkeleton.IndexOf(HumanSkeleton.Hips);
    private static readonly int SpineIndex = HumanSkeleton.IndexOf(HumanSkeleton.Spine);
    private static readonly int ChestIndex = HumanSkeleton.IndexOf(HumanSkeleton.Chest);
    private static readonly int BandIndex = HumanSkeleton.IndexOf(HumanSkeleton.ChestBand);
    private static readonly int BreastLIndex = HumanSkeleton.IndexOf(HumanSkeleton.BreastL);
    private static readonly int BreastRIndex = HumanSkeleton.IndexOf(HumanSkeleton.BreastR);
    private static readonly int ShoulderLIndex = HumanSkeleton.IndexOf(HumanSkeleton.ShoulderL);
    private static readonly int ShoulderRIndex = HumanSkeleton.IndexOf(HumanSkeleton.ShoulderR);
    private static readonly int NeckIndex = HumanSkeleton.IndexOf(HumanSkeleton.Neck);
    private static readonly int ThighLIndex = HumanSkeleton.IndexOf(HumanSkeleton.ThighL);
    private static readonly int ThighRIndex = HumanSkeleton.IndexOf(HumanSkeleton.ThighR);

    /// <summary>Weights of a torso garment's vertex at character-space position <paramref name="p"/>.</summary>
    public static BoneWeight Torso(Vector3 p)
    {
        Span<float> w = stackalloc float[HumanSkeleton.Bones.Count];

        // The spine chain by height: hips, spine, the band under the bust, the chest.
        w[HipsIndex] = 1f - Rising(p.Y, 0.99f, 1.06f);
        w[SpineIndex] = Rising(p.Y, 0.99f, 1.06f) * (1f - Rising(p.Y, 1.10f, 1.16f));
        w[BandIndex] = Rising(p.Y, 1.10f, 1.16f) * (1f - Rising(p.Y, 1.20f, 1.24f));
        w[ChestIndex] = Rising(p.Y, 1.20f, 1.24f);

        // Below the hips, parts hanging at the front or back of a leg follow the thigh.
        var thigh = (1f - Rising(p.Y, 0.8f, 0.9f)) * Rising(MathF.Abs(p.X), 0.02f, 0.05f);
        if (thigh > 0f)
        {
            w[p.X < 0f ? ThighLIndex : ThighRIndex] = thigh;
            w[HipsIndex] *= 1f - thigh;
        }

        var neck = Rising(p.Y, 1.44f, 1.47f) * (1f - Rising(MathF.Abs(p.X), 0.05f, 0.08f));
        if (neck > 0f)
        {
            w[NeckIndex] = neck;
            w[ChestIndex] *= 1f - neck;
        }

        var shoulder = Rising(p.Y, 1.36f, 1.42f) * Rising(MathF.Abs(p.X), 0.08f, 0.14f);
        if (shoulder > 0f)
        {
            w[p.X < 0f ? ShoulderLIndex : ShoulderRIndex] = shoulder;
            w[ChestIndex] *= 1f - shoulder;
        }

        foreach (var (index, centre, radii) in new[] { (BreastLIndex, BodyShape.BreastCentreL, BodyShape.BreastRadii), (BreastRIndex, BodyShape.BreastCentreR, BodyShape.BreastRadii) })
        {
            var d = ((p - centre) / radii).Length();
            var breast = 1f - Rising(d, 0.85f, 1.35f);
            if (breast > 0f)
            {
                for (var i = 0; i < w.Length; i++)
                {
                    w[i] *= 1f - breast;
                }

                w[index] += breast;
            }
        }

        return Strongest(w);
    }

    /// <summary>The four largest weights, normalised to sum to 1 (all on the hips when there are none).</summary>
    public static BoneWeight Strongest(ReadOnlySpan<float> weights)
    {
        Span<int> best = [-1, -1, -1, -1];
        for (var i = 0; i < weights.Length; i++)
        {
            if (weights[i] <= 1e-4f)
            {
                continue;
            }

            for (var k = 0; k < 4; k++)
            {
                if (best[k] < 0 || weights[i] > weights[best[k]])
                {
                    for (var m = 3; m > k; m--)
                    {
                        best[m] = best[m - 1];
                    }

                    best[k] = i;
                    break;
                }
            }
        }

        if (best[0] < 0)
        {
            return BoneWeight.Single(HipsIndex);
        }

        var total = 0f;
        foreach (var b in best)
        {
            total += b >= 0 ? weights[b] : 0f;
        }

        Span<float> share = stackalloc float[4];
        for (var k = 0; k < 4; k++)
        {
            share[k] = best[k] >= 0 ? weights[best[k]] / total : 0f;
        }

        // The last used weight takes the rounding so the four always add up to exactly 1.
        var last = best[3] >= 0 ? 3 : best[2] >= 0 ? 2 : best[1] >= 0 ? 1 : 0;
        var rest = 0f;
        for (var k = 0; k < 4; k++)
        {
            rest += k == last ? 0f : share[k];
        }

        share[last] = 1f - rest;
        return new BoneWeight(
            Math.Max(best[0], 0), share[0], Math.Max(best[1], 0), share[1], Math.Max(best[2], 0), share[2], Math.Max(best[3], 0), share[3]);
    }

    private static float Rising(float v, float a, float b)
    {
        var t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
