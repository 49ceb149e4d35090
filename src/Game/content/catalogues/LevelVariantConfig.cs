
namespace LacePress.Content.Catalogues;

/// <summary>The bra variants of one level-variant group.</summary>
public sealed class LevelVariantConfig(IReadOnlyList<BraConfig> variantsBraConfigs, ContentContext context)
{
    public const string IndexOutWarning = "index variants level out => return random";

    public IReadOnlyList<BraConfig> variantsBraConfigs { get; } = NonEmpty.Require(variantsBraConfigs, nameof(variantsBraConfigs));

    public IReadOnlyList<BraConfig> GetAllVariantLevel => variantsBraConfigs;

    /// <summary>Variant <paramref name="index"/>; outside the list a warning and a random variant.</summary>
    public BraConfig GetToIndex(int index)
    {
        if (index >= 0 && index < variantsBraConfigs.Count)
        {
            return variantsBraConfigs[index];
        }

        context.Log.Warning(IndexOutWarning);
        return context.PickRandom(variantsBraConfigs);
    }
}
