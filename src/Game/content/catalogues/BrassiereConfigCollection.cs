namespace LacePress.Content.Catalogues;

/// <summary>The bras that level generation picks from.</summary>
public sealed class BrassiereConfigCollection(IReadOnlyList<BraConfig> braConfig, ContentContext context)
{
    public IReadOnlyList<BraConfig> braConfig { get; } = NonEmpty.Require(braConfig, nameof(braConfig));

    public int Count => braConfig.Count;

    /// <summary>Bra <paramref name="index"/>, or a random bra (drawn anew each call) when the index is outside the list.</summary>
    public BraConfig GetToIndex(int index) => context.PickOrRandom(braConfig, index);
}
