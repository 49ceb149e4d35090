using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// One typeface baked into a glyph atlas (mipmapped, filtered), measured and drawn at any em size. Sizes are
/// em sizes in pixels; Raylib's own size is the ascender-to-descender box, converted here.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private readonly Dictionary<int, float> _advances = [];
    private readonly bool _owned;
    private readonly float _boxPerEm;
    private readonly float _linePerEm;
    private readonly float _spacingPerBox;
    private Font _font;

    private FontFace(Font font, bool owned, float boxPerEm, float linePerEm, float spacingPerBox, bool fauxBold)
    {
        _font = font;
        _owned = owned;
        _boxPerEm = boxPerEm;
        _linePerEm = linePerEm;
        _spacingPerBox = spacingPerBox;
        FauxBold = fauxBold;
    }

    /// <summary>Drawn twice, a little apart, to stand in for a missing bold file.</summary>
    public bool FauxBold { get; }

    public string Source { get; private init; } = string.Empty;

    /// <summary>Bakes the glyphs of <paramref name="codepoints"/> from a TrueType file; null when it cannot be read.
    /// With <paramref name="fauxBold"/> the face is drawn heavier (a regular file standing in for a bold one).</summary>
    public static FontFace? LoadTrueType(string path, int bakeSize, IReadOnlyList<int> codepoints, bool fauxBold = false)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }

        if (!TrueTypeHeader.TryRead(data, out var header))
        {
            return null;
        }

        var points = codepoints.ToArray();
        var font = Rl.LoadFontFromMemory(Path.GetExtension(path).ToLowerInvariant(), data, bakeSize, points, points.Length);
        if (!Rl.IsFontValid(font) || font.GlyphCount < points.Length / 2)
        {
            if (font.Texture.Id != 0)
            {
                Rl.UnloadFont(font);
            }

            return null;
        }

        Smooth(ref font);
        return new FontFace(font, owned: true, header.BoxPerEm, header.LinePerEm, 0f, fauxBold) { Source = path };
    }

    /// <summary>Raylib's built-in bitmap font, the fallback when no TrueType font is found.</summary>
    public static FontFace BuiltIn(bool bold)
    {
        // Raylib spaces its built-in glyphs by a tenth of the size and lays lines about 1.2 sizes apart.
        return new FontFace(Rl.GetFontDefault(), owned: false, 1f, 1.2f, 0.1f, fauxBold: bold) { Source = "built-in" };
    }

    public float LineHeight(float emSize) => emSize * _linePerEm;

    public float Advance(int codepoint, float emSize)
    {
        var box = emSize * _boxPerEm;
        return (GlyphAdvance(codepoint) * box / _font.BaseSize) + (box * _spacingPerBox) + (FauxBold ? BoldOffset(emSize) : 0f);
    }

    /// <summary>
    /// Draws one line with its top-left corner at <paramref name="topLeft"/> (Raylib screen coordinates, y down),
    /// rotated clockwise on screen by <paramref name="rotation"/> degrees about that corner.
    /// </summary>
    public void Draw(string text, Vector2 topLeft, float emSize, Color color, float rotation)
    {
        var box = emSize * _boxPerEm;
        var spacing = box * _spacingPerBox;
        Rl.DrawTextPro(_font, text, topLeft, Vector2.Zero, rotation, box, spacing + (FauxBold ? BoldOffset(emSize) : 0f), color);
        if (FauxBold)
        {
            var shift = Vector2.Transform(new Vector2(BoldOffset(emSize), 0f), Matrix3x2.CreateRotation(rotation * MathF.PI / 180f));
            Rl.DrawTextPro(_font, text, topLeft + shift, Vector2.Zero, rotation, box, spacing + BoldOffset(emSize), color);
        }
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
        {
            Rl.UnloadFont(_font);
        }

        _font = default;
    }

    private static float BoldOffset(float emSize) => MathF.Max(1f, emSize / 24f);

    private static unsafe void Smooth(ref Font font)
    {
        var texture = font.Texture;
        Rl.GenTextureMipmaps(&texture);
        font.Texture = texture;
        Rl.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    }

    private unsafe float GlyphAdvance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }

        var index = Rl.GetGlyphIndex(_font, codepoint);
        var glyph = _font.Glyphs[index];
        advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width;
        _advances[codepoint] = advance;
        return advance;
    }
}
