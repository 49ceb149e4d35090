using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Skeleton;
using LacePress.Art.Textures;
using LacePress.Art.Ui;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// Pictures of the real girl for the icons: her body template is put in a still of a pose clip, every skinned part
/// (body, brows, eyes, clothes, hair locks) is skinned on the CPU and rasterised with her tints in the toon two-tone
/// of the item icons, full body for a pose, head and shoulders for a portrait. The template's bones are restored
/// afterwards.
/// </summary>
public static class GirlIconRenderer
{
    public const int Size = 256;
    private const float FieldOfView = 20f;

    /// <summary>From the front, a little to her left and above: she faces the camera in a slight three-quarter.</summary>
    private static readonly Vector3 View = Vector3.Normalize(new Vector3(0.28f, 0.1f, 1f));

    /// <summary>The girl in the still of pose <paramref name="poseId"/>, full body, outlined, on a clear canvas.</summary>
    public static PixelCanvas Pose(GirlOutfit outfit, string poseId)
    {
        ArgumentNullException.ThrowIfNull(outfit);
        var clip = PoseLibrary.Clip(poseId);
        return Render(outfit, clip, static (parts, _) =>
        {
            var bounds = Bounds(parts);
            return (bounds.Center, MathF.Max(bounds.Size.Y, bounds.Size.X) * 0.5f / 0.8f);
        });
    }

    /// <summary>The girl's head and shoulders in her relaxed stance, on a round pastel portrait.</summary>
    public static PixelCanvas Portrait(GirlOutfit outfit)
    {
        ArgumentNullException.ThrowIfNull(outfit);
        var girl = Render(outfit, PoseLibrary.Idle(), static (_, head) => (head + new Vector3(0f, -0.02f, 0f), 0.3f));
        var centre = new Vector2(Size / 2f);
        var portrait = new PixelCanvas(Size, Size);
        portrait.Draw(Sdf.Circle(centre, 126f), p => Color.Lerp(ArtPalette.Lavender, ArtPalette.Blush, p.Y / Size));
        portrait.Over(girl);
        portrait.Draw(Sdf.Ring(centre, 124f, 3f), ArtPalette.White.WithAlpha(0.8f));
        portrait.Adjust((c, p) => Vector2.Distance(p, centre) > 127f ? Color.Clear : c);
        return portrait;
    }

    /// <summary>One mesh to draw: where it is in the world and its materials by sub-mesh.</summary>
    private sealed record Part(Mesh Mesh, Matrix4x4 World, IReadOnlyList<Material?> Materials);

    /// <summary>Where the camera looks and half the height it shows there, from the parts and the head's position.</summary>
    private delegate (Vector3 Target, float HalfHeight) Framing(IReadOnlyList<Part> parts, Vector3 head);

    private static PixelCanvas Render(GirlOutfit outfit, AnimationClip clip, Framing framing)
    {
        var info = outfit.Body.GetComponent<CharacterInfo>() ?? throw new ArgumentException($"Body '{outfit.Body.Name}' has no CharacterInfo.", nameof(outfit));
        var body = info.SkinnedMeshRendererBody ?? throw new ArgumentException($"Body '{outfit.Body.Name}' has no skinned body.", nameof(outfit));
        var bones = body.BoneSlots.ToArray();
        var scratch = outfit.Body.World.CreateTemplate("Girl icon skin");
        var saved = Posed(bones, clip);
        try
        {
            var skinner = scratch.AddComponent<SkinnedMeshRenderer>();
            var parts = Parts(outfit, info, bones, skinner);
            var head = bones[HumanSkeleton.IndexOf(HumanSkeleton.Head)]!.Position;
            var (target, halfHeight) = framing(parts, head);
            var renderer = new ModelIconRenderer(Size)
            {
                Target = target,
                Eye = target + (View * (halfHeight / MathF.Tan(FieldOfView * MathF.PI / 360f))),
                FieldOfView = FieldOfView,
            };
            foreach (var part in parts)
            {
                renderer.Draw(part.Mesh, part.World, part.Materials);
            }

            return renderer.Finish(4f);
        }
        finally
        {
            foreach (var (bone, rotation) in saved)
            {
                bone.LocalRotation = rotation;
            }

            outfit.Body.World.DestroyImmediate(scratch);
        }
    }

    /// <summary>Sets the bones the clip moves to its still (the end of a one-shot clip, the start of a loop) and returns their rest rotations.</summary>
    private static List<(Transform Bone, Quaternion Rotation)> Posed(Transform?[] bones, AnimationClip clip)
    {
        var time = clip.Loop ? 0f : clip.Length;
        var saved = new List<(Transform, Quaternion)>();
        foreach (var bone in bones)
        {
            if (bone is not null && clip.TrySample(bone.GameObject.Name, time, out var rotation))
            {
                saved.Add((bone, bone.LocalRotation));
                bone.LocalRotation = rotation;
            }
        }

        return saved;
    }

    private static List<Part> Parts(GirlOutfit outfit, CharacterInfo info, Transform?[] bones, SkinnedMeshRenderer skinner)
    {
        var skin = GirlSkinComposite.Compose(outfit.Skin, outfit.Overlays);
        var parts = new List<Part>();
        void Skinned(SkinnedMeshRenderer? source, Transform?[] slots, Matrix4x4 world, params Material?[] materials)
        {
            if (source?.SharedMesh is not { } mesh)
            {
                return;
            }

            skinner.SharedMesh = mesh;
            skinner.Bones = slots;
            skinner.RootBone = slots.FirstOrDefault();
            var baked = new Mesh(mesh.Name + " posed");
            skinner.BakeMesh(baked);
            parts.Add(new Part(baked, world, materials));
        }

        Material?[] Dressed(SkinnedMeshRenderer? source, Tint tint) =>
            [.. (source?.SharedMaterials ?? []).Select((m, i) => i == 0 ? Tinted(m, tint, null) : m)];

        Skinned(info.SkinnedMeshRendererBody, bones, Matrix4x4.Identity, Tinted(info.SkinnedMeshRendererBody?.SharedMaterial, outfit.SkinTint, skin));
        Skinned(info.SkinnedMeshRendererBrows, bones, Matrix4x4.Identity, Tinted(info.SkinnedMeshRendererBrows?.SharedMaterial, outfit.BrowsTint, null));
        var eyes = info.SkinnedMeshRendererEyes?.SharedMaterial;
        Skinned(info.SkinnedMeshRendererEyes, bones, Matrix4x4.Identity, eyes is null ? null : Textured(new Material(eyes), skin));
        foreach (var (template, tint) in new[] { (outfit.Top, outfit.TopTint), (outfit.Bottom, outfit.BottomTint) })
        {
            var garment = template?.GetComponentInChildren<SkinnedMeshRenderer>(includeInactive: true);
            Skinned(garment, bones, Matrix4x4.Identity, Dressed(garment, tint));
        }

        if (outfit.Hair is { } hair && info.RootHair is { } root)
        {
            var still = hair.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            var locks = hair.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true);
            var first = still.Select(static r => r.SharedMaterial).Concat(locks.Select(static r => r.SharedMaterial)).FirstOrDefault(static m => m is not null);
            var material = Tinted(first, outfit.HairTint, null);
            var head = root.LocalToWorldMatrix;
            foreach (var renderer in still)
            {
                if (renderer.SharedMesh is { } mesh)
                {
                    parts.Add(new Part(mesh, renderer.Transform.LocalToWorldMatrix * head, [material]));
                }
            }

            foreach (var renderer in locks)
            {
                Skinned(renderer, [.. renderer.BoneSlots], head, material);
            }
        }

        return parts;
    }

    private static Material? Tinted(Material? template, Tint tint, Texture2D? texture)
    {
        if (template is null)
        {
            return null;
        }

        var material = new Material(template);
        material.SetColor(Material.ColorProperty, tint.Main);
        material.SetColor(Material.ShadowColorProperty, tint.Shadow);
        return Textured(material, texture);
    }

    private static Material Textured(Material material, Texture2D? texture)
    {
        if (texture is not null)
        {
            material.SetTexture(Material.MainTextureProperty, texture);
            material.SetTexture(Material.ShadowTextureProperty, texture);
        }

        return material;
    }

    private static Bounds Bounds(IReadOnlyList<Part> parts)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in parts)
        {
            foreach (var v in part.Mesh.Vertices)
            {
                var p = Vector3.Transform(v, part.World);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        return new Bounds((min + max) * 0.5f, (max - min) * 0.5f);
    }
}
