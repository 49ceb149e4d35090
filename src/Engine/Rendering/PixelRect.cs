using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A rectangle of whole pixels, from the bottom-left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    /// <summary>The pixels a float rectangle covers: corners rounded to the nearest pixel edge.</summary>
    public static PixelRect From(Rect r)
    {
        var x = (int)MathF.Round(r.X);
        var y = (int)MathF.Round(r.Y);
        return new PixelRect(x, y, Math.Max(0, (int)MathF.Round(r.XMax) - x), Math.Max(0, (int)MathF.Round(r.YMax) - y));
    }

    /// <summary>The part inside a width × height image.</summary>
    public PixelRect ClampTo(int width, int height)
    {
        var x0 = Math.Clamp(X, 0, width);
        var y0 = Math.Clamp(Y, 0, height);
        var x1 = Math.Clamp(XMax, 0, width);
        var y1 = Math.Clamp(YMax, 0, height);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
