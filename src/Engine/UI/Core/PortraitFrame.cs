using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Where a portrait game sits in a window of any shape: the largest rectangle of a phone's aspect (9:16, or
/// taller down to 9:20) centred in the window. A window of that aspect is filled; a wider one gets side bands,
/// a taller one bands above and below. The game's screen (cameras, canvas, pointer) is this rectangle.
/// </summary>
public static class PortraitFrame
{
    /// <summary>Width over height of the widest frame (a 1080 × 1920 screen).</summary>
    public const float WidestAspect = 9f / 16f;

    /// <summary>Width over height of the tallest frame before bands appear above and below.</summary>
    public const float TallestAspect = 9f / 20f;

    /// <summary>The frame in a window of <paramref name="width"/> × <paramref name="height"/> pixels, from the
    /// window's top-left corner.</summary>
    public static PixelRect Fit(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return new PixelRect(0, 0, Math.Max(0, width), Math.Max(0, height));
        }

        var aspect = (float)width / height;
        var frameWidth = width;
        var frameHeight = height;
        if (aspect > WidestAspect)
        {
            frameWidth = Math.Min(width, (int)MathF.Round(height * WidestAspect));
        }
        else if (aspect < TallestAspect)
        {
            frameHeight = Math.Min(height, (int)MathF.Round(width / TallestAspect));
        }

        return new PixelRect((width - frameWidth) / 2, (height - frameHeight) / 2, frameWidth, frameHeight);
    }
}
