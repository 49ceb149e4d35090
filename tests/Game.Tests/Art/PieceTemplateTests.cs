/*
 * Covers the parts the press scene is built from: the material piece, the table's layout points
 * and the backdrop. The piece tests check the template's colliders, then how FabricKindSkin turns
 * a piece's name into a fabric texture, either during a frame or through a direct call to Apply.
 * The class shares one world, so tests that alter a piece work on an instance and leave the
 * template as it was loaded.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;

namespace Game.Tests.Art;

public sealed class PieceTemplateTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    [Fact]
    public void A_piece_has_a_solid_collider_and_a_disabled_trigger()
    {
        var piece = art.Load<GameObject>(ArtPaths.MaterialPiece);
        var boxes = piece.GetComponents<BoxCollider>();

        Assert.Equal(2, boxes.Count);
        // Single with a condition demands exactly one match, so two triggers or two solid boxes
        // would fail even though the count of two is right.
        var trigger = Assert.Single(boxes, b => b.IsTrigger);
        var solid = Assert.Single(boxes, b => !b.IsTrigger);
        Assert.False(trigger.Enabled);
        Assert.True(solid.Enabled);
        Assert.Equal(SetParts.PieceHeight, piece.Transform.LocalScale.Y);
        Assert.Equal(SetParts.PieceLayer, piece.Layer);
        Assert.NotNull(piece.GetComponent<MeshRenderer>()!.SharedMesh);
        Assert.False(piece.Transform.FindDeep(SetParts.DirtyEffect)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_piece_named_after_a_kind_wears_that_kinds_pattern_and_leaves_the_template_alone()
    {
        var template = art.Load<GameObject>(ArtPaths.MaterialPiece);
        var templateMaterial = template.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // Remembered before the instance is dressed, to prove at the end that the template's
        // material still has its old texture.
        var templatePattern = templateMaterial.MainTexture;
        var piece = art.World.Instantiate(template);
        piece.Name = "Leopard";

        // The name is set before this frame runs, so the piece already carries its kind when its
        // skin is applied.
        art.World.Frame(1f / 60f);

        var material = piece.GetComponent<MeshRenderer>()!.SharedMaterial!;
        // Instances start out sharing the template's material; painting on that one would change
        // the pattern of other pieces too, so a copy is required.
        Assert.NotSame(templateMaterial, material);
        Assert.Same(art.Load<Texture2D>(ArtPaths.FabricTextures + "Leopard"), material.MainTexture);
        // The shadow texture must follow the main one, or shaded areas would still show the
        // previous pattern.
        Assert.Same(material.MainTexture, material.GetTexture(Material.ShadowTextureProperty));
        Assert.Same(templatePattern, templateMaterial.MainTexture);
    }

    [Fact]
    public void A_piece_that_already_has_its_own_material_keeps_that_copy()
    {
        var piece = art.World.Instantiate(art.Load<GameObject>(ArtPaths.MaterialPiece));
        var renderer = piece.GetComponent<MeshRenderer>()!;
        var own = new Material(renderer.SharedMaterial!);
        renderer.SharedMaterial = own;
        piece.Name = "Polka";

        // Called directly, so no frame is needed before the result can be checked.
        Assert.True(piece.GetComponent<FabricKindSkin>()!.Apply());

        // The piece already owns this material, so the texture must be set on it and no further
        // copy made.
        Assert.Same(own, renderer.SharedMaterial);
        Assert.Same(art.Load<Texture2D>(ArtPaths.FabricTextures + "Polka"), own.MainTexture);
    }

    [Fact]
    public void The_layout_points_hold_one_pile_anchor_per_pile()
    {
        var table = art.Load<GameObject>(ArtPaths.PressTable).Transform;

        for (var d = 1; d <= 5; d++)
        {
            var layout = table.FindDeep(SetParts.LayoutPrefix + d)!;
            Assert.False(layout.GameObject.ActiveSelf);
            Assert.Equal(Vector3.Zero, layout.LocalPosition);
            // Layout d holds d anchors in rising order: layout 3 has piles 1, 2 and 3. The
            // comparison covers order and count, so a missing, extra or swapped anchor fails.
            Assert.Equal(Enumerable.Range(1, d).Select(i => SetParts.PilePrefix + i), layout.Children.Select(c => c.GameObject.Name));
            Assert.All(layout.Children, c => Assert.Equal(0, c.ChildCount));
        }
    }

    [Fact]
    public void The_backdrop_fills_the_view_of_the_camera()
    {
        var camera = art.World.CreateObject("Camera").AddComponent<Camera>();
        // An off-centre, turned camera makes the test notice a backdrop that ignores the camera's
        // position or rotation.
        camera.Transform.Position = new Vector3(1f, 2f, 3f);
        camera.Transform.EulerAngles = new Vector3(10f, 200f, 0f);
        var backdrop = art.World.CreateObject("Backdrop").AddComponent<BackdropFollower>();

        backdrop.Follow(camera);

        var centre = camera.WorldToViewportPoint(backdrop.Transform.Position);
        // In viewport coordinates the view runs from 0 to 1, so 0.5 is its middle, and Z is the
        // distance in front of the camera. The comparisons round to three decimals.
        Assert.Equal(0.5f, centre.X, 3);
        Assert.Equal(0.5f, centre.Y, 3);
        Assert.Equal(backdrop.Distance, centre.Z, 3);
        // Half a unit each way is the corner of a unit quad, which the transform scales and turns
        // into the world. Beyond 1 on both axes, it lies outside the visible area.
        var corner = backdrop.Transform.TransformPoint(new Vector3(0.5f, 0.5f, 0f));
        var seen = camera.WorldToViewportPoint(corner);
        Assert.True(seen.X > 1f && seen.Y > 1f, $"the corner shows at {seen}");
    }
}
