using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;
using LacePress.Art.Textures;

namespace LacePress.Art.Garments;

/// <summary>
/// The parts bras are made of, each added to its material slot: cups (slot 0), band and trims (slot 1),
/// straps (slot 2). Pieces come in mirrored pairs where the body has two sides.
/// </summary>
public static class BraPieces
{
    public const int CupSlot = 0;
    public const int BandSlot = 1;
    public const int StrapSlot = 2;

    public const float CupOffset = 0.007f;
    public const float BandOffset = 0.005f;
    public const float StrapOffset = 0.0045f;

    private static readonly float[] Sides = [1f, -1f];

    public static void Cups(MeshBuilder builder, CupCut cut)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(cut);
        builder.Submesh = CupSlot;
        foreach (var side in Sides)
        {
            SurfacePatch.Add(
                builder,
                24,
                16,
                u => side * cut.AngleAt(u),
                _ => cut.Bottom,
                cut.Top,
                (u, v) => CupOffset + (cut.Padding * MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * MathF.Min(v * 1.3f, 1f))));
        }
    }

    /// <summary>A cord along the top edge of both cups.</summary>
    public static void CupPiping(MeshBuilder builder, CupCut cut, int slot = BandSlot, float radius = 0.0032f)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(cut);
        builder.Submesh = slot;
        foreach (var side in Sides)
        {
            SurfacePatch.Piping(builder, t => BodyShape.Point(cut.Top(t), side * cut.AngleAt(t), CupOffset + (radius * 0.6f)), radius, samples: 40);
        }
    }

    /// <summary>The centre piece between the cups, from the band up to <paramref name="top"/>, narrowing upwards.</summary>
    public static void Gore(MeshBuilder builder, float innerAngle, float top, int slot = CupSlot)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Submesh = slot;
        SurfacePatch.Add(
            builder,
            8,
            6,
            u => ((u * 2f) - 1f) * innerAngle * 1.05f,
            _ => CupCut.DefaultBottom - 0.004f,
            u => top - (0.012f * MathF.Abs((u * 2f) - 1f)),
            SurfacePatch.Flat(CupOffset - 0.0008f));
    }

    /// <summary>The band all round the body from <paramref name="bottom"/> to <paramref name="top"/>(|angle|).</summary>
    public static void Band(MeshBuilder builder, float bottom, Func<float, float> top, float offset = BandOffset, bool bridged = false, int slot = BandSlot)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(top);
        builder.Submesh = slot;
        SurfacePatch.Add(builder, 128, 5, u => ((u * 2f) - 1f) * MathF.PI, _ => bottom, u => top(MathF.Abs(((u * 2f) - 1f) * MathF.PI)), SurfacePatch.Flat(offset), bridged);
    }

    /// <summary>
    /// Band top for a bra with side wings: under the cups it meets them at <see cref="CupCut.DefaultBottom"/>; past the
    /// cups' outer edge it starts at the cup's side height and eases down to <paramref name="backTop"/> at the back.
    /// </summary>
    public static Func<float, float> WingedTop(CupCut cut, float backTop)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var sideTop = cut.Top(1f);
        return angle => angle <= cut.OuterAngle
            ? CupCut.DefaultBottom
            : sideTop + ((backTop - sideTop) * Tile.SmoothStep(cut.OuterAngle, MathF.PI * 0.85f, angle));
    }

    /// <summary>
    /// A pair of shoulder straps from the front anchor (angle, height of the right side) over the shoulder at
    /// sideways position <paramref name="shoulderX"/> down to the back anchor.
    /// </summary>
    public static void Straps(MeshBuilder builder, (float Angle, float Y) front, float shoulderX, (float X, float Y) back, float width, int slot = StrapSlot)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.Submesh = slot;
        const float ChestY = 1.39f;
        var shoulderY = ShoulderHeight(shoulderX);
        foreach (var side in Sides)
        {
            var path = SurfacePatch.Path(
                [
                    (side * front.Angle, front.Y),
                    (BodyShape.AngleForX(ChestY, side * shoulderX, front: true), ChestY),
                    (side * MathF.PI / 2f, shoulderY),
                    (BodyShape.AngleForX(ChestY, side * shoulderX, front: false), ChestY),
                    (BodyShape.AngleForX(back.Y, side * back.X, front: false), back.Y),
                ],
                StrapOffset,
                stepsPerLeg: 6);
            SurfacePatch.Strap(builder, path, width, 0.0026f);
        }
    }

    /// <summary>The height of the top of the shoulder at sideways distance <paramref name="x"/> from the middle.</summary>
    public static float ShoulderHeight(float x)
    {
        float lo = 1.41f, hi = BodyShape.Top;
        for (var i = 0; i < 30; i++)
        {
            var mid = (lo + hi) / 2f;
            if (BodyShape.Section(mid).HalfWidth > x)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return (lo + hi) / 2f;
    }
}
