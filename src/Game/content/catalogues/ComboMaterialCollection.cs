namespace LacePress.Content.Catalogues;

/// <summary>One list of material combinations that level generation picks from.</summary>
public sealed class ComboMaterialCollection(string name, IReadOnlyList<ComboMaterialsInfo> comboMaterials, ContentContext context)
{
    /// <summary>The collection's name in the catalogue ("main", "girlCollection", "easy").</summary>
    public string Name { get; } = name ?? throw new ArgumentNullException(nameof(name));

    public IReadOnlyList<ComboMaterialsInfo> comboMaterials { get; } = NonEmpty.Require(comboMaterials, nameof(comboMaterials));

    public int Count => comboMaterials.Count;

    /// <summary>Combination <paramref name="index"/>, or a random one (drawn anew each call) when the index is outside the list.</summary>
    public ComboMaterialsInfo GetToIndex(int index) => context.PickOrRandom(comboMaterials, index);
}
