using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace LacePress.Art.Accessories;

/// <summary>
/// The decoration objects placed at the accessory points: each template is a root named after it whose first
/// child "Model" draws it with a mesh renderer, modelled facing +Z with its back at the point. Painted ones
/// (<see cref="Painted"/>) have one white material that takes the bra's colours.
/// </summary>
public static class AccessoryDesigns
{
    public const string ModelName = "Model";

    /// <summary>The models are drawn this much larger than life about their back, so they read on the bra from the menu's distance.</summary>
    public const float ReadableScale = 1.7f;

    /// <summary>Object accessories by name; the painted ones are marked.</summary>
    public static readonly IReadOnlyList<(string Name, bool Painted)> Objects =
    [
        ("Bow", true),
        ("HeartPendant", false),
        ("Pearls", false),
        ("Tassels", true),
        ("Studs", false),
        ("Chain", false),
    ];

    /// <summary>Effect accessories (particle effects placed once at the girl's effect point).</summary>
    public static readonly IReadOnlyList<string> Effects = ["Sparkles", "Hearts"];

    public static bool Painted(string name) => Objects.Any(o => o.Name == name && o.Painted);

    public static GameObject Build(World world, string name)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(name);
        var model = world.CreateObject(ModelName, root.Transform);
        model.Transform.LocalScale = new Vector3(ReadableScale);
        var renderer = model.AddComponent<MeshRenderer>();
        var b = new MeshBuilder();
        Material[] materials;
        switch (name)
        {
            case "Bow":
                Ornaments.Bow(b, 0.062f);
                materials = [Paint()];
                break;
            case "HeartPendant":
                b.Submesh = 0;
                Ornaments.Ring(b, new Vector3(0f, 0.006f, 0.006f), Vector3.UnitX, 0.005f, 0.0014f);
                b.Submesh = 1;
                Ornaments.With(b, Matrix4x4.CreateTranslation(0f, -0.016f, 0.008f), () => Ornaments.PuffyHeart(b, 0.036f, 0.006f));
                materials = [Metal(), Lacquer()];
                break;
            case "Pearls":
                b.Submesh = 0;
                Primitives.Sphere(b, new Vector3(0f, 0f, 0.01f), 0.007f, 14, 8);
                b.Submesh = 1;
                for (var i = 0; i < 7; i++)
                {
                    var a = MathF.Tau * i / 7f;
                    Ornaments.Pearl(b, new Vector3(MathF.Cos(a) * 0.016f, MathF.Sin(a) * 0.016f, 0.008f), 0.0075f);
                }

                materials = [Metal(), Pearl()];
                break;
            case "Tassels":
                Ornaments.With(b, Matrix4x4.CreateTranslation(0f, 0f, 0.004f), () => Ornaments.Tassel(b, 0.05f, 0.012f));
                materials = [Paint()];
                break;
            case "Studs":
                foreach (var x in new[] { -0.018f, 0f, 0.018f })
                {
                    Ornaments.Stud(b, new Vector3(x, x == 0f ? 0.006f : 0f, 0f), Vector3.UnitZ, 0.0065f);
                }

                materials = [Metal()];
                break;
            case "Chain":
                b.Submesh = 0;
                Ornaments.Chain(b, [new(-0.05f, 0.01f, 0.004f), new(-0.025f, -0.012f, 0.01f), new(0f, -0.02f, 0.012f), new(0.025f, -0.012f, 0.01f), new(0.05f, 0.01f, 0.004f)], 0.009f);
                b.Submesh = 1;
                Ornaments.With(b, Matrix4x4.CreateTranslation(0f, -0.033f, 0.014f), () => Ornaments.PuffyHeart(b, 0.02f, 0.004f));
                materials = [Metal(), Lacquer()];
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(name), name, "Unknown accessory.");
        }

        renderer.SharedMesh = b.Build(name);
        renderer.SharedMaterials = materials;
        return root;
    }

    private static Material Paint() => ToonMaterials.Toon("Accessory Paint", ArtPalette.White, ArtPalette.Gray(0.75f), doubleSided: true);

    private static Material Metal() => ToonMaterials.Shiny("Accessory Gold", ArtPalette.Gold, ArtPalette.GoldShadow);

    private static Material Lacquer() => ToonMaterials.Shiny("Accessory Lacquer", ArtPalette.HotPink, ArtPalette.HotPinkShadow);

    private static Material Pearl() => ToonMaterials.Shiny("Accessory Pearl", ArtPalette.Pearl, ArtPalette.PearlShadow);
}
