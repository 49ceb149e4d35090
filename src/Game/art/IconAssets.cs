using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Accessories;
using LacePress.Art.Garments;
using LacePress.Art.Girls;
using LacePress.Art.Textures;
using LacePress.Art.Ui;

namespace LacePress.Art;

/// <summary>
/// The icons the catalogues point at: category tabs, an icon per personalization entry (fabric swatches;
/// garments, bras and accessories rendered from their own models), level icons per combination, pose buttons (the model girl rendered in each pose)
/// and rank badges, mini badges and trophies.
/// </summary>
internal static class IconAssets
{
    /// <summary>Where the shipped combination catalogue is, relative to the game's folder.</summary>
    public static readonly string CombinationsFile = Path.Combine("content", "data", "combinations.json");

    public static void Register(GameArt art)
    {
        foreach (var type in new[] { "Material", "Corset", "Harness", "Accessories", "Color" })
        {
            Ahead(art, ArtPaths.ItemTypeIcons + type, () => () => ItemIcons.Category(type));
        }

        foreach (var kind in FabricKind.All)
        {
            Ahead(art, ArtPaths.ItemIcons + "Materials/" + kind.Name, () =>
            {
                var pattern = art.Get<Texture2D>(ArtPaths.FabricTextures + kind.Name);
                return () => ItemIcons.Swatch(kind, pattern);
            });
        }

        foreach (var design in BraDesigns.All)
        {
            Ahead(art, ArtPaths.BraVariantIcons + design.Name, () => Garment(art, design));
        }

        foreach (var design in CorsetDesigns.All)
        {
            Ahead(art, ArtPaths.ItemIcons + "Corsets/" + design.Name, () => Garment(art, design));
        }

        foreach (var design in HarnessDesigns.All)
        {
            Ahead(art, ArtPaths.ItemIcons + "Harnesses/" + design.Name, () => Garment(art, design));
        }

        foreach (var (name, _) in AccessoryDesigns.Objects)
        {
            Ahead(art, ArtPaths.ItemIcons + "Accessories/" + name, () => AccessoryIcon(art, name));
        }

        Ahead(art, ArtPaths.ItemIcons + "Accessories/Sparkles", () => () => ItemIcons.Sparkles());
        Ahead(art, ArtPaths.ItemIcons + "Accessories/Hearts", () => ItemIcons.Hearts);
        Ahead(art, ArtPaths.ItemIcons + "Accessories/BowSparkles", () =>
        {
            var bow = AccessoryIcon(art, "Bow");
            return () => ItemIcons.Sparkles(bow());
        });

        var model = new Lazy<GirlOutfit>(() => GirlOutfit.Model(art.World));
        foreach (var name in PoseIcons.Names)
        {
            Ahead(art, ArtPaths.PoseIcons + name, () => PoseIcons.Prepare(model.Value, name));
        }

        RegisterRanks(art);
        RegisterLevelIcons(art);
    }

    /// <summary>Registers the icon of one combination (also for combinations that are not in the shipped catalogue).</summary>
    public static void RegisterLevelIcon(GameArt art, string path, IReadOnlyList<string> kinds) =>
        Ahead(art, path, () =>
        {
            var patterns = kinds.Distinct().ToDictionary(kind => kind, kind => art.World.Assets.Exists(ArtPaths.FabricTextures + kind) ? art.Get<Texture2D>(ArtPaths.FabricTextures + kind) : null);
            return () => LevelIcons.Paint(kinds, kind => patterns[kind]);
        });

    private static void RegisterLevelIcons(GameArt art)
    {
        var file = Path.Combine(AppContext.BaseDirectory, CombinationsFile);
        if (!File.Exists(file))
        {
            art.World.Log.Warning($"Level icons: no combination catalogue at '{CombinationsFile}'.");
            return;
        }

        foreach (var (path, kinds) in LevelIcons.Read(File.ReadAllText(file)))
        {
            RegisterLevelIcon(art, path, kinds);
        }
    }

    private static void RegisterRanks(GameArt art)
    {
        foreach (var (name, color, shadow, stars) in RankIcons.Ranks)
        {
            Icon(art, ArtPaths.RankIcons + name, () => RankIcons.Badge(color, stars));
            art.AddTexture(ArtPaths.RankIcons + "Mini/" + name, 128, 128, _ => RankIcons.Badge(color, stars, 128), ahead: true);
            Icon(art, ArtPaths.RankIcons + "Trophies/" + name, () => RankIcons.Trophy(color, shadow));
            Icon(art, ArtPaths.RankIcons + RankIcons.LockedFolder + name, () => RankIcons.Greyed(RankIcons.Badge(color, stars)));
        }

        art.AddTexture(ArtPaths.RankIcons + "Default", ItemIcons.Size, ItemIcons.Size, _ => RankIcons.Badge(ArtPalette.Lavender, 1), ahead: true);
    }

    private static void Icon(GameArt art, string path, Func<PixelCanvas> paint) => art.AddTexture(path, ItemIcons.Size, ItemIcons.Size, _ => paint(), ahead: true);

    /// <summary>An icon that can be painted ahead: <paramref name="prepare"/> takes what it needs from the registry and returns the painter.</summary>
    private static void Ahead(GameArt art, string path, Func<Func<PixelCanvas>> prepare) => art.AddTextureAhead(path, ItemIcons.Size, ItemIcons.Size, prepare);

    // The painters get copies of the shared materials, which the game may change while a worker renders.
    private static Func<PixelCanvas> Garment(GameArt art, GarmentDesign design)
    {
        var materials = Copies(ItemIcons.DefaultMaterials(design, kind => art.Get<Material>(ArtPaths.FabricMaterials + kind)));
        return () => ItemIcons.Garment(GarmentFactory.BuildMesh(design), materials);
    }

    private static Func<PixelCanvas> AccessoryIcon(GameArt art, string name)
    {
        var template = art.Get<GameObject>(ArtPaths.AccessoryTemplates + name);
        var renderer = template.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;
        var materials = Copies(renderer.SharedMaterials.Select(m => AccessoryDesigns.Painted(name) ? Painted(m) : m));
        var mesh = renderer.SharedMesh!;
        return () => ItemIcons.Object(mesh, materials);
    }

    private static List<Material?> Copies(IEnumerable<Material?> materials) => [.. materials.Select(static m => m is null ? null : new Material(m))];

    /// <summary>A painted accessory shown in the game's signature pink.</summary>
    private static Material? Painted(Material? white)
    {
        if (white is null)
        {
            return null;
        }

        var m = new Material(white);
        m.SetColor(Material.ColorProperty, ArtPalette.Pink);
        m.SetColor(Material.ShadowColorProperty, ArtPalette.PinkShadow);
        return m;
    }
}
