/*
 * Builds bra meshes from a catalogue whose entries pair a name, a fabric and trim colours with a
 * builder method. Most builders describe the cups' upper edge as a height function of u, from 0 at
 * the inner edge to 1 at the outer, and pass it to BraPieces, which mirrors cups and straps. The
 * same function places the strap anchors and, through WingedTop, the band's wings, so reshaping
 * the edge moves them too. Pieces change the builder's current submesh, so geometry added directly
 * must have its slot selected first.
 */
using LacePress.Art.Meshes;
using LacePress.Art.Skeleton;
using LacePress.Art.Textures;

namespace LacePress.Art.Garments;

/// <summary>The six bra designs. Slots: 0 cups (the fabric the player picks), 1 band and trims, 2 straps.</summary>
public static class BraDesigns
{
    public static readonly TrimColor BlushTrim = new("Trim Blush", ArtPalette.Blush, ArtPalette.BlushShadow);
    public static readonly TrimColor CreamTrim = new("Trim Cream", ArtPalette.Cream, ArtPalette.CreamShadow);
    public static readonly TrimColor LilacTrim = new("Trim Lilac", ArtPalette.Lavender, ArtPalette.LavenderShadow);
    public static readonly TrimColor MintTrim = new("Trim Mint", ArtPalette.Mint, ArtPalette.MintShadow);
    public static readonly TrimColor PeachTrim = new("Trim Peach", ArtPalette.Peach, ArtPalette.PeachShadow);

    /// <summary>
    /// Static initialisers run in textual order, so the trims must stay declared above this list,
    /// or it would be filled before they are set. Bandeau lists a single trim because it adds no
    /// straps.
    /// </summary>
    public static IReadOnlyList<GarmentDesign> All { get; } =
    [
        new("Balconette", "Satin", [BlushTrim, BlushTrim], Balconette),
        new("Triangle", "Lace", [CreamTrim, CreamTrim], Triangle),
        new("Sports", "Woven", [MintTrim, MintTrim], Sports),
        new("PushUp", "Satin", [LilacTrim, LilacTrim], PushUp),
        new("Bandeau", "Stripe", [PeachTrim], Bandeau),
        new("LacePlunge", "Lace", [BlushTrim, BlushTrim], LacePlunge),
    ];

    private static void Balconette(MeshBuilder b)
    {
        // The edge climbs from 1.236 at u = 0 to 1.304 by u = 0.28, stays level until 0.72 and
        // eases down to 1.27 at the side. The strap anchor at u = 0.64 therefore sits on the level
        // stretch, at 1.3.
        var cut = new CupCut(0.09f, 1.42f, u => 1.236f + (0.068f * Tile.SmoothStep(0f, 0.28f, u)) - (0.034f * Tile.SmoothStep(0.72f, 1f, u)));
        BraPieces.Cups(b, cut);
        BraPieces.Gore(b, cut.InnerAngle, 1.238f);
        BraPieces.CupPiping(b, cut);
        BraPieces.Band(b, 1.158f, BraPieces.WingedTop(cut, 1.222f));
        BraPieces.Straps(b, (cut.AngleAt(0.64f), cut.Top(0.64f) - 0.004f), 0.098f, (0.072f, 1.214f), 0.012f);
    }

    private static void Triangle(MeshBuilder b)
    {
        // The edge is a tent: DefaultBottom at both ends and 0.15 higher at u = 0.5, where the
        // strap is anchored.
        var cut = new CupCut(0.16f, 1.38f, u => CupCut.DefaultBottom + (0.15f * (1f - MathF.Abs((u * 2f) - 1f))));
        BraPieces.Cups(b, cut);
        BraPieces.CupPiping(b, cut, radius: 0.0026f);
        BraPieces.Band(b, 1.181f, _ => CupCut.DefaultBottom);
        BraPieces.Straps(b, (cut.AngleAt(0.5f), cut.Top(0.5f) - 0.006f), 0.072f, (0.062f, 1.199f), 0.008f);
    }

    private static void Sports(MeshBuilder b)
    {
        // One stretched panel over both breasts with a scooped neckline, a deep elastic band and wide straps.
        b.Submesh = BraPieces.CupSlot;
        const float Reach = 1.62f;
        Func<float, float> top = u => 1.352f - (0.05f * MathF.Exp(-MathF.Pow((u - 0.5f) / 0.16f, 2f)));
        SurfacePatch.Add(b, 48, 16, u => ((u * 2f) - 1f) * Reach, _ => 1.175f, top, SurfacePatch.Flat(BraPieces.CupOffset), bridged: true);
        // The band top follows the panel's lower edge up to Reach, then rises to 1.275 at the
        // back, beyond the panel. The extra 0.003 puts the band at 0.008, just outside the panel's
        // 0.007.
        BraPieces.Band(b, 1.135f, angle => angle <= Reach ? 1.175f : 1.175f + (0.1f * Tile.SmoothStep(Reach, MathF.PI, angle)), BraPieces.BandOffset + 0.003f, bridged: true);
        b.Submesh = BraPieces.BandSlot;
        SurfacePatch.Piping(b, t => BodyShape.Point(top(t), ((t * 2f) - 1f) * Reach, BraPieces.CupOffset + 0.002f, bridged: true), 0.0035f, samples: 48);
        var strapU = 0.79f;
        BraPieces.Straps(b, (((strapU * 2f) - 1f) * Reach, top(strapU) - 0.006f), 0.1f, (0.08f, 1.262f), 0.03f);
    }

    private static void PushUp(MeshBuilder b)
    {
        // Padding pushes the middle of each cup out by up to 0.009 on top of CupOffset and fades
        // to nothing at its borders.
        var cut = new CupCut(0.07f, 1.4f, u => 1.222f + (0.085f * Tile.SmoothStep(0f, 0.85f, u)) - (0.03f * Tile.SmoothStep(0.88f, 1f, u)), Padding: 0.009f);
        BraPieces.Cups(b, cut);
        BraPieces.Gore(b, cut.InnerAngle, 1.224f);
        BraPieces.CupPiping(b, cut, radius: 0.0036f);
        BraPieces.Band(b, 1.16f, BraPieces.WingedTop(cut, 1.22f));
        BraPieces.Straps(b, (cut.AngleAt(0.82f), cut.Top(0.82f) - 0.004f), 0.104f, (0.075f, 1.212f), 0.011f);
    }

    private static void Bandeau(MeshBuilder b)
    {
        // A tube of fabric round the bust, ruched into a knot at the front, with cords along both edges.
        static float Top(float angle) => 1.318f - (0.012f * MathF.Cos(angle)) - (0.02f * (1f - MathF.Cos(angle)) / 2f);
        BraPieces.Band(b, 1.188f, Top, BraPieces.CupOffset, bridged: true, slot: BraPieces.CupSlot);
        b.Submesh = BraPieces.BandSlot;
        SurfacePatch.Piping(b, t => BodyShape.Point(Top(MathF.Abs(((t * 2f) - 1f) * MathF.PI)), ((t * 2f) - 1f) * MathF.PI, BraPieces.CupOffset + 0.002f, bridged: true), 0.0034f, samples: 96, closed: true);
        SurfacePatch.Piping(b, t => BodyShape.Point(1.188f, ((t * 2f) - 1f) * MathF.PI, BraPieces.CupOffset + 0.002f, bridged: true), 0.0034f, samples: 96, closed: true);
        var front = BodyShape.Point(1.252f, 0f, BraPieces.CupOffset + 0.004f, bridged: true);
        var placement = b.Placement;
        b.Submesh = BraPieces.CupSlot;
        // The scale comes before the translation, so the ring is stretched about its own centre
        // and then moved to the front. The saved placement is restored below, or later geometry
        // would be transformed as well.
        b.Placement = System.Numerics.Matrix4x4.CreateScale(1f, 1.9f, 0.8f) * System.Numerics.Matrix4x4.CreateTranslation(front);
        Primitives.Torus(b, System.Numerics.Vector3.Zero, 0.014f, 0.008f, 24, 10);
        b.Placement = placement;
    }

    private static void LacePlunge(MeshBuilder b)
    {
        // Deep V cups with a scalloped lace edge.
        Func<float, float> top = u =>
            1.212f + (0.118f * Tile.SmoothStep(0f, 0.8f, u)) - (0.04f * Tile.SmoothStep(0.82f, 1f, u))
            + (0.005f * MathF.Abs(MathF.Sin(u * MathF.PI * 9f)));
        // The nine scallops drop to zero at u = 1, so the wings, which start from Top(1), begin at
        // the plain side height of 1.29.
        var cut = new CupCut(0.06f, 1.42f, top);
        BraPieces.Cups(b, cut);
        BraPieces.Gore(b, cut.InnerAngle, 1.214f);
        BraPieces.Band(b, 1.162f, BraPieces.WingedTop(cut, 1.22f));
        BraPieces.Straps(b, (cut.AngleAt(0.8f), cut.Top(0.8f) - 0.006f), 0.1f, (0.074f, 1.212f), 0.009f);
    }
}
