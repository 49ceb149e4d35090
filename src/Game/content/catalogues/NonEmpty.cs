namespace LacePress.Content.Catalogues;

/// <summary>Guards the collections that level generation indexes: each needs at least one element.</summary>
internal static class NonEmpty
{
    public static IReadOnlyList<T> Require<T>(IReadOnlyList<T> items, string name)
    {
        ArgumentNullException.ThrowIfNull(items, name);
        return items.Count > 0 ? items : throw new ArgumentException($"'{name}' needs at least one element.", name);
    }
}
