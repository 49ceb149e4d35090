namespace Engine.UI;

/// <summary>
/// Glyph measurements of the UI font, so text is laid out the same way it is drawn. The window backend answers
/// from the TrueType font it loaded; headless runs use <see cref="HeadlessFontMetrics"/>.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Distance between the tops of two lines at <paramref name="fontSize"/> pixels.</summary>
    float LineHeight(float fontSize);

    /// <summary>Horizontal advance of one character (a UTF-16 code unit of the basic plane) at <paramref name="fontSize"/>.</summary>
    float Advance(char character, float fontSize, bool bold);
}
