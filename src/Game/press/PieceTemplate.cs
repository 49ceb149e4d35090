/*
 * Assembles the object that fabric pieces are made from: a root carrying the colliders and the
 * MaterialItem logic, a child slab that shows the fabric and a hidden sparkle. MaterialItem.Init
 * later sorts the two colliders by IsTrigger and names the piece after its kind, and PieceFabric
 * reads that name to pick the pattern. MaterialAnimation on the root drives the slab's wave and
 * the sparkle.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using LacePress.Art.Set;

namespace LacePress.Press;

/// <summary>The template of a fabric piece: the art's pillowy slab with a solid and a trigger collider, its wave and its sparkle.</summary>
internal static class PieceTemplate
{
    public static GameObject Build(World world, PressSetArt art)
    {
        var piece = world.CreateTemplate("Material");
        piece.Layer = PressLayers.Material;
        piece.Transform.LocalScale = PressLayout.PieceScale;
        var item = piece.AddComponent<MaterialItem>();
        // Widens the held piece from 0.42 to 0.4536 but keeps its height at 0.1, so EndScaleY
        // equals the resting height.
        item.Scale = new Vector3(1.08f, 1f, 1.08f);
        item.MinPressScaleY = PressLayout.PieceSquashedScaleY;
        var solid = piece.AddComponent<BoxCollider>();
        // Init replaces this size: with a root Y scale of 0.1, its height becomes 0.15 / 0.1 =
        // 1.5.
        solid.Size = Vector3.One;
        var trigger = piece.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = Vector3.One;

        var visual = PressSetArt.Visual(world, piece.Transform, "Cushion", FabricPieceBuilder.Mesh(), art.Piece, Vector3.Zero);
        visual.AddComponent<PieceFabric>();
        var wave = visual.AddComponent<ObjectTweenAnimation>();
        // The wave scales this child, not the root, so it does not compete with the root scale
        // tweens of MaterialItem.
        wave.Clips = [new ObjectTweenClip { PeakScale = new Vector3(1.1f, 1.35f, 1.1f), Duration = 0.28f }];

        var dirt = PressParticles.Burst(world, piece.Transform, "Sparkle", art.Sparkle, new Vector3(0f, 0.6f, 0f),
            new BurstLook(14, new FloatRange(0.4f, 0.8f), new FloatRange(0.4f, 0.9f), new FloatRange(0.03f, 0.07f), ParticleShape.Sphere, 0f, 0.4f, Vector3.Zero));
        // PlayOnAwake makes activation the only trigger needed: PlayDirtyEffect just sets the
        // object active.
        dirt.PlayOnAwake = true;
        dirt.GameObject.SetActive(false);

        var animation = piece.AddComponent<MaterialAnimation>();
        animation.Animation = wave;
        animation.DirtyEffect = dirt.GameObject;
        return piece;
    }
}
