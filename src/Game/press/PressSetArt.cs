/*
 * Creates the press set's materials once, in the constructor, and offers static helpers that build
 * meshes and place them in a world. Pictures come by two routes: the quilt and hint pictures are
 * loaded through the asset registry and stay null when absent, while the fabric, hint board and
 * soft dot are painted on a pixel canvas. The mesh helpers touch no instance state, so a caller
 * can pair a fresh mesh with whichever shared material it picks and hand both to Visual.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Meshes;
using LacePress.Art.Textures;

namespace LacePress.Press;

/// <summary>The meshes, materials and textures of the press set: soft rounded toon shapes in the game's pastels.</summary>
internal sealed class PressSetArt
{
    private const string QuiltTexture = ArtPaths.SetTextures + "Quilt";

    private static readonly Color Wood = ArtPalette.Hex(0xF3D9C1);
    private static readonly Color WoodShadow = ArtPalette.Hex(0xC9A283);
    private static readonly Color Steel = ArtPalette.Hex(0xE9E4F2);
    private static readonly Color SteelShadow = ArtPalette.Hex(0xA89FC0);

    /// <summary>The press set's look; the art's quilt and hint pictures are used where <paramref name="assets"/> has them.</summary>
    public PressSetArt(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Table = ToonMaterials.Toon("PressTable", Wood, WoodShadow, Texture(assets, QuiltTexture));
        // Applied whether or not the quilt was found; with it, the picture repeats three times
        // along U and four along V instead of stretching once over the table.
        Table.SetTextureScale(Material.MainTextureProperty, new Vector2(3f, 4f));
        HintMain = Sprite(assets, ArtPaths.HintMain);
        HintVariant = Sprite(assets, ArtPaths.HintVariant);
        Frame = ToonMaterials.Shiny("PressFrame", ArtPalette.Lilac, ArtPalette.LilacShadow);
        Metal = ToonMaterials.Shiny("PressMetal", Steel, SteelShadow);
        Accent = ToonMaterials.Shiny("PressAccent", ArtPalette.HotPink, ArtPalette.HotPinkShadow);
        Plate = ToonMaterials.Toon("PressPlate", ArtPalette.Blush, ArtPalette.BlushShadow);
        // Both tones are white, so the base colours add no tint of their own to the grey weave of
        // the fabric texture.
        Piece = ToonMaterials.Toon("Piece", Color.White, Color.White, FabricTexture());
        Hint = ToonMaterials.Unlit("PressHint", new Color(1f, 1f, 1f, 0.85f), HintTexture(), transparent: true);
        Flash = ToonMaterials.Unlit("PressFlash", new Color(1f, 0.95f, 0.98f, 0.7f), transparent: true);
        // One dot texture serves all three particle materials, which differ in name and tint;
        // repainting it changes dust, sparkle and smoke together.
        var soft = SoftDot();
        Dust = ToonMaterials.Particle("PressDust", soft, new Color(1f, 0.97f, 0.95f, 0.9f));
        Sparkle = ToonMaterials.Particle("PressSparkle", soft, new Color(1f, 0.85f, 0.93f, 1f));
        Smoke = ToonMaterials.Particle("PressSmoke", soft, new Color(0.98f, 0.96f, 1f, 0.75f));
    }

    public Material Table { get; }

    /// <summary>The hint board's main and level-variant pictures, when the art has them.</summary>
    public Sprite? HintMain { get; }

    public Sprite? HintVariant { get; }

    public Material Frame { get; }

    public Material Metal { get; }

    public Material Accent { get; }

    public Material Plate { get; }

    public Material Piece { get; }

    public Material Hint { get; }

    public Material Flash { get; }

    public Material Dust { get; }

    public Material Sparkle { get; }

    public Material Smoke { get; }

    public static Mesh Box(string name, Vector3 size, float radius) => Build(name, b => Primitives.RoundedBox(b, Vector3.Zero, size, radius, 6));

    /// <summary>
    /// Spins a profile of (radius, height) points that starts and ends on the axis, which closes
    /// both caps. The base lies at height 0, not the middle. Radius 0.42, height 0.03 and bevel
    /// 0.01 give a rim of 0.41 at the bottom, 0.42 between 0.01 and 0.02, and 0.41 at the top. The
    /// bevel must not exceed the radius or half the height, or the profile folds back on itself.
    /// </summary>
    public static Mesh Cylinder(string name, float radius, float height, float bevel) =>
        Build(name, b => Primitives.Lathe(b, Vector3.Zero, [
            new(0f, 0f), new(radius - bevel, 0f), new(radius, bevel), new(radius, height - bevel), new(radius - bevel, height), new(0f, height),
        ], 28));

    /// <summary>
    /// Lies flat in the XZ plane, centred on the origin and facing up, with size.Y measured along
    /// Z: a size of 0.6 by 0.4 spans X from -0.3 to 0.3 and Z from -0.2 to 0.2.
    /// </summary>
    public static Mesh Quad(string name, Vector2 size) => Build(name, b =>
    {
        var n = Vector3.UnitY;
        var a = b.AddVertex(new Vector3(-size.X / 2f, 0f, -size.Y / 2f), n, new Vector2(0f, 0f));
        var c = b.AddVertex(new Vector3(size.X / 2f, 0f, -size.Y / 2f), n, new Vector2(1f, 0f));
        var d = b.AddVertex(new Vector3(size.X / 2f, 0f, size.Y / 2f), n, new Vector2(1f, 1f));
        var e = b.AddVertex(new Vector3(-size.X / 2f, 0f, size.Y / 2f), n, new Vector2(0f, 1f));
        // Going a, e, d, c makes the right-hand normal of the winding point up, in agreement with
        // n; a, c, d, e would reverse it.
        b.AddQuad(a, e, d, c);
    });

    /// <summary>A visual child of <paramref name="parent"/> drawing <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static GameObject Visual(World world, Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        var renderer = go.AddComponent<MeshRenderer>();
        // Mesh and material are assigned as shared, so a later edit to either shows on the other
        // objects that use it.
        renderer.SharedMesh = mesh;
        renderer.SharedMaterial = material;
        return go;
    }

    /// <summary>
    /// Existence is checked before loading, so absent art becomes null and the set can still be
    /// built.
    /// </summary>
    private static Texture2D? Texture(AssetRegistry assets, string path) => assets.Exists(path) ? assets.Load<Texture2D>(path) : null;

    private static Sprite? Sprite(AssetRegistry assets, string path) => Texture(assets, path) is { } texture ? new Sprite(texture) { Name = path } : null;

    private static Mesh Build(string name, Action<MeshBuilder> add)
    {
        var builder = new MeshBuilder();
        add(builder);
        return builder.Build(name);
    }

    private static Texture2D FabricTexture()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Shade(p =>
        {
            // The product of the sines lies between -1 and 1, which keeps the brightness between
            // 0.88 and 1. Each wave repeats about every 7.85 pixels.
            var weave = 0.94f + (0.06f * MathF.Sin(p.X * 0.8f) * MathF.Sin(p.Y * 0.8f));
            return new Color(weave, weave, weave, 1f);
        });
        return canvas.ToTexture("PieceFabric", repeat: true);
    }

    private static Texture2D HintTexture()
    {
        var canvas = new PixelCanvas(128, 128);
        // The order counts: clearing first leaves the surroundings transparent, and the heart is
        // drawn after the box so that it lies on top.
        canvas.Fill(Color.Clear);
        canvas.Draw(Sdf.RoundedBox(new Vector2(64f), new Vector2(58f), 18f), new Color(1f, 0.78f, 0.88f, 0.55f), 2f);
        canvas.Draw(Sdf.Heart(new Vector2(64f, 66f), 40f), new Color(1f, 1f, 1f, 0.6f), 2f);
        return canvas.ToTexture("PressHintBoard");
    }

    private static Texture2D SoftDot()
    {
        var canvas = new PixelCanvas(32, 32);
        canvas.Shade(p =>
        {
            var d = Vector2.Distance(p, new Vector2(16f)) / 16f;
            // The clamp matters in the corners, where d reaches about 1.41: squaring the negative
            // remainder would give them a faint alpha of 0.17. Squaring also softens the edge, so
            // halfway out the alpha is 0.25, not 0.5.
            var a = Math.Clamp(1f - d, 0f, 1f);
            return new Color(1f, 1f, 1f, a * a);
        });
        return canvas.ToTexture("PressSoftDot");
    }
}
