using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>The overlay layer of a skin composition: a pixel buffer (row 0 at the bottom) that overlays are pasted into.</summary>
public static class OverlayLayer
{
    /// <summary>
    /// Pastes the central block of <paramref name="overlay"/> into the rectangle <paramref name="min"/>–<paramref name="max"/>
    /// of the <paramref name="width"/> × <paramref name="height"/> <paramref name="buffer"/> by <see cref="CombinePixelRule"/>,
    /// keeping only the pixels that exist in both. Returns the placement asked for and the one used.
    /// </summary>
    public static (OverlayPlacement Requested, OverlayPlacement Placed) Paste(Color32[] buffer, int width, int height, Texture2D overlay, Vector2 min, Vector2 max)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        ArgumentNullException.ThrowIfNull(overlay);
        var requested = OverlayPlacement.Requested(min, max, overlay.Width, overlay.Height);
        var placed = requested.Clip(width, height, overlay.Width, overlay.Height);
        if (placed.IsEmpty)
        {
            return (requested, placed);
        }

        var block = overlay.GetPixels(placed.SourceX, placed.SourceY, placed.Width, placed.Height);
        for (var row = 0; row < placed.Height; row++)
        {
            for (var col = 0; col < placed.Width; col++)
            {
                var i = ((placed.DestY + row) * width) + placed.DestX + col;
                buffer[i] = CombinePixelRule.Apply(block[(row * placed.Width) + col], buffer[i]);
            }
        }

        return (requested, placed);
    }
}
