using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A piece of a laid-out line in one style; <see cref="X"/> from the line's left end.</summary>
public sealed record TextLayoutRun(string Text, float X, float Width, Color? Color, bool Bold);

/// <summary>
/// One laid-out line. <see cref="Top"/> is the distance from the top of the text block down to the line's top.
/// <see cref="CharacterStart"/> indexes the visible text; <see cref="Offsets"/> holds the x of each character's
/// left edge and, last, the line's right end.
/// </summary>
public sealed record TextLine(IReadOnlyList<TextLayoutRun> Runs, float Top, float Width, int CharacterStart, IReadOnlyList<float> Offsets)
{
    public int CharacterCount => Offsets.Count - 1;

    public string Text => string.Concat(Runs.Select(r => r.Text));
}

/// <summary>The immutable result of laying text out at one font size.</summary>
public sealed record TextLayout(int FontSize, float LineHeight, IReadOnlyList<TextLine> Lines, bool WordsBroken)
{
    public static TextLayout Empty(int fontSize, float lineHeight) => new(fontSize, lineHeight, [], false);

    /// <summary>The widest line.</summary>
    public float Width => Lines.Count == 0 ? 0f : Lines.Max(l => l.Width);

    public float Height => Lines.Count * LineHeight;

    /// <summary>Keeps the lines that fit completely in <paramref name="height"/>.</summary>
    public TextLayout Truncate(float height)
    {
        var fit = (int)MathF.Floor((height + 0.001f) / MathF.Max(LineHeight, 1e-6f));
        return fit >= Lines.Count ? this : this with { Lines = [.. Lines.Take(Math.Max(0, fit))] };
    }
}
