using Engine.Rendering;

namespace LacePress.Content.Catalogues;

/// <summary>The wall textures of the set, by path.</summary>
public sealed class BackgroundWallCollection(IReadOnlyList<ItemResources> itemResources, ContentContext context) : IResourcesLoader
{
    public IReadOnlyList<ItemResources> _itemResources { get; } = NonEmpty.Require(itemResources, nameof(itemResources));

    public int Count => _itemResources.Count;

    /// <summary>The texture of wall <paramref name="index"/>, or of a random wall when the index is outside the list.</summary>
    public Texture2D? GetToIndex(int index) => context.PickOrRandom(_itemResources, index).GetItem<Texture2D>();

    public void Load()
    {
        // Walls need no preparation: their textures load by path when a level asks for them.
    }
}
