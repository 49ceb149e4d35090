namespace Engine.UI;

/// <summary>The characters the game's text uses, for a backend to bake into its font atlas.</summary>
public static class GlyphSet
{
    /// <summary>The punctuation and symbols beyond Latin-1 that labels use.</summary>
    public const string GamePunctuation = "…•✓♥★←→×–—‘’“”";

    /// <summary>Printable Latin-1 (U+0020–U+007E, U+00A0–U+00FF) followed by <see cref="GamePunctuation"/>, each once.</summary>
    public static IReadOnlyList<int> Codepoints { get; } = Build();

    private static int[] Build()
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            set.Add(c);
        }

        for (var c = 0xA0; c <= 0xFF; c++)
        {
            set.Add(c);
        }

        foreach (var c in GamePunctuation)
        {
            set.Add(c);
        }

        return [.. set];
    }
}
