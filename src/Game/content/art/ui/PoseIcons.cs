/*
 * Paints a pose icon from a table of joint angles, so a new pose is a new table entry rather than
 * new drawing code. Paint looks the pose up by name, has Figure turn its angles into one
 * silhouette shape, and fills a canvas in layers: disc, figure, then sign. Figure works from the
 * hips upwards and outwards, using Direction for each limb segment. Positions are fractions of the
 * canvas with y growing downwards. The table is the only shared state, and painting only reads it.
 */
using System.Numerics;
using Engine.Mathematics;
using LacePress.Content.Art.Textures;

namespace LacePress.Content.Art.Ui;

/// <summary>
/// Pose button icons: a girl's silhouette in the pose on a pastel disc, with a little sign for poses that have
/// one (a heart, a kiss, a peace sign, motion lines). Limb angles are in degrees from hanging straight down,
/// positive away from the body.
/// </summary>
public static class PoseIcons
{
    public const int Size = 256;

    /// <summary>One pose: shoulder and elbow angles of each arm, hip angle of each leg, the body's lean and an extra sign.</summary>
    private sealed record Pose(float LeftArm, float LeftElbow, float RightArm, float RightElbow, float LeftLeg, float RightLeg, float Lean, string Sign = "");

    /// <summary>
    /// Elbow angles are added to the arm angle, not measured from straight down. In Peace the right
    /// arm is 120 and the elbow 60, so the forearm points at 180, straight up. A negative elbow
    /// folds the forearm back towards the body.
    /// </summary>
    private static readonly Dictionary<string, Pose> Poses = new()
    {
        ["ArmsUp"] = new(160f, 10f, 160f, 10f, 8f, 8f, 0f),
        ["HairFlip"] = new(150f, 120f, 20f, 10f, 4f, 12f, -8f, "Motion"),
        ["HandOnHip"] = new(40f, -110f, 15f, 5f, 5f, 10f, 4f),
        ["HandsOnWaist"] = new(45f, -115f, 45f, -115f, 10f, 10f, 0f),
        ["Heart"] = new(150f, 110f, 150f, 110f, 6f, 6f, 0f, "Heart"),
        ["Kiss"] = new(110f, 140f, 15f, 5f, 6f, 6f, -5f, "Kiss"),
        ["Lean"] = new(30f, 10f, 60f, -100f, 2f, 18f, 12f),
        ["OverShoulder"] = new(100f, 120f, 15f, -30f, 4f, 10f, -10f),
        ["Peace"] = new(20f, 5f, 120f, 60f, 6f, 6f, 0f, "Peace"),
        ["Stretch"] = new(170f, 0f, 90f, 0f, 4f, 20f, 8f),
        ["Twirl"] = new(100f, 20f, 100f, 20f, 20f, 4f, 6f, "Motion"),
        ["Wave"] = new(15f, 5f, 130f, 40f, 6f, 6f, 0f, "Wave"),
        ["Jump"] = new(150f, 20f, 150f, 20f, 30f, 30f, 0f, "Motion"),
        ["Shy"] = new(20f, -140f, 20f, -140f, 4f, 4f, -6f, "Heart"),
        ["Think"] = new(15f, 5f, 60f, 150f, 4f, 8f, 4f),
        ["Salute"] = new(15f, 5f, 110f, 130f, 6f, 6f, 0f),
        ["Cheer"] = new(165f, 5f, 165f, 5f, 14f, 14f, 0f, "Peace"),
    };

    public static IReadOnlyCollection<string> Names => Poses.Keys;

    public static PixelCanvas Paint(string name)
    {
        // The name must match a table key exactly, including case; an unknown one throws
        // KeyNotFoundException.
        var pose = Poses[name];
        var c = IconStyle.Canvas(Size);
        IconStyle.Fill(c, Sdf.Circle(new Vector2(0.5f), 0.44f), ArtPalette.Blush);
        // The scale applies to the figure alone. The signs below use final canvas positions, so
        // changing 1.22 moves the head and hands but not the signs.
        IconStyle.Fill(c, Sdf.Scale(Figure(pose), new Vector2(0.5f, 0.56f), 1.22f), ArtPalette.HotPink, 0.016f, shadow: false);
        // The text must match a case label exactly; a sign without a case draws nothing extra.
        switch (pose.Sign)
        {
            case "Heart":
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.5f, 0.13f), 0.14f), ArtPalette.Gold, 0.012f, shadow: false);
                break;
            case "Kiss":
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.73f, 0.24f), 0.1f), ArtPalette.HotPink, 0.012f, shadow: false);
                IconStyle.Fill(c, Sdf.Heart(new Vector2(0.82f, 0.14f), 0.07f), ArtPalette.Pink, 0.01f, shadow: false);
                break;
            case "Peace":
                IconStyle.Fill(c, Sdf.Star(new Vector2(0.78f, 0.18f), 0.06f, 4, 0.35f), ArtPalette.Gold, 0.01f, shadow: false);
                break;
            case "Wave":
            case "Motion":
                foreach (var r in new[] { 0.33f, 0.39f })
                {
                    // The lambda cuts each ring to a short arc: it is positive, meaning outside,
                    // left of the middle, and negative only for y between 0.18 and 0.42.
                    IconStyle.Fill(c, Sdf.Intersect(Sdf.Ring(new Vector2(0.5f, 0.45f), r, 0.012f), p => p.X < 0.5f ? 1f : MathF.Abs(p.Y - 0.3f) - 0.12f), ArtPalette.Lilac, 0.008f, shadow: false);
                }

                break;
        }

        return c;
    }

    private static Shape Figure(Pose pose)
    {
        var lean = pose.Lean * MathF.PI / 180f;
        var hips = new Vector2(0.5f, 0.62f);
        // Subtracts the cosine because y grows downwards. With a lean of 12 the chest lands near
        // (0.54, 0.42), right of the hips.
        Vector2 Up(float length) => new(MathF.Sin(lean) * length, -MathF.Cos(lean) * length);
        var chest = hips + Up(0.2f);
        var neck = hips + Up(0.26f);
        var head = hips + Up(0.34f);
        var parts = new List<Shape>
        {
            Sdf.Circle(head, 0.06f),
            Sdf.Circle(head + new Vector2(0.02f, -0.055f), 0.035f),
            Sdf.Capsule(neck, chest, 0.035f),
            Sdf.Grow(Sdf.Polygon([chest + new Vector2(-0.075f, 0f), chest + new Vector2(0.075f, 0f), hips + new Vector2(0.045f, -0.03f), hips + new Vector2(-0.045f, -0.03f)]), 0.02f),
            Sdf.Grow(Sdf.Polygon([hips + new Vector2(-0.05f, -0.04f), hips + new Vector2(0.05f, -0.04f), hips + new Vector2(0.075f, 0.05f), hips + new Vector2(-0.075f, 0.05f)]), 0.02f),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = chest + new Vector2(side * 0.075f, 0.005f);
            var (arm, elbow) = side < 0f ? (pose.LeftArm, pose.LeftElbow) : (pose.RightArm, pose.RightElbow);
            // The lean's sign flips per side so both arms turn with the body: a lean of 12 makes a
            // left arm of 30 into 42 and a right arm of 60 into 48. The legs take no lean.
            var upper = Direction(side, arm + pose.Lean * -side);
            var elbowPoint = shoulder + (upper * 0.12f);
            var hand = elbowPoint + (Direction(side, arm + elbow + (pose.Lean * -side)) * 0.11f);
            parts.Add(Sdf.Capsule(shoulder, elbowPoint, 0.025f));
            parts.Add(Sdf.Capsule(elbowPoint, hand, 0.021f));
            parts.Add(Sdf.Circle(hand, 0.026f));
            var hip = hips + new Vector2(side * 0.045f, 0.03f);
            var leg = side < 0f ? pose.LeftLeg : pose.RightLeg;
            var knee = hip + (Direction(side, leg) * 0.13f);
            // The shin keeps 0.4 of the thigh's angle, bending the knee back towards vertical:
            // Jump's 30 gives 12.
            var foot = knee + (Direction(side, leg * 0.4f) * 0.12f);
            parts.Add(Sdf.Capsule(hip, knee, 0.03f));
            parts.Add(Sdf.Capsule(knee, foot, 0.024f));
        }

        // Joined into one shape so that overlapping limbs fill as a single silhouette.
        return Sdf.Union([.. parts]);
    }

    /// <summary>The unit direction <paramref name="degrees"/> away from straight down, to the side <paramref name="side"/> (−1 left, +1 right in the picture).</summary>
    private static Vector2 Direction(float side, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        // 0 degrees gives (0, 1), down; 90 gives (side, 0); 180 points up.
        return new Vector2(side * MathF.Sin(a), MathF.Cos(a));
    }
}
