using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The quilted table the piles lie on. "LayoutPoints" holds "Layout1".."Layout5" (inactive; the press stage shows
/// the one it uses), each at the table's origin with the pile anchors "Pile1".."Pile{d}" as its only children, so
/// an anchor's local position is the pile's position in the space of "Content", the parent of the pieces.
/// A pile anchor draws a heart-shaped pad under its pile. "TouchSurface" is the drag ray's collider.
/// </summary>
public static class PressTableBuilder
{
    public static readonly Vector3 TopSize = new(6f, 0.14f, 4.7f);

    /// <summary>Local Y of a pile anchor: a piece's centre when it lies on the mat.</summary>
    public const float AnchorY = SetParts.TableTop + 0.012f + (SetParts.PieceHeight / 2f);

    public static GameObject Build(World world, Texture2D quilt, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = SetObjects.Root(world, SetParts.PressTable, parent);
        var t = root.Transform;
        var top = SetMaterials.Textured("Table Quilt", quilt, ArtPalette.Lavender, ArtPalette.LavenderShadow);
        top.SetTextureScale(Material.MainTextureProperty, new Vector2(5f, 3f));
        SetObjects.Mesh(world, SetParts.Table, t, Vector3.Zero, Shape, top, SetMaterials.Pink(), SetMaterials.Cream(), SetMaterials.Gold());
        var touch = SetObjects.Empty(world, SetParts.TouchSurface, t, new Vector3(0f, SetParts.TableTop, 0f));
        SetObjects.Box(touch, Vector3.Zero, new Vector3(TopSize.X, 0.02f, TopSize.Z), trigger: false, SetParts.TableLayer);

        var layouts = SetObjects.Empty(world, SetParts.LayoutPoints, t, Vector3.Zero).Transform;
        var matMesh = PadMesh(SetParts.PieceHeight / 2f, SetParts.PieceSize);
        var matMaterial = SetMaterials.Peach();
        for (var d = 1; d <= 5; d++)
        {
            var layout = SetObjects.Empty(world, SetParts.LayoutPrefix + d, layouts, Vector3.Zero);
            for (var i = 0; i < d; i++)
            {
                SetObjects.Mesh(world, SetParts.PilePrefix + (i + 1), layout.Transform, PilePosition(i, d), matMesh, matMaterial);
            }

            layout.SetActive(false);
        }

        SetObjects.Empty(world, SetParts.Content, t, Vector3.Zero);
        return root;
    }

    /// <summary>
    /// Where pile <paramref name="index"/> of <paramref name="count"/> lies, in front of the zone: up to three piles in
    /// one row; four in two rows of two; five with two flanking the zone behind a front row of three.
    /// </summary>
    public static Vector3 PilePosition(int index, int count)
    {
        const float Spacing = 1.42f;
        const float FrontZ = -1.62f;
        const float BackZ = -0.3f;
        var (row, inRow, rowCount) = count switch
        {
            <= 3 => (0, index, count),
            4 => (index / 2, index % 2, 2),
            _ => index < 2 ? (1, index, 2) : (0, index - 2, 3),
        };
        var z = count <= 3 ? -1.05f : row == 0 ? FrontZ : BackZ;
        var spacing = count == 5 && row == 1 ? Spacing * 2.05f : Spacing;
        var x = (inRow - ((rowCount - 1) / 2f)) * spacing;
        return new Vector3(x, AnchorY, z);
    }

    /// <summary>
    /// The heart-shaped pad a pile lies on, in the space of its pile anchor, for pieces <paramref name="footprint"/>
    /// wide: <paramref name="anchorHeight"/> is how far the anchor (a piece's centre) stands above the table, so the
    /// pad lies flat on the table under the piece, point to the front.
    /// </summary>
    public static Mesh PadMesh(float anchorHeight, float footprint)
    {
        var b = new MeshBuilder();
        var thickness = 0.012f * footprint;
        var flat = Matrix4x4.CreateScale(1f, 1f, 0.25f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, -anchorHeight - (thickness * 0.1f), 0.06f * footprint);
        Ornaments.With(b, flat, () => Ornaments.PuffyHeart(b, 1.3f * footprint, thickness * 4f));
        return b.Build("Pile Pad");
    }

    /// <summary>
    /// The piping's path: along the edges of the top, just inside them, round at the corners, in even steps so the
    /// smooth curve through it keeps to the table instead of overshooting where short steps meet long ones.
    /// </summary>
    public static List<Vector3> PipingPath(float inset, float y)
    {
        const float Corner = 0.25f;
        const float Step = 0.1f;
        var hx = (TopSize.X / 2f) - inset - Corner;
        var hz = (TopSize.Z / 2f) - inset - Corner;
        var path = new List<Vector3>();
        var corners = new[] { (hx, -hz, -MathF.PI / 2f), (hx, hz, 0f), (-hx, hz, MathF.PI / 2f), (-hx, -hz, MathF.PI) };
        for (var c = 0; c < corners.Length; c++)
        {
            var (cx, cz, start) = corners[c];
            var arcSteps = (int)MathF.Ceiling(Corner * MathF.PI / 2f / Step);
            for (var i = 0; i < arcSteps; i++)
            {
                var a = start + (MathF.PI / 2f * i / arcSteps);
                path.Add(new Vector3(cx + (MathF.Cos(a) * Corner), y, cz + (MathF.Sin(a) * Corner)));
            }

            // The straight edge from the end of this corner to the start of the next one.
            var end = start + (MathF.PI / 2f);
            var from = new Vector3(cx + (MathF.Cos(end) * Corner), y, cz + (MathF.Sin(end) * Corner));
            var (nx, nz, _) = corners[(c + 1) % corners.Length];
            var to = new Vector3(nx + (MathF.Cos(end) * Corner), y, nz + (MathF.Sin(end) * Corner));
            var edgeSteps = (int)MathF.Ceiling(Vector3.Distance(from, to) / Step);
            for (var i = 0; i < edgeSteps; i++)
            {
                path.Add(Vector3.Lerp(from, to, i / (float)edgeSteps));
            }
        }

        return path;
    }

    private static void Shape(MeshBuilder b)
    {
        b.Submesh = 0;
        Primitives.RoundedBox(b, new Vector3(0f, SetParts.TableTop - (TopSize.Y / 2f), 0f), TopSize, 0.06f, 10);
        b.Submesh = 1;
        const float Piping = 0.035f;
        Primitives.Tube(b, PipingPath(Piping, SetParts.TableTop - 0.01f), Piping, 420, 10, closed: true);
        var hx = TopSize.X / 2f;
        var hz = TopSize.Z / 2f;
        b.Submesh = 2;
        foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            var foot = new Vector3(x * (hx - 0.35f), 0f, z * (hz - 0.35f));
            Primitives.Lathe(b, foot, [new(0f, SetParts.TableTop - 0.14f), new(0.12f, SetParts.TableTop - 0.14f), new(0.09f, 0.6f), new(0.07f, 0.12f), new(0f, 0.1f)], 24);
            b.Submesh = 3;
            Primitives.Sphere(b, foot + new Vector3(0f, 0.08f, 0f), 0.085f, 16, 8);
            b.Submesh = 2;
        }
    }
}
