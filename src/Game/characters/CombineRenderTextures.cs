using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Content.Catalogues;

namespace LacePress.Characters;

/// <summary>
/// Assembles a girl's skin: the base texture with overlays pasted into their pixel rectangles. The overlays are
/// gathered into one layer on the CPU (<see cref="CombinePixelRule"/>), then one pass of
/// "Hidden/CombineRenderTextures" draws the layer over the base into the caller's render target, which is read
/// back without alpha. Rectangles reaching past the base or larger than their overlay are clipped to what exists
/// and logged. Textures loaded from the asset registry are shared with later girls and are left to the registry.
/// A skin composed before from the same textures is copied from the world's <see cref="ComposedSkins"/> instead.
/// </summary>
public sealed class CombineRenderTextures
{
    public const string MaterialName = "material_combine_render_texture";
    public const string WorkingCopyName = "main_get_texture";
    public const string LayerName = "out_add_texture";
    public const string ReadBackName = "convert_render_texture_to_texture2d";

    private readonly World _world;

    // False once the composition in progress logged a warning.
    private bool _clean;

    public CombineRenderTextures(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        CombineShader.Register(Device.CpuShaders);
    }

    public Material? matCombineRenderTextures { get; private set; }

    public Texture2D? main { get; private set; }

    public RenderTexture? renderTexture { get; private set; }

    public Texture2D? addCacheTexture2D { get; private set; }

    public Color32 colorClear { get; } = new(0, 0, 0, 0);

    /// <summary>The last result.</summary>
    public Texture2D? SaveTexture => main;

    private GraphicsDevice Device => _world.GetSystem<GraphicsDevice>();

    private ComposedSkins Skins => ComposedSkins.Of(_world);

    /// <summary>
    /// Composes <paramref name="mainTexture"/> with <paramref name="addTextures"/>, overlay i going to rectangle i of
    /// <paramref name="uvOffset"/>, through <paramref name="outRenderTexture"/> (the base's size). Returns the RGB
    /// result, which the caller owns. <paramref name="isAlpha"/> has no effect.
    /// </summary>
    public Texture2D Combine(RenderTexture outRenderTexture, Texture mainTexture, IReadOnlyList<Texture2D?>? addTextures, IReadOnlyList<UVOffset>? uvOffset, bool isAlpha = false)
    {
        ArgumentNullException.ThrowIfNull(outRenderTexture);
        ArgumentNullException.ThrowIfNull(mainTexture);
        _ = isAlpha;
        OwnedResources.Free(_world, main);
        renderTexture = outRenderTexture;
        var overlays = addTextures ?? [];
        var key = SkinKey.Of(mainTexture, overlays, uvOffset ?? [], outRenderTexture.Width, outRenderTexture.Height);
        if (key is not null && Skins.TryCopy(key, ReadBackName) is { } kept)
        {
            // As a composition leaves it: the target active, and freed when there were overlays.
            Device.ActiveTarget = outRenderTexture;
            main = kept;
            if (overlays.Count > 0)
            {
                Clear();
            }

            return kept;
        }

        _clean = true;
        matCombineRenderTextures = new Material(CombineShader.Name) { Name = MaterialName };
        main = TextureCopies.ReadableCopy(Device, mainTexture, WorkingCopyName);
        addCacheTexture2D = new Texture2D(outRenderTexture.Width, outRenderTexture.Height, TextureFormat.Rgba32) { Name = LayerName, Smooth = false };

        Texture2D result;
        if (overlays.Count == 0)
        {
            result = Pass(main);
        }
        else
        {
            BuildLayer(overlays, uvOffset ?? []);
            result = Pass(addCacheTexture2D);
            Clear();
        }

        // A composition that warned (a missing overlay, a clipped rectangle) is done again, warnings included.
        if (key is not null && _clean)
        {
            Skins.Keep(key, result);
        }

        return result;
    }

    /// <summary>Destroys the overlay layer, the render target and the material.</summary>
    public void Clear()
    {
        OwnedResources.Free(_world, addCacheTexture2D);
        OwnedResources.Free(_world, renderTexture);
        OwnedResources.Free(_world, matCombineRenderTextures);
        addCacheTexture2D = null;
        renderTexture = null;
        matCombineRenderTextures = null;
    }

    private Texture2D Pass(Texture2D blend)
    {
        var material = matCombineRenderTextures!;
        var working = main!;
        material.SetTexture(Material.MainTextureProperty, working);
        material.SetTexture(Material.BlendTextureProperty, blend);
        Device.Blit(working, renderTexture, material);
        material.SetTexture(Material.MainTextureProperty, null);
        material.SetTexture(Material.BlendTextureProperty, null);
        main = TextureCopies.ReadBack(Device, renderTexture!, ReadBackName);
        OwnedResources.Free(_world, working);
        return main;
    }

    private void BuildLayer(IReadOnlyList<Texture2D?> addTextures, IReadOnlyList<UVOffset> uvOffset)
    {
        var layer = addCacheTexture2D!;
        var buffer = new Color32[layer.Width * layer.Height];
        Array.Fill(buffer, colorClear);
        if (uvOffset.Count != addTextures.Count)
        {
            _clean = false;
            _world.Log.Warning($"CombineRenderTextures: {addTextures.Count} overlays but {uvOffset.Count} rectangles; the extra ones are skipped");
        }

        var count = Math.Min(addTextures.Count, uvOffset.Count);
        for (var i = 0; i < count; i++)
        {
            if (addTextures[i] is not { } overlay || !overlay.IsAlive())
            {
                _clean = false;
                _world.Log.Warning($"CombineRenderTextures: overlay {i} has no texture; skipped");
                continue;
            }

            var copy = TextureCopies.ReadableCopy(Device, overlay, overlay.Name);
            Paste(buffer, layer.Width, layer.Height, copy, uvOffset[i], i);
            layer.SetPixels32(buffer);
            OwnedResources.Free(_world, copy);
        }

        layer.Apply();
    }

    private void Paste(Color32[] buffer, int width, int height, Texture2D overlay, UVOffset rect, int index)
    {
        var (requested, placed) = OverlayLayer.Paste(buffer, width, height, overlay, rect.UVMinOffset, rect.UVMaxOffset);
        if (placed != requested)
        {
            _clean = false;
            _world.Log.Warning(
                $"CombineRenderTextures: overlay {index} '{overlay.Name}' clipped: rectangle ({rect.UVMinOffset.X}, {rect.UVMinOffset.Y})-({rect.UVMaxOffset.X}, {rect.UVMaxOffset.Y}) " +
                $"on a {width}x{height} base from a {overlay.Width}x{overlay.Height} overlay keeps {placed.Width}x{placed.Height} pixels");
        }
    }

    /// <summary>The rectangle one overlay is pasted into, in pixels of the base (rows from the bottom; max exclusive).</summary>
    public sealed class UVOffset
    {
        public UVOffset(Vector2 uvMinOffset, Vector2 uvMaxOffset)
        {
            UVMinOffset = uvMinOffset;
            UVMaxOffset = uvMaxOffset;
        }

        public Vector2 UVMinOffset { get; }

        public Vector2 UVMaxOffset { get; }

        /// <summary>The corners of an overlay's configuration.</summary>
        public static UVOffset From(UVTextureConfig config)
        {
            ArgumentNullException.ThrowIfNull(config);
            return new UVOffset(config.UVMinCoordinate, config.UVMaxCoordinate);
        }
    }
}
