using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using LacePress.Art.Skeleton;
using LacePress.Content.Catalogues;

namespace LacePress.Art.Girls;

/// <summary>
/// Registers the girls' art in a world's asset registry, each with a lazy factory: the body templates
/// ("Meshes/Girls/Body" and one per build under it), the hairstyles, tops, lower clothes and jewellery
/// ("Meshes/Girls/…"), the base skins, faces and blush ("Textures/Girls/…"). The body and clothes meshes come
/// from <see cref="GirlMeshes"/>, cached in the data folder given.
/// </summary>
public static class GirlAssets
{
    public const string Body = "Meshes/Girls/Body";
    public const string Hair = "Meshes/Girls/Hair/";
    public const string ClothesUp = "Meshes/Girls/ClothesUp/";
    public const string ClothesDown = "Meshes/Girls/ClothesDown/";
    public const string Accessories = "Meshes/Girls/Accessories/";
    public const string Skin = "Textures/Girls/Skin/";
    public const string Faces = "Textures/Girls/Faces/";
    public const string Blush = "Textures/Girls/Overlays/Blush";

    /// <summary>
    /// Registers every girl asset in <paramref name="world"/> and returns the paths, in registration order; the
    /// meshes are cached in <paramref name="cache"/> when given.
    /// </summary>
    public static IReadOnlyList<string> Register(World world, DataFolder? cache = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var paths = new List<string>();
        void Add<T>(string path, Func<T> factory)
            where T : class
        {
            world.Assets.Register(path, factory);
            paths.Add(path);
        }

        var meshes = new GirlMeshes(cache, world.Log);

        var parts = new Lazy<GirlParts>(() => new GirlParts(meshes));
        foreach (var build in GirlBuild.All)
        {
            Add(build == GirlBuild.All[0] ? Body : Body + "/" + build.Name, () => GirlTemplate.Build(world, build, parts.Value));
        }

        var hairMaterial = new Lazy<Material>(() => GirlMaterials.Tintable("Girl hair", HairTexture.Strands(), new Vector2(8f, 2f), doubleSided: true));
        var hairModels = HairStyles.Names.ToDictionary(static style => style, static style => new Lazy<HairModel>(() => HairStyles.Build(style), LazyThreadSafetyMode.ExecutionAndPublication));
        foreach (var style in HairStyles.Names)
        {
            Add(Hair + style, () => hairModels[style].Value.Build(world, "Hair " + style, hairMaterial.Value));
        }

        if (cache is not null)
        {
            // The game proper: what needs no world is made on workers while the game boots.
            meshes.LoadAhead();
            _ = Task.Run(() =>
            {
                foreach (var model in hairModels.Values)
                {
                    _ = model.Value;
                }
            });
        }

        var knit = new Lazy<Texture2D>(FabricTextures.Knit);
        var denim = new Lazy<Texture2D>(FabricTextures.Denim);
        foreach (var top in Garments.Tops)
        {
            Add(ClothesUp + top, () => Garment(world, top, meshes, _ => GirlMaterials.Tintable(top, knit.Value, doubleSided: true)));
        }

        foreach (var bottom in Garments.Bottoms)
        {
            Add(ClothesDown + bottom, () => Garment(world, bottom, meshes, slot => GirlMaterials.Tintable(
                $"{bottom} {slot}",
                bottom == "Jeans" && slot == 0 ? denim.Value : knit.Value,
                doubleSided: true)));
        }

        foreach (var name in GirlAccessories.Names)
        {
            Add(Accessories + name, () => GirlAccessories.Build(world, name));
        }

        foreach (var (name, tone) in SkinTextures.Tones)
        {
            Add(Skin + name, () => SkinTextures.Skin(name, tone));
        }

        foreach (var look in FaceLook.Cast)
        {
            Add(Faces + look.Name, () => FaceTextures.Face(look));
        }

        Add(Blush, FaceTextures.Blush);
        return paths;
    }

    /// <summary>
    /// Registers the portraits of the day roster's girls under the icon paths their entries name (collection and
    /// progress icons), each rendered from her dressed model on first load. Returns the paths.
    /// </summary>
    public static IReadOnlyList<string> RegisterPortraits(World world, IEnumerable<CharacterRequirementCollection> roster)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(roster);
        var paths = new List<string>();
        foreach (var entry in roster)
        {
            var girl = entry.CharacterConfigCollection;
            var portrait = new Lazy<Texture2D?>(() => GirlOutfit.Of(girl) is { } outfit ? GirlIconRenderer.Portrait(outfit).ToTexture("Portrait " + girl.NameCharacter) : null);
            foreach (var path in new[] { entry.iconCollection.ItemsPath, entry.iconProgress.ItemsPath }.Where(static p => p.Length > 0).Distinct())
            {
                world.Assets.Register(path, () => portrait.Value is { } texture ? new Sprite(texture) { Name = girl.NameCharacter } : null);
                paths.Add(path);
            }
        }

        return paths;
    }

    /// <summary>A garment template: one skinned renderer (bound to the body when worn), one material per slot.</summary>
    private static GameObject Garment(World world, string name, GirlMeshes meshes, Func<int, Material> material)
    {
        var data = meshes.Garment(name);
        var root = world.CreateTemplate(name);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = data.ToMesh(name, HumanSkeleton.BindPoses());
        skin.SharedMaterials = [.. Enumerable.Range(0, data.Submeshes.Length).Select(material)];
        return root;
    }
}
