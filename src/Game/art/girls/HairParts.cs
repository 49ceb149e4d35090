using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Girls;

/// <summary>The shapes hairstyles are made of: the cap over the skull, fringes, falling sheets and tubes of hair.</summary>
public static class HairParts
{
    /// <summary>Angles round the head (degrees from the front) and the lowest elevation the cap reaches there.</summary>
    private static readonly Vector2[] Hairline =
    [
        new(0f, 30f), new(30f, 25f), new(55f, 11f), new(75f, 4f), new(95f, -4f), new(115f, -22f), new(140f, -40f), new(180f, -48f),
    ];

    /// <summary>The point of the cap at an angle round the head and an elevation (radians), <paramref name="lift"/> above the skull.</summary>
    public static Vector3 CapPoint(float angle, float elevation, float lift)
    {
        var dir = new Vector3(MathF.Sin(angle) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(angle) * MathF.Cos(elevation));
        var r = FigureShape.CraniumRadii;
        var radius = 1f / (dir / r).Length();
        return FigureShape.HeadCentre + (dir * (radius + lift));
    }

    /// <summary>The lowest elevation (radians) of the hairline at an angle round the head.</summary>
    public static float HairlineAt(float angle)
    {
        var degrees = MathF.Abs(angle * 180f / MathF.PI) % 360f;
        if (degrees > 180f)
        {
            degrees = 360f - degrees;
        }

        for (var i = 1; i < Hairline.Length; i++)
        {
            if (degrees <= Hairline[i].X)
            {
                var t = (degrees - Hairline[i - 1].X) / (Hairline[i].X - Hairline[i - 1].X);
                t = t * t * (3f - (2f * t));
                return (Hairline[i - 1].Y + ((Hairline[i].Y - Hairline[i - 1].Y) * t)) * MathF.PI / 180f;
            }
        }

        return Hairline[^1].Y * MathF.PI / 180f;
    }

    /// <summary>The cap: from the hairline to the crown, thicker on top by <paramref name="volume"/>, tapering to the hairline.</summary>
    public static void Cap(MeshBuilder builder, float volume, Func<float, float, float>? bumps = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Patch.Add(builder, 48, 18, (u, v) =>
        {
            var angle = (u - 0.5f) * MathF.Tau;
            var low = HairlineAt(angle);
            var elevation = low + ((MathF.PI / 2f - low) * v);
            var taper = Math.Clamp(v / 0.12f, 0.25f, 1f);
            var lift = ((0.007f + (volume * MathF.Max(0f, MathF.Sin(elevation + 0.3f)))) * taper) + (bumps?.Invoke(angle, elevation) ?? 0f);
            var p = CapPoint(angle, elevation, lift);
            return new PatchPoint(p, Vector3.Normalize(p - FigureShape.HeadCentre), new Vector2(u, v));
        });
    }

    /// <summary>
    /// A fringe over the forehead between the angles ±<paramref name="halfWidth"/> (radians), hanging from inside the
    /// cap down to <paramref name="bottom"/>(angle) in height, bowed out over the brow.
    /// </summary>
    public static void Fringe(MeshBuilder builder, float halfWidth, Func<float, float> bottom, float lift = 0.011f)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(bottom);
        Patch.Add(builder, 32, 8, (u, v) =>
        {
            var angle = ((u * 2f) - 1f) * halfWidth;
            var top = CapPoint(angle, HairlineAt(angle) + 0.3f, 0.012f);
            var skin = SkinUv.HeadPoint(angle, bottom(angle));
            var end = skin + (FigureShape.Normal(skin) * lift);
            var bow = Vector3.Normalize(end - FigureShape.HeadCentre) * (0.008f * MathF.Sin(MathF.PI * v));
            var p = Vector3.Lerp(top, end, v) + bow;
            return new PatchPoint(p, Vector3.Normalize(p - FigureShape.HeadCentre), new Vector2(u, v));
        });
    }

    /// <summary>
    /// A falling sheet of hair: <paramref name="at"/>(u, v) gives its points, u across, v down; normals face away from
    /// the body's axis; <paramref name="weight"/>(u, v) its bones.
    /// </summary>
    public static void Sheet(MeshBuilder builder, int columns, int rows, Func<float, float, Vector3> at, Func<float, float, BoneWeight>? weight = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(at);
        Patch.Add(builder, columns, rows, (u, v) =>
        {
            var p = at(u, v);
            var du = at(Math.Min(u + 0.01f, 1f), v) - at(Math.Max(u - 0.01f, 0f), v);
            var dv = at(u, Math.Min(v + 0.01f, 1f)) - at(u, Math.Max(v - 0.01f, 0f));
            var n = Vector3.Cross(du, dv);
            var away = p - new Vector3(0f, p.Y, -0.02f);
            n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.Normalize(away);
            if (Vector3.Dot(n, away) < 0f)
            {
                n = -n;
            }

            return new PatchPoint(p, n, new Vector2(u, v), weight?.Invoke(u, v));
        });
    }

    /// <summary>
    /// A tube of hair along a smooth path through <paramref name="path"/>, its radius <paramref name="radius"/>(t) with
    /// t from 0 to 1 along it; <paramref name="weight"/>(t) gives the bones.
    /// </summary>
    public static void Tube(MeshBuilder builder, IReadOnlyList<Vector3> path, Func<float, float> radius, Func<float, BoneWeight>? weight = null, int segments = 24, int sides = 12, Func<float, float, float>? wobble = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(radius);
        var curve = new SmoothPath(path);
        Patch.Add(builder, sides, segments, (u, v) =>
        {
            var frame = curve.Frame(v);
            var a = u * MathF.Tau;
            var dir = (frame.Side * MathF.Cos(a)) + (frame.Up * MathF.Sin(a));
            var r = radius(v) * (1f + (wobble?.Invoke(u, v) ?? 0f));
            return new PatchPoint(frame.Point + (dir * r), dir, new Vector2(u, v), weight?.Invoke(v));
        });
    }

    /// <summary>A soft ellipsoid of hair (a bun, a curl, a braid's bead), skinned with <paramref name="weight"/> when given.</summary>
    public static void Puff(MeshBuilder builder, Vector3 centre, Vector3 radii, BoneWeight? weight = null, int columns = 16, int rows = 10)
    {
        ArgumentNullException.ThrowIfNull(builder);
        Patch.Add(builder, columns, rows, (u, v) =>
        {
            var dir = Primitives.SpherePoint(u, v);
            var n = Vector3.Normalize(dir / radii);
            return new PatchPoint(centre + (dir * radii), n, new Vector2(u, v), weight);
        });
    }
}
