namespace Engine.UI;

/// <summary>
/// Deterministic metrics without a font file: every character is half the font size wide, except narrow ones
/// (space, i, l, punctuation) at a quarter and wide ones (m, w, M, W, @, %, …, —) at three quarters. Bold adds a
/// tenth. Lines are 1.2 × the font size apart.
/// </summary>
public sealed class HeadlessFontMetrics : IFontMetrics
{
    public const float LineHeightFactor = 1.2f;

    private const string Narrow = " ijlI.,:;!|'`()[]{}‘’•";
    private const string Wide = "mwMW@%…—";

    public float LineHeight(float fontSize) => fontSize * LineHeightFactor;

    public float Advance(char character, float fontSize, bool bold)
    {
        var width = Narrow.Contains(character) ? 0.25f : Wide.Contains(character) ? 0.75f : 0.5f;
        return fontSize * width * (bold ? 1.1f : 1f);
    }
}
