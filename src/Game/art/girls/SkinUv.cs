using System.Numerics;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The skin's texture layout, one projection for the whole figure: u runs once round the body's vertical axis (the
/// front at 0.5, the seam down the back), v rises with height — the body from the soles (0) to the neck line
/// (<see cref="NeckV"/>), the head above it up to the crown (1). The face lands in the rectangle that the girls'
/// face overlays cover (pixels 192–320 × 384–480 of a 512² skin), the rest is plain skin.
/// </summary>
public static class SkinUv
{
    public const int TextureSize = 512;

    public const float NeckY = 1.46f;
    public const float CrownY = 1.76f;
    public const float NeckV = 0.6875f;

    /// <summary>The face rectangle in skin pixels (rows from the bottom), the one the face overlays are cut for.</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) FaceRect = (192, 384, 320, 480);

    /// <summary>The cheeks' rectangle, where the blush overlay goes.</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) BlushRect = (208, 400, 304, 432);

    /// <summary>Texture coordinate of a character-space point of the skin.</summary>
    public static Vector2 At(Vector3 p) => new(0.5f + (Angle(p) / MathF.Tau), V(p.Y));

    /// <summary>The angle round the vertical axis (0 in front, +π/2 at the character's right).</summary>
    public static float Angle(Vector3 p) => MathF.Atan2(p.X, p.Z - AxisZ(p.Y));

    public static float V(float y) => y <= NeckY
        ? Math.Max(0f, y) / NeckY * NeckV
        : NeckV + (Math.Min(y, CrownY) - NeckY) / (CrownY - NeckY) * (1f - NeckV);

    /// <summary>The height of texture row <paramref name="v"/> (inverse of <see cref="V"/>).</summary>
    public static float Height(float v) => v <= NeckV
        ? v / NeckV * NeckY
        : NeckY + ((v - NeckV) / (1f - NeckV) * (CrownY - NeckY));

    /// <summary>The skin surface point of the head at an angle round the axis and a height, marched in from outside.</summary>
    public static Vector3 HeadPoint(float angle, float y)
    {
        var axis = new Vector3(0f, y, AxisZ(y));
        var outside = axis + (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * 0.3f);
        return FigureShape.MarchTo(outside, axis);
    }

    /// <summary>Depth of the vertical axis: the torso's section centre, easing to the head's centre over the neck.</summary>
    private static float AxisZ(float y)
    {
        var torso = BodyShape.Section(Math.Min(y, BodyShape.Top)).CentreZ;
        var t = Math.Clamp((y - 1.38f) / 0.14f, 0f, 1f);
        return torso + ((FigureShape.HeadCentre.Z - torso) * t);
    }
}
