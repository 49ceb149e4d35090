using System.Numerics;
using Engine.Assets;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Textures;

namespace LacePress.Social.Girls;

/// <summary>
/// The extra look of the girl screens: the lock, the soft glow and the light rays behind the new girl. The glow and
/// the rays are textures of the game's art when it is registered (<see cref="Register"/>: cached on disk and painted
/// ahead), else painted here.
/// </summary>
internal sealed class GirlsSkin
{
    private const int IconSize = 128;
    private const int GlowSize = 256;
    private const int RaysSize = 512;
    private const int RayCount = 14;
    private const string GlowPath = "Textures/UI/Girls/Glow";
    private const string RaysPath = "Textures/UI/Girls/Rays";

    public GirlsSkin(AssetRegistry assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Lock = Icon(assets, "LockWhite") ?? LockSprite();
        Glow = Registered(assets, GlowPath, "Glow") ?? new Sprite(GlowCanvas(GlowSize).ToTexture("UI/Girls/Glow")) { Name = "Glow" };
        Rays = Registered(assets, RaysPath, "Rays") ?? new Sprite(RaysCanvas(RaysSize, RayCount).ToTexture("UI/Girls/Rays")) { Name = "Rays" };
        HeartParticles = ParticleMaterial("GirlHearts", assets, "HeartWhite");
        SparkleParticles = ParticleMaterial("GirlSparkles", assets, "StarWhite");
    }

    /// <summary>The asset paths of the game's art the skin reads that are not on the loading screen already.</summary>
    public static IReadOnlyList<string> Art { get; } = [ArtPaths.UiIcons + "LockWhite", GlowPath, RaysPath];

    public Sprite Lock { get; }

    /// <summary>A round white glow fading out to its edge.</summary>
    public Sprite Glow { get; }

    /// <summary>Soft white light rays around a centre.</summary>
    public Sprite Rays { get; }

    public Material HeartParticles { get; }

    public Material SparkleParticles { get; }

    /// <summary>Registers the glow and the rays with the game's art.</summary>
    public static void Register(GameArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        art.AddTexture(GlowPath, GlowSize, GlowSize, _ => GlowCanvas(GlowSize), ahead: true);
        art.AddTexture(RaysPath, RaysSize, RaysSize, _ => RaysCanvas(RaysSize, RayCount), ahead: true);
    }

    private static Sprite? Registered(AssetRegistry assets, string path, string name) =>
        assets.Exists(path) && assets.Load<Texture2D>(path) is { } texture ? new Sprite(texture) { Name = name } : null;

    /// <summary>
    /// Gives null both for a missing asset and for one that does not load as a texture, which lets
    /// callers choose a drawn fallback with ??.
    /// </summary>
    private static Sprite? Icon(AssetRegistry assets, string name) =>
        assets.Exists(ArtPaths.UiIcons + name) && assets.Load<Texture2D>(ArtPaths.UiIcons + name) is { } texture
            ? new Sprite(texture) { Name = name }
            : null;

    private static Material ParticleMaterial(string name, AssetRegistry assets, string icon)
    {
        var material = new Material(ShaderNames.Particle) { Name = name };
        material.SetTexture(Material.MainTextureProperty, Icon(assets, icon)?.Texture ?? GlowCanvas(64).ToTexture("UI/Girls/Glow"));
        return material;
    }

    private static Sprite LockSprite()
    {
        var canvas = Blank(IconSize);
        var s = IconSize;
        // Coordinates are fractions of the icon size. Intersecting the ring with a box keeps just
        // its upper arch as the shackle, and the subtraction below cuts the keyhole out of the
        // body.
        var shackle = Sdf.Intersect(
            Sdf.Ring(new Vector2(0.5f * s, 0.42f * s), 0.17f * s, 0.05f * s),
            Sdf.RoundedBox(new Vector2(0.5f * s, 0.3f * s), new Vector2(0.3f * s, 0.16f * s), 0f));
        var body = Sdf.RoundedBox(new Vector2(0.5f * s, 0.64f * s), new Vector2(0.27f * s, 0.2f * s), 0.06f * s);
        var keyhole = Sdf.Capsule(new Vector2(0.5f * s, 0.6f * s), new Vector2(0.5f * s, 0.68f * s), 0.035f * s);
        canvas.Draw(Sdf.Union(shackle, Sdf.Subtract(body, keyhole)), Color.White, 1.5f);
        return new Sprite(canvas.ToTexture("UI/Girls/Lock")) { Name = "Lock" };
    }

    private static PixelCanvas GlowCanvas(int size)
    {
        var canvas = Blank(size);
        var centre = new Vector2(size / 2f);
        canvas.Shade(p =>
        {
            var t = Math.Clamp(1f - (Vector2.Distance(p, centre) / (size / 2f)), 0f, 1f);
            return Color.White.WithAlpha(t * t);
        });
        return canvas;
    }

    private static PixelCanvas RaysCanvas(int size, int rays)
    {
        var canvas = Blank(size);
        var centre = new Vector2(size / 2f);
        canvas.Shade(p =>
        {
            var d = p - centre;
            var distance = d.Length() / (size / 2f);
            var wave = (MathF.Cos(MathF.Atan2(d.Y, d.X) * rays) + 1f) / 2f;
            var fade = Math.Clamp(1f - distance, 0f, 1f);
            return Color.White.WithAlpha(MathF.Pow(wave, 3f) * fade * MathF.Min(1f, distance * 4f));
        });
        return canvas;
    }

    private static PixelCanvas Blank(int size)
    {
        var canvas = new PixelCanvas(size, size);
        canvas.Fill(Color.Clear);
        return canvas;
    }
}
