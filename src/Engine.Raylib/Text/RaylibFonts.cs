using System.Numerics;
using Engine.Diagnostics;
using Engine.UI;

namespace Engine.Raylib.Text;

/// <summary>
/// The UI font of the window: a regular and a bold sans-serif TrueType face found on the machine at start, with
/// Latin-1 and the game's punctuation baked large and filtered; Raylib's built-in font when none is found.
/// It is the <see cref="IFontMetrics"/> the UI lays text out with, so text is drawn exactly as measured.
/// </summary>
public sealed class RaylibFonts : IFontMetrics, IDisposable
{
    /// <summary>Pixel size the glyph atlases are baked at; smaller text samples the atlas's mipmaps.</summary>
    public const int BakeSize = 96;

    private readonly FontFace _regular;
    private readonly FontFace _bold;

    private RaylibFonts(FontFace regular, FontFace bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Finds and bakes the fonts; call once the window exists.</summary>
    public static RaylibFonts Load(Log log)
    {
        var codepoints = GlyphSet.Codepoints;
        var regularPath = FontLocator.FindRegular();
        var regular = regularPath is null ? null : FontFace.LoadTrueType(regularPath, BakeSize, codepoints);
        if (regular is null)
        {
            log.Warning(regularPath is null
                ? "No TrueType font found on this machine; text uses the built-in font."
                : $"The font '{regularPath}' could not be loaded; text uses the built-in font.");
            return new RaylibFonts(FontFace.BuiltIn(bold: false), FontFace.BuiltIn(bold: true));
        }

        var boldPath = FontLocator.FindBold();
        var bold = boldPath is null || boldPath == regularPath ? null : FontFace.LoadTrueType(boldPath, BakeSize, codepoints);
        bold ??= FontFace.LoadTrueType(regularPath!, BakeSize, codepoints, fauxBold: true)!;
        log.Info($"UI font: {regular.Source} (bold: {bold.Source}{(bold.FauxBold ? ", drawn heavier" : string.Empty)}).");
        return new RaylibFonts(regular, bold);
    }

    public float LineHeight(float fontSize) => _regular.LineHeight(fontSize);

    public float Advance(char character, float fontSize, bool bold) => Face(bold).Advance(character, fontSize);

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
    }

    /// <summary>Draws a laid-out run of the UI (its underlay first) on a target <paramref name="targetHeight"/> pixels high.</summary>
    internal void Draw(in UiTextRun run, int targetHeight)
    {
        if (string.IsNullOrEmpty(run.Text) || (run.Color.A <= 0f && run.Underlay.A <= 0f))
        {
            return;
        }

        var face = Face(run.Bold);
        // Glyphs sit in the middle of the run's line box when line spacing made it taller than the font's line.
        var inset = MathF.Max(0f, (run.LineHeight - face.LineHeight(run.FontSize)) * 0.5f);
        var rotation = -run.Rotation;
        var down = Vector2.Transform(new Vector2(0f, inset), Matrix3x2.CreateRotation(rotation * MathF.PI / 180f));
        var topLeft = new Vector2(run.Position.X, RaylibConvert.ToRaylibY(run.Position.Y, targetHeight)) + down;
        if (run.Underlay.A > 0f)
        {
            var offset = new Vector2(run.UnderlayOffset.X, -run.UnderlayOffset.Y);
            face.Draw(run.Text, topLeft + offset, run.FontSize, RaylibConvert.ToRaylib(run.Underlay), rotation);
        }

        face.Draw(run.Text, topLeft, run.FontSize, RaylibConvert.ToRaylib(run.Color), rotation);
    }

    private FontFace Face(bool bold) => bold ? _bold : _regular;
}
