using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girls' clothes: tops (T-shirt, tank, crop top) and lower clothes (jeans, shorts, skirt), skinned to the shared
/// skeleton. Lower clothes have extra material slots (belt, cuffs, waistband) that take the bra's colours.
/// </summary>
public static class Garments
{
    public static readonly IReadOnlyList<string> Tops = ["Tshirt", "Tank", "Crop"];

    private const float BustHeight = 1.272f;
    private const float UnderBust = 1.15f;

    public static readonly IReadOnlyList<string> Bottoms = ["Jeans", "Shorts", "Skirt"];

    /// <summary>
    /// Thigh-high stockings and briefs, worn when a garter corset takes her lower clothes: slot 0 the stockings' legs,
    /// slot 1 the lace band the clips hold, slot 2 the briefs under the corset.
    /// </summary>
    public const string Stockings = "Stockings";

    /// <summary>Height of the stockings' tops, just over the garters' clips (at 0.7 m).</summary>
    public const float StockingTop = 0.725f;

    private const float StockingBand = 0.688f;

    /// <summary>Where the briefs' leg line meets the middle of the body (it rises towards the hips).</summary>
    private const float BriefsLegLine = 0.78f;

    /// <summary>The garment of that name, cut from <paramref name="figure"/>: its surface and how many material slots it has.</summary>
    public static SurfaceData Build(string name, FigureSurface figure) => name switch
    {
        "Tshirt" => Top(figure, bottom: 0.97f, neckFront: 1.418f, sleeve: 0.46f),
        "Crop" => Top(figure, bottom: 1.165f, neckFront: 1.4f, sleeve: 0.2f),
        "Tank" => Tank(figure),
        "Jeans" => GarmentShell.Cut(figure, Pants(0.13f), Lift(0.0075f), p => p.Y > 0.958f ? 1 : (p.Y < 0.175f ? 2 : 0), 3),
        "Shorts" => GarmentShell.Cut(figure, Pants(0.755f), Lift(0.008f), _ => 0, 1),
        "Skirt" => Skirt(),
        Stockings => Legwear(figure),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such garment."),
    };

    private static SurfaceData Top(FigureSurface figure, float bottom, float neckFront, float sleeve) =>
        GarmentShell.Cut(
            figure,
            (p, part) => part switch
            {
                BodyPart.Torso => MathF.Max(bottom - p.Y, p.Y - Neckline(p, neckFront)),
                BodyPart.UpperArmL => Along(p, HumanSkeleton.ArmL, HumanSkeleton.ForearmL) - sleeve,
                BodyPart.UpperArmR => Along(p, HumanSkeleton.ArmR, HumanSkeleton.ForearmR) - sleeve,
                _ => 1f,
            },
            TopLift,
            _ => 0,
            1);

    private static SurfaceData Tank(FigureSurface figure) =>
        GarmentShell.Cut(
            figure,
            (p, part) =>
            {
                if (part != BodyPart.Torso)
                {
                    return 1f;
                }

                // The body up to the armholes, and two straps over the shoulders.
                var strap = MathF.Abs(MathF.Abs(p.X) - 0.092f) - 0.018f;
                var top = MathF.Min(p.Y - (p.Z > 0f ? 1.33f : 1.36f), MathF.Max(strap, p.Y - 1.5f));
                return MathF.Max(0.97f - p.Y, top);
            },
            TopLift,
            _ => 0,
            1);

    /// <summary>Hips and legs, from the waist down to <paramref name="hem"/>.</summary>
    private static Func<Vector3, BodyPart, float> Pants(float hem) => (p, part) => part switch
    {
        BodyPart.Torso => p.Y - 1.0f,
        BodyPart.ThighL or BodyPart.ThighR or BodyPart.ShinL or BodyPart.ShinR => MathF.Max(hem - p.Y, p.Y - 1.0f),
        _ => 1f,
    };

    private static SurfaceData Legwear(FigureSurface figure)
    {
        // One formula on either side of the hip crease, so the briefs' edge runs on smoothly from the body to the
        // legs: cut high at the hips, down to the crotch between the legs.
        static float Briefs(Vector3 p) => MathF.Max(p.Y - 0.97f, BriefsLegLine + (0.55f * MathF.Abs(p.X)) - p.Y);
        return GarmentShell.Cut(
            figure,
            (p, part) => part switch
            {
                BodyPart.Torso => Briefs(p),
                BodyPart.ThighL or BodyPart.ThighR or BodyPart.ShinL or BodyPart.ShinR or BodyPart.FootL or BodyPart.FootR => MathF.Min(p.Y - StockingTop, Briefs(p)),
                _ => 1f,
            },
            p => Briefs(p) < 0.012f ? 0.004f : (p.Y > StockingBand ? 0.0045f : 0.0025f),
            p => Briefs(p) < 0.012f ? 2 : (p.Y > StockingBand ? 1 : 0),
            3);
    }

    /// <summary>The neckline's height round the neck: lowest in front, higher at the sides and back.</summary>
    private static float Neckline(Vector3 p, float front)
    {
        var angle = MathF.Abs(BodyShape.AngleOf(p));
        var t = MathF.Min(angle / (MathF.PI * 0.5f), 1f);
        return front + ((1.452f - front) * t * t * (3f - (2f * t)));
    }

    /// <summary>Tops stand off the skin and span the hollow between the breasts.</summary>
    private static float TopLift(Vector3 p)
    {
        // Over the waistband of the lower clothes, the top hangs a little further out.
        var ease = 0.009f + (0.008f * Math.Clamp((1.035f - p.Y) / 0.04f, 0f, 1f));
        if (p.Y < BodyShape.Bottom || p.Y > BodyShape.Top)
        {
            return ease;
        }

        var angle = BodyShape.AngleOf(p);
        var (_, _, cz) = BodyShape.Section(p.Y);
        var radius = new Vector2(p.X, p.Z - cz).Length();
        var target = BodyShape.Radius(p.Y, angle, bridged: true);
        if (p.Y < BustHeight && p.Y > UnderBust)
        {
            // Below the bust the fabric falls from the fullest point instead of following the crease.
            var t = (BustHeight - p.Y) / (BustHeight - UnderBust);
            var drape = (BodyShape.Radius(BustHeight, angle, bridged: true) * (1f - t)) + (BodyShape.TorsoRadius(UnderBust, angle) * t);
            target = MathF.Max(target, drape);
        }

        return ease + MathF.Max(0f, target - radius);
    }

    private static Func<Vector3, float> Lift(float amount) => _ => amount;

    /// <summary>Distance from the vertical axis at depth <paramref name="cz"/> to the figure's skin (legs included) at a height and angle.</summary>
    private static float BodyRadius(float y, float angle, float cz)
    {
        var axis = new Vector3(0f, y, cz);
        var skin = FigureShape.MarchTo(axis + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.4f), axis);
        return new Vector2(skin.X, skin.Z - cz).Length();
    }

    /// <summary>How far along a limb bone (0 at the bone, 1 at its child) the point lies.</summary>
    private static float Along(Vector3 p, string bone, string child)
    {
        var a = HumanSkeleton.RestPosition(bone);
        var b = HumanSkeleton.RestPosition(child);
        return Vector3.Dot(p - a, b - a) / (b - a).LengthSquared();
    }

    /// <summary>An A-line skirt from the waist, flaring over the hips to above the knee, with a waistband slot.</summary>
    private static SurfaceData Skirt()
    {
        const float Top = 1.02f;
        const float Hem = 0.6f;
        var hipsIndex = HumanSkeleton.IndexOf(HumanSkeleton.Hips);
        var thighL = HumanSkeleton.IndexOf(HumanSkeleton.ThighL);
        var thighR = HumanSkeleton.IndexOf(HumanSkeleton.ThighR);
        var builder = new MeshBuilder();
        Vector3 At(float u, float v)
        {
            var y = Top + ((Hem - Top) * v);
            var angle = (u - 0.5f) * MathF.Tau;
            var hip = MathF.Max(y, 0.93f);
            var (_, _, cz) = BodyShape.Section(hip);
            var flare = 1f + (MathF.Max(0f, 0.93f - y) * 0.62f);
            var pleat = 1f + (0.012f * MathF.Sin(angle * 14f) * v);
            var radius = (BodyRadius(hip, angle, cz) + 0.01f) * flare * pleat;
            return new Vector3(MathF.Sin(angle) * radius, y, cz + (MathF.Cos(angle) * radius));
        }

        BoneWeight Weight(Vector3 p, float v)
        {
            // Towards the hem the skirt follows the thighs, the middle of it both halfway, so a leg swung forward
            // (a jump, a step) carries the cloth in front of it instead of passing through.
            var follow = Math.Clamp((v - 0.05f) / 0.6f, 0f, 1f) * 0.95f;
            var right = Math.Clamp(0.5f + (p.X / 0.12f), 0f, 1f);
            return new BoneWeight(hipsIndex, 1f - follow, thighL, follow * (1f - right), thighR, follow * right);
        }

        void Band(int slot, float v0, float v1)
        {
            builder.Submesh = slot;
            Patch.Add(builder, 64, 12, (u, t) =>
            {
                var v = v0 + ((v1 - v0) * t);
                var p = At(u, v);
                var du = At(Math.Min(u + 0.005f, 1f), v) - At(Math.Max(u - 0.005f, 0f), v);
                var dv = At(u, Math.Min(v + 0.01f, 1f)) - At(u, Math.Max(v - 0.01f, 0f));
                var n = Vector3.Normalize(Vector3.Cross(dv, du));
                if (Vector3.Dot(n, new Vector3(p.X, 0f, p.Z)) < 0f)
                {
                    n = -n;
                }

                return new PatchPoint(p, n, new Vector2(u * 10f, v * 5f), Weight(p, v));
            });
        }

        Band(0, 0.09f, 1f);
        Band(1, 0f, 0.09f);
        return SurfaceData.FromMesh(builder.Build("Skirt", HumanSkeleton.BindPoses()));
    }
}
