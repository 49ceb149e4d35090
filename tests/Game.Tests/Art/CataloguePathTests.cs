/*
 * Checks that the JSON catalogues in content/data and the registered art agree. CataloguePaths
 * walks each catalogue file, picks out the strings shaped like asset paths and feeds them to two
 * theories: one asks whether the path is registered, the other loads it as the type its first
 * folder calls for. Further tests load one sample per picture family and match accessory bone
 * names against the skeleton. The tests share one ArtWorld through the class fixture, so whatever
 * a test changes in a loaded asset could be seen by the next.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Skeleton;

namespace Game.Tests.Art;

public sealed partial class CataloguePathTests(ArtWorld art) : IClassFixture<ArtWorld>
{
    /// <summary>Paths whose assets belong to others: the girls' art and the accessory records the catalogue registers itself.</summary>
    private static readonly string[] NotArt = ["Meshes/Girls/", "Textures/Girls/", "Sprites/Girls/", "Accessories/"];

    /// <summary>Every asset path used by a shipped catalogue file, with the file it is in.</summary>
    public static TheoryData<string, string> CataloguePaths()
    {
        var data = new TheoryData<string, string>();
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "data");
        // The file system promises no order for GetFiles, so the ordinal sort keeps the test cases
        // in the same order on each machine.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file));
            // Strings is lazy and reads from the document as it goes, so this loop has to finish
            // before the document is disposed. Distinct works within one file only: a path used by
            // two files gives two cases, each naming its own file.
            foreach (var path in Strings(document.RootElement).Where(s => AssetPath().IsMatch(s) && !NotArt.Any(s.StartsWith)).Distinct().Order(StringComparer.Ordinal))
            {
                data.Add(Path.GetFileName(file), path);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CataloguePaths))]
    public void Every_catalogue_path_is_registered_art(string file, string path)
    {
        Assert.True(art.World.Assets.Exists(path), $"{file} uses '{path}', which the art does not register.");
        Assert.Contains(path, art.Art.RegisteredPaths);
    }

    [Theory]
    [MemberData(nameof(CataloguePaths))]
    public void Models_and_materials_of_the_catalogues_load_as_their_type(string file, string path)
    {
        // The shared data rows carry two values, so the theory must accept the file name even
        // though only the path decides the check.
        _ = file;
        // The first folder picks the type: "Prefabs/X" must load as a GameObject, "Materials/X" as
        // a Material with the toon shader. A new top folder in a catalogue lands in the default
        // case and fails there until it is given a case.
        switch (path.Split('/')[0])
        {
            case "Meshes":
            case "Prefabs":
                art.Load<GameObject>(path);
                break;
            case "Materials":
                Assert.Equal(ShaderNames.Toon, art.Load<Material>(path).ShaderName);
                break;
            default:
                // Pictures: their painters are covered family by family below.
                Assert.Contains(path.Split('/')[0], new[] { "Sprites", "Textures" });
                break;
        }
    }

    [Theory]
    [InlineData("Textures/Walls/Gradient", 1024)]
    [InlineData("Textures/Fabrics/Lace", 512)]
    [InlineData("Sprites/ItemTypes/Corset", 256)]
    [InlineData("Sprites/Items/Materials/Denim", 256)]
    [InlineData("Sprites/Items/Corsets/Classic", 256)]
    [InlineData("Sprites/Items/Accessories/Pearls", 256)]
    [InlineData("Sprites/BraVariants/Sports", 256)]
    [InlineData("Sprites/LevelIcons/Main07", 256)]
    [InlineData("Sprites/Poses/Peace", 256)]
    [InlineData("Sprites/Ranks/Mini/Legend", 128)]
    [InlineData("Sprites/Ranks/Trophies/Icon", 256)]
    public void Each_family_of_pictures_loads_as_a_texture_of_its_size(string path, int size)
    {
        var texture = art.Load<Texture2D>(path);

        Assert.Equal((size, size), (texture.Width, texture.Height));
        // One visible pixel is enough; without this a fully transparent picture of the right size
        // would pass.
        Assert.Contains(texture.GetPixels32(), p => p.A > 0);
    }

    [Fact]
    public void The_accessory_points_name_bones_of_the_shared_skeleton()
    {
        var file = Path.Combine(AppContext.BaseDirectory, "content", "data", "accessory-points.json");
        using var document = JsonDocument.Parse(File.ReadAllText(file));
        var bones = document.RootElement.GetProperty("accessoryPoints").EnumerateArray()
            .SelectMany(p => p.GetProperty("placementBones").EnumerateArray())
            .SelectMany(p => p.GetProperty("infoAccessoryBones").EnumerateArray())
            .Select(b => b.GetProperty("nameBone").GetString()!)
            .ToList();

        // Assert.All passes on an empty list, so this line keeps the bone check from succeeding on
        // a catalogue without bones.
        Assert.NotEmpty(bones);
        Assert.All(bones, b => Assert.Contains(b, HumanSkeleton.Names));
    }

    /// <summary>
    /// Walks the JSON depth first and yields string values only. Property names, numbers, booleans
    /// and nulls give nothing, so a path used as a key is not found.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };

    /// <summary>
    /// Needs a letters-only first folder starting with a capital, then a slash:
    /// "Sprites/Poses/Peace" matches, while "accessory-points.json" and text containing spaces do
    /// not.
    /// </summary>
    [GeneratedRegex("^[A-Z][A-Za-z]+/[A-Za-z0-9/_-]+$")]
    private static partial Regex AssetPath();
}
