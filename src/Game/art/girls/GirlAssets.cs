using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using LacePress.Art.Skeleton;
using LacePress.Art.Textures;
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
    public const string Portraits = "Textures/Girls/Portraits/";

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
            world.Container.BindInstance(new GirlMeshesAhead(meshes, hairModels.Values));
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
    /// progress icons), each rendered from her dressed model on first load. With the game's art in the world, a
    /// portrait is a texture of the art cache (<see cref="Portraits"/> + name) that can be painted ahead on a
    /// worker thread and is read back from the cache on later starts; while <see cref="PortraitsAhead"/> is on, one
    /// not cached yet shows blank until its painting lands. Returns the icon paths.
    /// </summary>
    public static IReadOnlyList<string> RegisterPortraits(World world, IEnumerable<CharacterRequirementCollection> roster)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(roster);
        world.Container.TryResolve<GameArt>(out var art);
        var paths = new List<string>();
        var registered = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in roster)
        {
            var girl = entry.CharacterConfigCollection;
            Func<Texture2D?> portrait;
            if (art is null)
            {
                var rendered = new Lazy<Texture2D?>(() => GirlOutfit.Of(girl) is { } outfit ? GirlIconRenderer.Portrait(outfit).ToTexture("Portrait " + girl.NameCharacter) : null);
                portrait = () => rendered.Value;
            }
            else
            {
                var texture = Portraits + girl.NameCharacter;
                if (registered.Add(texture))
                {
                    world.GetSystem<PortraitsAhead>().Add(texture, girl);
                    // A girl without a body has no portrait: her texture is never loaded, painted ahead it is blank.
                    art.AddTextureAhead(texture, GirlIconRenderer.Size, GirlIconRenderer.Size, () =>
                        GirlOutfit.Of(girl) is { } outfit ? GirlIconRenderer.PreparePortrait(outfit) : () => new PixelCanvas(GirlIconRenderer.Size, GirlIconRenderer.Size));
                }

                var shown = new Lazy<Texture2D?>(() => girl.Body is null ? null : world.GetSystem<PortraitsAhead>().Texture(art, texture));
                portrait = () => shown.Value;
            }

            foreach (var path in new[] { entry.iconCollection.ItemsPath, entry.iconProgress.ItemsPath }.Where(static p => p.Length > 0).Distinct())
            {
                world.Assets.Register(path, () => portrait() is { } texture ? new Sprite(texture) { Name = girl.NameCharacter } : null);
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
