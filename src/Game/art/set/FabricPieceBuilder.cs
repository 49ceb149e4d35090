using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Set;

/// <summary>
/// The material piece template: a soft, pillowy fabric slab with rounded edges, modelled in a unit cube and
/// scaled to <see cref="SetParts.PieceHeight"/> high, with a solid box collider and a trigger box collider
/// (disabled until the piece is dragged), a <see cref="FabricKindSkin"/> that puts its kind's pattern on it and
/// an inactive "DirtyEffect" dust puff. The press stage adds its piece components to it.
/// </summary>
public static class FabricPieceBuilder
{
    public static GameObject Build(World world, Material material, Accessories.EffectDesigns.Sprites sprites)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sprites);
        var piece = world.CreateTemplate(SetParts.Piece);
        piece.Layer = SetParts.PieceLayer;
        piece.Transform.LocalScale = new Vector3(SetParts.PieceSize, SetParts.PieceHeight, SetParts.PieceSize);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.SharedMesh = Mesh();
        renderer.SharedMaterial = material;
        SetObjects.Box(piece, Vector3.Zero, Vector3.One, trigger: false, SetParts.PieceLayer);
        var trigger = SetObjects.Box(piece, Vector3.Zero, new Vector3(1f, 1.2f, 1f), trigger: true, SetParts.PieceLayer);
        trigger.Enabled = false;
        piece.AddComponent<FabricKindSkin>().TemplateMaterial = material;
        var dirt = Accessories.EffectDesigns.Build(world, "Dust", sprites, piece.Transform);
        dirt.Name = SetParts.DirtyEffect;
        dirt.Transform.LocalScale = new Vector3(1f, 1f / SetParts.PieceHeight, 1f);
        dirt.SetActive(false);
        return piece;
    }

    /// <summary>Pattern coordinates at the fabric's real scale: the top and bottom show one repeat, the edges a thin band of it.</summary>
    private static Vector2 FabricUv(Vector3 p, Vector3 n)
    {
        var size = SetParts.PieceSize;
        if (MathF.Abs(n.Y) > 0.6f)
        {
            return new Vector2((p.X / size) + 0.5f, (p.Z / size) + 0.5f);
        }

        var along = MathF.Abs(n.X) > MathF.Abs(n.Z) ? p.Z : p.X;
        return new Vector2((along / size) + 0.5f, (p.Y / size) + 0.5f);
    }

    /// <summary>The slab in unit space: the rounding is made for the real proportions, then divided by the template's scale.</summary>
    public static Mesh Mesh()
    {
        var b = new MeshBuilder();
        var size = new Vector3(SetParts.PieceSize * 0.96f, SetParts.PieceHeight * 0.8f, SetParts.PieceSize * 0.96f);
        var unit = new Vector3(SetParts.PieceSize, SetParts.PieceHeight, SetParts.PieceSize);
        Primitives.RoundedBox(b, Vector3.Zero, size, 0.05f, 12, p =>
        {
            // A pillowed top and bottom: the middle bulges by a fifth of the thickness.
            var fx = 1f - MathF.Pow(MathF.Abs(p.X) / (size.X / 2f), 4f);
            var fz = 1f - MathF.Pow(MathF.Abs(p.Z) / (size.Z / 2f), 4f);
            var puff = MathF.Max(0f, fx * fz) * SetParts.PieceHeight * 0.1f;
            var q = new Vector3(p.X, p.Y + (MathF.Sign(p.Y) * puff), p.Z);
            return q / unit;
        });
        var mesh = b.Build("Material Piece");
        mesh.Uvs = [.. mesh.Vertices.Zip(mesh.Normals, (p, n) => FabricUv(p * unit, n))];
        return mesh;
    }
}
