using System.Numerics;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// The game's own icon, for the window, the Windows executable and the Linux menu entry: the loading screen's
/// logo, a white heart on a pink disc with a soft shadow.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon at <paramref name="size"/>² as RGBA8 pixels, rows top to bottom.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var canvas = IconStyle.Canvas(size);
        var disc = Sdf.Circle(new Vector2(0.5f), 0.44f);
        IconStyle.Fill(canvas, disc, ArtPalette.HotPink, outline: 0.02f);
        IconStyle.Flat(canvas, Sdf.Heart(new Vector2(0.5f, 0.5f), 0.5f), Engine.Mathematics.Color.White);

        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var c = canvas[x, y].ToColor32();
                var i = ((y * size) + x) * 4;
                rgba[i] = c.R;
                rgba[i + 1] = c.G;
                rgba[i + 2] = c.B;
                rgba[i + 3] = c.A;
            }
        }

        return rgba;
    }
}
