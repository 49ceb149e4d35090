using System.Numerics;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girl's figure as one smooth solid in the character space of <see cref="HumanSkeleton"/>: the shared torso
/// of <see cref="BodyShape"/>, a neck, a big friendly head with nose, jaw and ears, rounded limbs, hands with fingers and a
/// thumb, and soft feet, melted together so the skin has no seams. The face looks along +Z.
/// </summary>
public static class FigureShape
{
    public const int PartCount = 15;

    /// <summary>Centre of the cranium; the head's UV projection and the hair are placed around it.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 1.645f, 0.0f);

    public static readonly Vector3 CraniumRadii = new(0.106f, 0.116f, 0.108f);

    private static readonly Vector3 JawCentre = new(0f, 1.58f, 0.026f);
    private static readonly Vector3 JawRadii = new(0.08f, 0.072f, 0.08f);
    private static readonly Vector3 NoseCentre = new(0f, 1.6f, 0.107f);
    private static readonly Vector3 NoseRadii = new(0.011f, 0.016f, 0.013f);
    private static readonly Vector3 EarOffset = new(0.104f, 1.614f, -0.008f);
    private static readonly Vector3 EarRadii = new(0.012f, 0.024f, 0.017f);

    /// <summary>The distance to the whole figure.</summary>
    public static float Distance(Vector3 p)
    {
        Span<float> parts = stackalloc float[PartCount];
        return Distance(p, parts);
    }

    /// <summary>The distance to the whole figure, with each part's own distance in <paramref name="parts"/>.</summary>
    public static float Distance(Vector3 p, Span<float> parts)
    {
        parts[(int)BodyPart.Torso] = Torso(p);
        parts[(int)BodyPart.Neck] = Sdf3.RoundCone(p, new Vector3(0f, 1.42f, -0.014f), new Vector3(0f, 1.575f, -0.006f), 0.047f, 0.041f);
        parts[(int)BodyPart.Head] = Head(p);
        Arm(p, -1f, parts, BodyPart.UpperArmL, BodyPart.ForearmL, BodyPart.HandL);
        Arm(p, 1f, parts, BodyPart.UpperArmR, BodyPart.ForearmR, BodyPart.HandR);
        Leg(p, -1f, parts, BodyPart.ThighL, BodyPart.ShinL, BodyPart.FootL);
        Leg(p, 1f, parts, BodyPart.ThighR, BodyPart.ShinR, BodyPart.FootR);

        return Melt(parts);
    }

    private static float Melt(ReadOnlySpan<float> parts)
    {
        var arms = Sdf3.SmoothMin(Limb(parts, BodyPart.UpperArmL, BodyPart.ForearmL, BodyPart.HandL), Limb(parts, BodyPart.UpperArmR, BodyPart.ForearmR, BodyPart.HandR), 0f);
        var legs = Sdf3.SmoothMin(Limb(parts, BodyPart.ThighL, BodyPart.ShinL, BodyPart.FootL), Limb(parts, BodyPart.ThighR, BodyPart.ShinR, BodyPart.FootR), 0.012f);
        var trunk = Sdf3.SmoothMin(parts[(int)BodyPart.Torso], legs, 0.04f);
        trunk = Sdf3.SmoothMin(trunk, arms, 0.03f);
        trunk = Sdf3.SmoothMin(trunk, parts[(int)BodyPart.Neck], 0.03f);
        return Sdf3.SmoothMin(trunk, parts[(int)BodyPart.Head], 0.035f);
    }

    /// <summary>The outward surface normal (the distance's gradient) at <paramref name="p"/>.</summary>
    public static Vector3 Normal(Vector3 p)
    {
        const float E = 0.0008f;
        var n = new Vector3(
            Distance(p + new Vector3(E, 0f, 0f)) - Distance(p - new Vector3(E, 0f, 0f)),
            Distance(p + new Vector3(0f, E, 0f)) - Distance(p - new Vector3(0f, E, 0f)),
            Distance(p + new Vector3(0f, 0f, E)) - Distance(p - new Vector3(0f, 0f, E)));
        return n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    /// <summary>The point of the surface reached from <paramref name="from"/> (outside) marching towards <paramref name="towards"/>.</summary>
    public static Vector3 MarchTo(Vector3 from, Vector3 towards)
    {
        var direction = Vector3.Normalize(towards - from);
        var p = from;
        for (var i = 0; i < 64; i++)
        {
            var d = Distance(p);
            if (MathF.Abs(d) < 1e-5f)
            {
                break;
            }

            p += direction * (d * 0.8f);
        }

        return p;
    }

    private static float Torso(Vector3 p)
    {
        var y = Math.Clamp(p.Y, BodyShape.Bottom, BodyShape.Top);
        var (_, _, cz) = BodyShape.Section(y);
        var radial = new Vector2(p.X, p.Z - cz);
        var angle = MathF.Atan2(p.X, p.Z - cz);
        var side = radial.Length() - BodyShape.Radius(y, angle);
        var bottom = BodyShape.Bottom + 0.03f - p.Y;
        var top = p.Y - BodyShape.Top;
        return Sdf3.SmoothMax(Sdf3.SmoothMax(side, bottom, 0.06f), top, 0.02f);
    }

    private static float Head(Vector3 p)
    {
        var cranium = Sdf3.Ellipsoid(p, HeadCentre, CraniumRadii);
        var jaw = Sdf3.Ellipsoid(p, JawCentre, JawRadii);
        var head = Sdf3.SmoothMin(cranium, jaw, 0.04f);
        head = Sdf3.SmoothMin(head, Sdf3.Ellipsoid(p, NoseCentre, NoseRadii), 0.012f);
        var ear = Sdf3.Ellipsoid(new Vector3(MathF.Abs(p.X), p.Y, p.Z), EarOffset, EarRadii);
        return Sdf3.SmoothMin(head, ear, 0.008f);
    }

    private static void Arm(Vector3 p, float side, Span<float> parts, BodyPart upper, BodyPart fore, BodyPart hand)
    {
        var shoulder = Bone(side > 0 ? HumanSkeleton.ArmR : HumanSkeleton.ArmL);
        var elbow = Bone(side > 0 ? HumanSkeleton.ForearmR : HumanSkeleton.ForearmL);
        var wrist = Bone(side > 0 ? HumanSkeleton.HandR : HumanSkeleton.HandL);
        var top = shoulder + new Vector3(-side * 0.012f, 0.005f, 0f);
        parts[(int)upper] = Sdf3.RoundCone(p, top, elbow, 0.047f, 0.035f);
        parts[(int)fore] = Sdf3.RoundCone(p, elbow, wrist, 0.034f, 0.025f);

        parts[(int)hand] = Hand(p, side);
    }

    /// <summary>
    /// A hand: the palm continues the forearm with its flat side towards the body; four fingers side by side, a
    /// little curled and just apart, and the thumb in front.
    /// </summary>
    public static float Hand(Vector3 p, float side)
    {
        var (wrist, along, flat) = HandFrame(side);
        var q = p - (wrist + (along * 0.042f));
        var local = new Vector3(Vector3.Dot(q, flat), Vector3.Dot(q, along), q.Z);
        var hand = Sdf3.Ellipsoid(local, Vector3.Zero, new Vector3(0.016f, 0.046f, 0.038f));
        for (var f = 0; f < FingerLengths.Count; f++)
        {
            var (root, tip) = Finger(side, f);
            hand = Sdf3.SmoothMin(hand, Sdf3.RoundCone(p, root, tip, 0.0085f - (f * 0.0006f), 0.0068f - (f * 0.0005f)), 0.006f);
        }

        var (thumbRoot, thumbTip) = Finger(side, FingerLengths.Count);
        return Sdf3.SmoothMin(hand, Sdf3.RoundCone(p, thumbRoot, thumbTip, 0.0115f, 0.0078f), 0.01f);
    }

    /// <summary>
    /// The axis of finger <paramref name="finger"/> of a hand at rest, root to tip: 0 the index to 3 the little
    /// finger, 4 the thumb.
    /// </summary>
    public static (Vector3 Root, Vector3 Tip) Finger(float side, int finger)
    {
        var (wrist, along, flat) = HandFrame(side);
        if (finger == FingerLengths.Count)
        {
            return (wrist + (along * 0.02f) + new Vector3(0f, 0f, 0.026f), wrist + (along * 0.068f) + new Vector3(0f, 0f, 0.05f) + (flat * 0.008f));
        }

        var across = 0.026f - (finger * 0.0175f);
        var root = wrist + (along * 0.074f) + new Vector3(0f, 0f, across);
        return (root, root + (along * FingerLengths[finger]) + (flat * 0.012f) + new Vector3(0f, 0f, across * 0.12f));
    }

    /// <summary>The wrist, the direction the hand points and the direction its palm faces (towards the body).</summary>
    private static (Vector3 Wrist, Vector3 Along, Vector3 Flat) HandFrame(float side)
    {
        var elbow = Bone(side > 0 ? HumanSkeleton.ForearmR : HumanSkeleton.ForearmL);
        var wrist = Bone(side > 0 ? HumanSkeleton.HandR : HumanSkeleton.HandL);
        var along = Vector3.Normalize(wrist - elbow);
        return (wrist, along, Vector3.Normalize(Vector3.Cross(along, Vector3.UnitZ)) * side);
    }

    /// <summary>The figure without its hands, the arms ending in the wrist (the hands are surfaced finer on their own).</summary>
    public static float WithoutHands(Vector3 p)
    {
        Span<float> parts = stackalloc float[PartCount];
        Distance(p, parts);
        parts[(int)BodyPart.HandL] = float.MaxValue;
        parts[(int)BodyPart.HandR] = float.MaxValue;
        return Melt(parts);
    }

    /// <summary>A hand with the last few centimetres of the forearm a hair thicker, so it closes over the arm's end.</summary>
    public static float HandWithWrist(Vector3 p, float side)
    {
        var (wrist, along, _) = HandFrame(side);
        var elbow = Bone(side > 0 ? HumanSkeleton.ForearmR : HumanSkeleton.ForearmL);
        var forearm = Sdf3.RoundCone(p, elbow, wrist, 0.034f, 0.025f) - 0.001f;
        var stub = Sdf3.SmoothMax(forearm, Vector3.Dot(wrist - (along * 0.035f) - p, along), 0.004f);
        return Sdf3.SmoothMin(stub, Hand(p, side), 0.02f);
    }

    /// <summary>The fingers' lengths, index to little finger.</summary>
    public static readonly IReadOnlyList<float> FingerLengths = [0.052f, 0.057f, 0.053f, 0.042f];

    private static void Leg(Vector3 p, float side, Span<float> parts, BodyPart thigh, BodyPart shin, BodyPart foot)
    {
        var hip = Bone(side > 0 ? HumanSkeleton.ThighR : HumanSkeleton.ThighL);
        var knee = Bone(side > 0 ? HumanSkeleton.ShinR : HumanSkeleton.ShinL);
        var ankle = Bone(side > 0 ? HumanSkeleton.FootR : HumanSkeleton.FootL);
        parts[(int)thigh] = Sdf3.RoundCone(p, hip + new Vector3(-side * 0.012f, 0f, 0f), knee, 0.094f, 0.054f);
        var calf = Sdf3.Ellipsoid(p, knee + new Vector3(side * 0.002f, -0.14f, -0.012f), new Vector3(0.046f, 0.12f, 0.046f));
        parts[(int)shin] = Sdf3.SmoothMin(Sdf3.RoundCone(p, knee, ankle + new Vector3(0f, 0.01f, 0f), 0.052f, 0.031f), calf, 0.04f);
        var sole = Sdf3.Ellipsoid(p, new Vector3(ankle.X, 0.036f, 0.05f), new Vector3(0.043f, 0.035f, 0.112f));
        var heel = Sdf3.Sphere(p, new Vector3(ankle.X, 0.04f, -0.02f), 0.034f);
        parts[(int)foot] = Sdf3.SmoothMin(sole, heel, 0.03f);
    }

    private static float Limb(ReadOnlySpan<float> parts, BodyPart a, BodyPart b, BodyPart c) =>
        Sdf3.SmoothMin(Sdf3.SmoothMin(parts[(int)a], parts[(int)b], 0.02f), parts[(int)c], 0.02f);

    private static Vector3 Bone(string name) => HumanSkeleton.RestPosition(name);
}
