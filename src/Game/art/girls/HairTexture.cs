using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Art.Girls;

/// <summary>A soft, repeating streak pattern that makes the tinted hair read as strands.</summary>
public static class HairTexture
{
    public static Texture2D Strands()
    {
        const int Width = 64;
        const int Height = 64;
        var random = ArtSeed.Random("Hair strands");
        var columns = Enumerable.Range(0, Width).Select(_ => (float)random.NextDouble()).ToArray();
        var texture = new Texture2D(Width, Height) { Name = "Hair strands", Repeat = true };
        for (var x = 0; x < Width; x++)
        {
            // Neighbouring columns blended so the streaks are soft.
            var streak = (columns[x] + columns[(x + 1) % Width] + columns[(x + Width - 1) % Width]) / 3f;
            for (var y = 0; y < Height; y++)
            {
                var shade = 0.86f + (0.14f * streak) + (0.03f * MathF.Sin((y + (x * 3)) * MathF.Tau / Height));
                texture.SetPixel(x, y, new Color(shade, shade, shade));
            }
        }

        texture.Apply();
        return texture;
    }
}
