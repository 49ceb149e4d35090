using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Passes;

/// <summary>Paints the bands of the window outside the game's frame (see <see cref="FrameBackdrop"/>), in real
/// pixels, scaled with the display so the pattern looks the same on every screen.</summary>
internal sealed class BackdropPainter(FrameBackdrop look)
{
    // Spacing of the dot pattern and the dots' radius, in window units.
    private const float Spacing = 44f;
    private const float DotRadius = 3.5f;
    private const float ShadowWidth = 28f;

    public void Paint(WindowFrame window)
    {
        var scale = window.PixelScale.X;
        var width = window.WindowWidth;
        var height = window.WindowHeight;
        var frame = window.Frame;
        Rl.DrawRectangleGradientV(0, 0, width, height, RaylibConvert.ToRaylib(look.Top), RaylibConvert.ToRaylib(look.Bottom));
        PaintDots(width, height, scale);
        PaintEdgeShadows(frame, scale);
    }

    private void PaintDots(int width, int height, float scale)
    {
        var spacing = Spacing * scale;
        var radius = DotRadius * scale;
        var dot = RaylibConvert.ToRaylib(look.Pattern);
        var halo = RaylibConvert.ToRaylib(look.Pattern with { A = look.Pattern.A * 0.35f });
        var row = 0;
        for (var y = spacing * 0.5f; y < height + spacing; y += spacing * 0.5f, row++)
        {
            // Every other row is shifted by half a step: a diamond lattice, like a lace net.
            var x0 = (row % 2 == 0 ? 0.5f : 0f) * spacing;
            for (var x = x0; x < width + spacing; x += spacing)
            {
                Rl.DrawCircleV(new(x, y), radius * 2.2f, halo);
                Rl.DrawCircleV(new(x, y), radius, dot);
            }
        }
    }

    private void PaintEdgeShadows(Rendering.PixelRect frame, float scale)
    {
        var shadow = RaylibConvert.ToRaylib(look.Shadow);
        var clear = shadow with { A = 0 };
        var band = Math.Max(1, (int)(ShadowWidth * scale));
        if (frame.X > 0)
        {
            Rl.DrawRectangleGradientH(frame.X - band, frame.Y, band, frame.Height, clear, shadow);
            Rl.DrawRectangleGradientH(frame.XMax, frame.Y, band, frame.Height, shadow, clear);
        }

        if (frame.Y > 0)
        {
            Rl.DrawRectangleGradientV(frame.X, frame.Y - band, frame.Width, band, clear, shadow);
            Rl.DrawRectangleGradientV(frame.X, frame.YMax, frame.Width, band, shadow, clear);
        }
    }
}
