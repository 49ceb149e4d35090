/*
 * Gathers the overlays in one transparent layer the size of the skin, then blends that layer over
 * the skin pixel by pixel into a new texture.
 */
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>A girl's skin with her overlays laid on it on the CPU, the way her skin is composed when she is built.</summary>
internal static class GirlSkinComposite
{
    public static Texture2D? Compose(Texture2D? skin, IReadOnlyList<SkinOverlay> overlays)
    {
        if (skin is null)
        {
            return null;
        }

        var width = skin.Width;
        var height = skin.Height;
        // Starts fully transparent, so pixels no overlay touches keep the skin's colour and alpha.
        var layer = new Color32[width * height];
        foreach (var overlay in overlays)
        {
            OverlayLayer.Paste(layer, width, height, overlay.Texture, overlay.Min, overlay.Max);
        }

        var pixels = skin.GetPixels32();
        for (var i = 0; i < pixels.Length; i++)
        {
            var under = pixels[i].ToColor();
            var over = layer[i].ToColor();
            var a = over.A;
            // The layer's alpha weighs the mix: red 0.8 under 0.4 at alpha 0.5 gives 0.6, and an
            // opaque skin stays opaque (0.5 + 1 × 0.5 = 1).
            pixels[i] = new Color(
                under.R + ((over.R - under.R) * a),
                under.G + ((over.G - under.G) * a),
                under.B + ((over.B - under.B) * a),
                a + (under.A * (1f - a))).ToColor32();
        }

        var composed = new Texture2D(width, height) { Name = skin.Name + " composed" };
        composed.SetPixels32(pixels);
        return composed;
    }
}
