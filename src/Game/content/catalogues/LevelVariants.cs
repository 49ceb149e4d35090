
namespace LacePress.Content.Catalogues;

/// <summary>The level-variant groups; levels use them in order, repeating.</summary>
public sealed class LevelVariants(IReadOnlyList<LevelVariantConfig> levelVariantConfigs, ContentContext context)
{
    public const string IndexOutMessage = "index out of range in collection. Get index random";

    public IReadOnlyList<LevelVariantConfig> levelVariantConfigs { get; } = levelVariantConfigs ?? throw new ArgumentNullException(nameof(levelVariantConfigs));

    public int Count => levelVariantConfigs.Count;

    /// <summary>Group <paramref name="index"/>; outside the list a logged message and a random group.</summary>
    public LevelVariantConfig GetToIndex(int index)
    {
        if (index >= 0 && index < levelVariantConfigs.Count)
        {
            return levelVariantConfigs[index];
        }

        context.Log.Info(IndexOutMessage);
        return context.PickRandom(levelVariantConfigs);
    }
}
