/*
 * Builds the mesh of a hairstyle from a name, together with the bone chains that let its loose
 * hair swing. Build picks one private method per name, and each starts a new HairModel with a cap
 * in Still, the builder that gets no chain weights here. Hanging hair goes into Locks, through
 * Curtain for sheets, Lock for strands by the face, or tubes and puffs for the ponytail and braid.
 * A chain has to be added before geometry is weighted to it, because hair.Weight takes the chain
 * AddChain returned. Tint, Placement and Skin stay set on a builder until changed, so code that
 * alters them puts them back.
 */
using System.Numerics;
using LacePress.Art.Meshes;

namespace LacePress.Art.Girls;

/// <summary>The six hairstyles of the cast, by the name their asset path ends with.</summary>
public static class HairStyles
{
    /// <summary>
    /// These spellings have to match the cases in Build exactly, capitals included; a name added
    /// here without a case there makes Build throw.
    /// </summary>
    public static readonly IReadOnlyList<string> Names = ["Long", "Bob", "Ponytail", "Bun", "Curly", "Braid"];

    private static readonly Engine.Mathematics.Color Scrunchie = ArtPalette.Hex(0xF6A8C4);

    // Where across a hair sheet its three swinging bone chains run, from one side (0) to the other (1).
    private static readonly float[] ChainSpots = [0.2f, 0.5f, 0.8f];

    /// <summary>
    /// Each call builds a fresh model, so nothing is shared between two results of the same name.
    /// </summary>
    public static HairModel Build(string name) => name switch
    {
        "Long" => Long(),
        "Bob" => Bob(),
        "Ponytail" => Ponytail(),
        "Bun" => Bun(),
        "Curly" => Curly(),
        "Braid" => Braid(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such hairstyle."),
    };

    private static HairModel Long()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.012f);
        // The hairline is highest at the middle, 1.688, and drops to about 1.654 at a = ±0.9, with
        // a small ripple on top. Abs is needed for more than symmetry: a negative number raised to
        // 1.6 is NaN.
        HairParts.Fringe(hair.Still, 0.9f, a => 1.688f - (0.034f * MathF.Pow(MathF.Abs(a) / 0.9f, 1.6f)) + (0.003f * MathF.Sin(a * 15f)));
        // The edge function opens the sheet as it falls: 1.3 radians from the front above 1.6,
        // 1.96 below 1.47, and a straight ramp between, so 1.535 gives 1.63. The ramp meets both
        // constants, which keeps the edge free of a step. The wobble is multiplied by v, so the
        // top stays smooth and the waves grow downwards.
        Curtain(
            hair,
            [new(1.70f, 0.10f, 0.10f, -0.005f), new(1.62f, 0.123f, 0.122f, -0.01f), new(1.54f, 0.127f, 0.123f, -0.025f), new(1.46f, 0.152f, 0.118f, -0.04f), new(1.38f, 0.166f, 0.122f, -0.05f), new(1.25f, 0.16f, 0.126f, -0.055f), new(1.12f, 0.148f, 0.124f, -0.058f)],
            y => y > 1.6f ? 1.3f : (y < 1.47f ? 1.96f : 1.3f + ((1.6f - y) / 0.13f * 0.66f)),
            wobble: (u, v) => 0.004f * MathF.Sin(u * 60f) * v,
            chainTops: 1.58f);
        foreach (var side in new[] { -1f, 1f })
        {
            Lock(hair, side, [new(0.108f, 1.66f, 0.05f), new(0.124f, 1.56f, 0.058f), new(0.122f, 1.46f, 0.082f), new(0.112f, 1.36f, 0.1f), new(0.106f, 1.3f, 0.104f)], 0.017f);
        }

        return hair;
    }

    private static HairModel Bob()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.014f);
        HairParts.Fringe(hair.Still, 0.95f, a => 1.674f + (0.0025f * MathF.Sin(a * 18f)) - (0.01f * MathF.Pow(MathF.Abs(a) / 0.95f, 3f)));
        // The last two keys narrow from a half width of 0.136 to 0.118, which turns the ends in
        // under the widest point at 1.57.
        Curtain(
            hair,
            [new(1.71f, 0.10f, 0.10f, -0.005f), new(1.63f, 0.128f, 0.124f, -0.008f), new(1.57f, 0.136f, 0.128f, -0.012f), new(1.535f, 0.13f, 0.122f, -0.012f), new(1.522f, 0.118f, 0.112f, -0.012f)],
            _ => 1.0f,
            wobble: (u, v) => 0.003f * MathF.Sin(u * 50f) * v,
            chainTops: 1.63f);
        return hair;
    }

    private static HairModel Ponytail()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.006f);
        HairParts.Fringe(hair.Still, 0.55f, a => 1.7f - (0.012f * MathF.Abs(a)) + (0.002f * MathF.Sin(a * 20f)), 0.009f);
        // The colour applies to what is added after it, so it is set for the ring alone and
        // returned to white before anything else is built.
        hair.Still.Tint = Scrunchie;
        Primitives.Torus(hair.Still, new Vector3(0f, 1.712f, -0.118f), 0.019f, 0.0075f, 24, 10);
        hair.Still.Tint = Engine.Mathematics.Color.White;
        Vector3[] joints = [new(0f, 1.712f, -0.125f), new(0f, 1.675f, -0.16f), new(0f, 1.58f, -0.172f), new(0f, 1.47f, -0.162f), new(0f, 1.36f, -0.145f)];
        var chain = hair.AddChain(110f, 0.3f, joints);
        // The tube starts one point ahead of the chain, at depth -0.11, so its middle line runs
        // through the ring at -0.118 before reaching the first joint at -0.125. Its radius goes
        // from about 0.030 at the root to 0.005 at the tip; the factor 0.92 keeps it above zero.
        // The wobble makes five whole waves over u, so its values at u = 0 and u = 1 agree.
        HairParts.Tube(
            hair.Locks,
            [new(0f, 1.712f, -0.11f), .. joints],
            t => 0.031f * MathF.Pow(1f - (0.92f * t), 0.6f) * (0.75f + (0.35f * MathF.Sin(MathF.PI * MathF.Min(1f, 0.2f + t)))),
            t => hair.Weight(t, chain),
            segments: 28,
            sides: 14,
            wobble: (u, v) => 0.06f * MathF.Sin(u * MathF.Tau * 5f));
        return hair;
    }

    private static HairModel Bun()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.005f);
        HairParts.Puff(hair.Still, new Vector3(0f, 1.75f, -0.07f), new Vector3(0.052f, 0.046f, 0.05f), columns: 20, rows: 12);
        hair.Still.Tint = Scrunchie;
        // Row-vector order: the ring, built round the origin, is tilted first and then moved under
        // the bun. Swapping the factors would swing the offset round the origin too.
        hair.Still.Placement = Matrix4x4.CreateRotationX(0.9f) * Matrix4x4.CreateTranslation(0f, 1.728f, -0.062f);
        Primitives.Torus(hair.Still, Vector3.Zero, 0.036f, 0.007f, 24, 10);
        hair.Still.Placement = Matrix4x4.Identity;
        hair.Still.Tint = Engine.Mathematics.Color.White;
        foreach (var side in new[] { -1f, 1f })
        {
            Lock(hair, side, [new(0.1f, 1.675f, 0.062f), new(0.11f, 1.62f, 0.07f), new(0.108f, 1.565f, 0.074f), new(0.1f, 1.53f, 0.072f)], 0.0065f);
        }

        return hair;
    }

    private static HairModel Curly()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.022f, (a, e) => 0.006f * MathF.Sin(a * 7f) * MathF.Sin(e * 9f));
        HairParts.Fringe(hair.Still, 0.85f, a => 1.684f + (0.006f * MathF.Cos(a * 11f)) - (0.012f * MathF.Abs(a)), 0.016f);
        // The edge needs no lower limit because the last key is at 1.4, where it reaches 1.1 +
        // 0.75 = 1.85 radians. The second wobble term has no v factor, so unlike the first it also
        // ripples the top row.
        Curtain(
            hair,
            [new(1.71f, 0.11f, 0.11f, -0.005f), new(1.63f, 0.145f, 0.138f, -0.01f), new(1.53f, 0.16f, 0.142f, -0.025f), new(1.45f, 0.172f, 0.136f, -0.04f), new(1.4f, 0.16f, 0.126f, -0.045f)],
            y => y > 1.55f ? 1.1f : 1.1f + ((1.55f - y) / 0.15f * 0.75f),
            wobble: (u, v) => (0.012f * MathF.Sin(u * 38f) * MathF.Sin(v * 14f)) + (0.006f * MathF.Sin(u * 90f)),
            chainTops: 1.6f);
        return hair;
    }

    private static HairModel Braid()
    {
        var hair = new HairModel();
        HairParts.Cap(hair.Still, 0.007f);
        // A slanted fringe: the clamp runs from 0 at a = -0.8 to 1 at a = 0.8, lowering the
        // hairline from 1.69 to 1.655 across the forehead, ripple aside.
        HairParts.Fringe(hair.Still, 0.8f, a => 1.69f - (0.035f * Math.Clamp((a + 0.8f) / 1.6f, 0f, 1f)) + (0.002f * MathF.Sin(a * 17f)), 0.01f);
        // The path starts behind the head, passes over the shoulder on the positive X side and
        // ends in front of the chest.
        Vector3[] joints = [new(0.075f, 1.63f, -0.095f), new(0.128f, 1.535f, -0.062f), new(0.158f, 1.455f, 0.0f), new(0.155f, 1.38f, 0.075f), new(0.152f, 1.3f, 0.128f), new(0.148f, 1.22f, 0.134f)];
        var chain = hair.AddChain(120f, 0.3f, joints);
        var curve = new SmoothPath(joints);
        const int Beads = 16;
        for (var i = 0; i < Beads; i++)
        {
            // Half steps centre each bead in its sixteenth of the path, from t = 0.031 to 0.969.
            // Beads alternate 0.007 to either side for the plaited look and shrink from about
            // 0.0237 to 0.0135.
            var t = (i + 0.5f) / Beads;
            var frame = curve.Frame(t);
            var side = (i % 2 == 0 ? 1f : -1f) * 0.007f;
            var size = 0.024f * (1f - (0.45f * t));
            hair.Locks.Placement = Matrix4x4.CreateWorld(frame.Point + (frame.Side * side), frame.Tangent, frame.Up);
            // One weight serves the whole bead, so it moves as a rigid piece instead of stretching
            // between joints.
            HairParts.Puff(hair.Locks, Vector3.Zero, new Vector3(size * 1.1f, size * 0.8f, size * 1.15f), hair.Weight(t, chain), 12, 8);
        }

        var end = curve.Frame(1f);
        hair.Locks.Placement = Matrix4x4.CreateWorld(end.Point, end.Tangent, end.Up);
        // The scrunchie swings with the braid's end (left on the head bone it stayed behind at chest height).
        var still = hair.Locks.Skin;
        // Torus is given no weight of its own, so the builder's Skin supplies it: t = 1, the
        // chain's end, for every vertex.
        hair.Locks.Skin = _ => hair.Weight(1f, chain);
        hair.Locks.Tint = Scrunchie;
        Primitives.Torus(hair.Locks, Vector3.Zero, 0.011f, 0.004f, 16, 8);
        hair.Locks.Tint = Engine.Mathematics.Color.White;
        hair.Locks.Skin = still;
        // CreateWorld points local -Z along the tangent, so a centre at -0.022 puts this tuft just
        // past the end of the path.
        HairParts.Puff(hair.Locks, new Vector3(0f, 0f, -0.022f), new Vector3(0.012f, 0.02f, 0.026f), hair.Weight(1f, chain), 12, 8);
        hair.Locks.Placement = Matrix4x4.Identity;
        return hair;
    }

    /// <summary>
    /// A sheet of hair falling round the back of the head: section keys (height, half width, half depth, centre depth)
    /// from top to bottom, its free edges at ±<paramref name="edge"/>(height) radians from the front, with three
    /// chains (left, back, right) from <paramref name="chainTops"/> down.
    /// </summary>
    private static void Curtain(HairModel hair, Vector4[] keys, Func<float, float> edge, Func<float, float, float> wobble, float chainTops)
    {
        Vector3 At(float u, float v)
        {
            // Height falls evenly with v, and k stops at the first key at or below it. In Long, y
            // = 1.5 lies between keys 1.54 and 1.46, so t = 0.5 and the half width is 0.1395. Key
            // heights must strictly decrease, or the division below can be by zero.
            var y = keys[0].X + ((keys[^1].X - keys[0].X) * v);
            var k = 1;
            while (k < keys.Length - 1 && keys[k].X > y)
            {
                k++;
            }

            var t = (y - keys[k - 1].X) / (keys[k].X - keys[k - 1].X);
            // Smoothing flattens the change at each key, so the outline bends there without a
            // crease.
            t = t * t * (3f - (2f * t));
            var key = Vector4.Lerp(keys[k - 1], keys[k], t);
            var e = edge(y);
            // Angle 0 faces the front, so u = 0 is the free edge on the positive X side, u = 0.5
            // the middle of the back and u = 1 the other edge.
            var angle = e + ((MathF.Tau - (2f * e)) * u);
            var w = 1f + wobble(u, v);
            return new Vector3(MathF.Sin(angle) * key.Y * w, y, key.W + (MathF.Cos(angle) * key.Z * w));
        }

        var bottom = keys[^1].X;
        var chains = ChainSpots.Select(u =>
        {
            // Four joints evenly spaced in height, each taken from At so the chain lies on the
            // sheet itself. Long gets 1.58, 1.427, 1.273 and 1.12.
            var joints = Enumerable.Range(0, 4).Select(i => At(u, InverseV(keys, chainTops - ((chainTops - bottom) * i / 3f)))).ToArray();
            return hair.AddChain(100f, 0.35f, joints);
        }).ToArray();

        HairParts.Sheet(hair.Locks, 40, 18, At, (u, v) =>
        {
            var y = keys[0].X + ((bottom - keys[0].X) * v);
            // 0 at the chain tops and 1 at the hem; rows above the tops give a negative value,
            // which is passed to Weight as it is.
            var along = (chainTops - y) / (chainTops - bottom);
            // Blends the two nearest chains: u = 0.35 is half of each, and outside 0.2 to 0.8 the
            // outer chain acts alone. These numbers repeat ChainSpots, so change them together.
            var (first, second, across) = u < 0.5f
                ? (chains[0], chains[1], Math.Clamp((u - 0.2f) / 0.3f, 0f, 1f))
                : (chains[1], chains[2], Math.Clamp((u - 0.5f) / 0.3f, 0f, 1f));
            return hair.Weight(along, first, second, across);
        });
    }

    /// <summary>A lock falling by the face, a tube through <paramref name="points"/> (given for the right side) swinging on its own chain.</summary>
    private static void Lock(HairModel hair, float side, Vector3[] points, float radius)
    {
        // The chain and the tube below share these mirrored points. The tube's radius starts at
        // 0.28 of the given one, is nearly full at t = 0.12 and ends at a fifth.
        var joints = points.Select(p => p with { X = p.X * side }).ToArray();
        var chain = hair.AddChain(130f, 0.35f, joints);
        // Round, not a cut ribbon: it swells out of the hair at the temple and thins to a point at its tip.
        HairParts.Tube(hair.Locks, joints, t => radius * MathF.Sqrt(Math.Clamp(t / 0.12f, 0.08f, 1f)) * (1f - (0.8f * t * t)), t => hair.Weight(t, chain), 20, 10);
    }

    /// <summary>
    /// The reverse of the height step in At: in Long, 1.58 gives 0.12 / 0.58 = 0.207. Heights
    /// beyond the keys land on the top or bottom row.
    /// </summary>
    private static float InverseV(Vector4[] keys, float y) => Math.Clamp((keys[0].X - y) / (keys[0].X - keys[^1].X), 0f, 1f);
}
