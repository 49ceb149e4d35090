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
/// afterwards. Each picture is made in two steps: <c>Prepare…</c> skins the posed parts and copies their materials
/// on the calling (main) thread, and the painter it returns composes the skin (once per girl and world, see
/// <see cref="IconSkins"/>) and rasterises on any thread.
/// </summary>
public static class GirlIconRenderer
{
    public const int Size = 256;
    private const float FieldOfView = 20f;

    /// <summary>From the front, a little to her left and above: she faces the camera in a slight three-quarter.</summary>
    private static readonly Vector3 View = Vector3.Normalize(new Vector3(0.28f, 0.1f, 1f));

    /// <summary>The girl in the still of pose <paramref name="poseId"/>, full body, outlined, on a clear canvas.</summary>
    public static PixelCanvas Pose(GirlOutfit outfit, string poseId) => PreparePose(outfit, poseId)();

    /// <summary>Skins the girl in the still of pose <paramref name="poseId"/> now; the painter draws <see cref="Pose"/>'s picture on any thread.</summary>
    public static Func<PixelCanvas> PreparePose(GirlOutfit outfit, string poseId)
    {
        ArgumentNullException.ThrowIfNull(outfit);
        var clip = PoseLibrary.Clip(poseId);
        return Prepare(outfit, clip, static (parts, _) =>
        {
            var bounds = Bounds(parts);
            return (bounds.Center, MathF.Max(bounds.Size.Y, bounds.Size.X) * 0.5f / 0.8f);
        });
    }

    /// <summary>The girl's head and shoulders in her relaxed stance, on a round pastel portrait.</summary>
    public static PixelCanvas Portrait(GirlOutfit outfit) => PreparePortrait(outfit)();

    /// <summary>Skins the girl in her relaxed stance now; the painter draws <see cref="Portrait"/>'s picture on any thread.</summary>
    public static Func<PixelCanvas> PreparePortrait(GirlOutfit outfit)
    {
        ArgumentNullException.ThrowIfNull(outfit);
        var girl = Prepare(outfit, PoseLibrary.Idle(), static (_, head) => (head + new Vector3(0f, -0.02f, 0f), 0.3f));
        return () =>
        {
            var centre = new Vector2(Size / 2f);
            var portrait = new PixelCanvas(Size, Size);
            portrait.Draw(Sdf.Circle(centre, 126f), p => Color.Lerp(ArtPalette.Lavender, ArtPalette.Blush, p.Y / Size));
            portrait.Over(girl());
            portrait.Draw(Sdf.Ring(centre, 124f, 3f), ArtPalette.White.WithAlpha(0.8f));
            portrait.Adjust((c, p) => Vector2.Distance(p, centre) > 127f ? Color.Clear : c);
            return portrait;
        };
    }

    /// <summary>
    /// One mesh to draw: where it is in the world and its materials by sub-mesh; <paramref name="Skinned"/> ones
    /// take the composed skin texture.
    /// </summary>
    private sealed record Part(Mesh Mesh, Matrix4x4 World, IReadOnlyList<Material?> Materials, bool Skinned = false);

    /// <summary>Where the camera looks and half the height it shows there, from the parts and the head's position.</summary>
    private delegate (Vector3 Target, float HalfHeight) Framing(IReadOnlyList<Part> parts, Vector3 head);

    private static Func<PixelCanvas> Prepare(GirlOutfit outfit, AnimationClip clip, Framing framing)
    {
        var info = outfit.Body.GetComponent<CharacterInfo>() ?? throw new ArgumentException($"Body '{outfit.Body.Name}' has no CharacterInfo.", nameof(outfit));
        var body = info.SkinnedMeshRendererBody ?? throw new ArgumentException($"Body '{outfit.Body.Name}' has no skinned body.", nameof(outfit));
        var bones = body.BoneSlots.ToArray();
        var scratch = outfit.Body.World.CreateTemplate("Girl icon skin");
        var saved = Posed(bones, clip);
        List<Part> parts;
        Vector3 head;
        try
        {
            var skinner = scratch.AddComponent<SkinnedMeshRenderer>();
            parts = Parts(outfit, info, bones, skinner);
            head = bones[HumanSkeleton.IndexOf(HumanSkeleton.Head)]!.Position;
        }
        finally
        {
            foreach (var (bone, rotation) in saved)
            {
                bone.LocalRotation = rotation;
            }

            outfit.Body.World.DestroyImmediate(scratch);
        }

        var skin = IconSkins.Of(outfit.Body.World).For(outfit.Skin, outfit.Overlays.ToArray());
        return () => Paint(parts, head, framing, skin());
    }

    private static PixelCanvas Paint(List<Part> parts, Vector3 head, Framing framing, Texture2D? skin)
    {
        var (target, halfHeight) = framing(parts, head);
        var renderer = new ModelIconRenderer(Size)
        {
            Target = target,
            Eye = target + (View * (halfHeight / MathF.Tan(FieldOfView * MathF.PI / 360f))),
            FieldOfView = FieldOfView,
        };
        foreach (var part in parts)
        {
            renderer.Draw(part.Mesh, part.World, part.Skinned ? [.. part.Materials.Select(m => m is null ? null : Textured(m, skin))] : part.Materials);
        }

        return renderer.Finish(4f);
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
        var parts = new List<Part>();
        void Skinned(SkinnedMeshRenderer? source, Transform?[] slots, Matrix4x4 world, Material?[] materials, bool skinTextured = false)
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
            parts.Add(new Part(baked, world, materials, skinTextured));
        }

        Material?[] Dressed(SkinnedMeshRenderer? source, Tint tint) =>
            [.. (source?.SharedMaterials ?? []).Select((m, i) => i == 0 ? Tinted(m, tint) : Copy(m))];

        Skinned(info.SkinnedMeshRendererBody, bones, Matrix4x4.Identity, [Tinted(info.SkinnedMeshRendererBody?.SharedMaterial, outfit.SkinTint)], skinTextured: true);
        Skinned(info.SkinnedMeshRendererBrows, bones, Matrix4x4.Identity, [Tinted(info.SkinnedMeshRendererBrows?.SharedMaterial, outfit.BrowsTint)]);
        Skinned(info.SkinnedMeshRendererEyes, bones, Matrix4x4.Identity, [Copy(info.SkinnedMeshRendererEyes?.SharedMaterial)], skinTextured: true);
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
            var material = Tinted(first, outfit.HairTint);
            var head = root.LocalToWorldMatrix;
            foreach (var renderer in still)
            {
                if (renderer.SharedMesh is { } mesh)
                {
                    parts.Add(new Part(mesh, renderer.Transform.LocalToWorldMatrix * head, [Copy(material)]));
                }
            }

            foreach (var renderer in locks)
            {
                Skinned(renderer, [.. renderer.BoneSlots], head, [Copy(material)]);
            }
        }

        return parts;
    }

    /// <summary>A copy of <paramref name="template"/> in <paramref name="tint"/>: the painters never share a material the game may change.</summary>
    private static Material? Tinted(Material? template, Tint tint)
    {
        if (Copy(template) is not { } material)
        {
            return null;
        }

        material.SetColor(Material.ColorProperty, tint.Main);
        material.SetColor(Material.ShadowColorProperty, tint.Shadow);
        return material;
    }

    private static Material? Copy(Material? material) => material is null ? null : new Material(material);

    /// <summary>A copy of <paramref name="material"/> with the composed skin as both textures.</summary>
    private static Material Textured(Material material, Texture2D? texture)
    {
        if (texture is null)
        {
            return material;
        }

        var textured = new Material(material);
        textured.SetTexture(Material.MainTextureProperty, texture);
        textured.SetTexture(Material.ShadowTextureProperty, texture);
        return textured;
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
