namespace LacePress.UiFramework;

/// <summary>Safe map helpers (plain static calls, so they never clash with the framework's own TryAdd).</summary>
public static class DictionaryExtensions
{
    /// <summary>Adds the pair unless the dictionary is missing or already has the key.</summary>
    public static bool TryAdd<TKey, TValue>(IDictionary<TKey, TValue>? dictionary, TKey key, TValue value)
    {
        if (dictionary is null || dictionary.ContainsKey(key))
        {
            return false;
        }

        dictionary.Add(key, value);
        return true;
    }

    /// <summary>Removes exactly this key with this value; false when the pair is not there.</summary>
    public static bool TryRemove<TKey, TValue>(ICollection<KeyValuePair<TKey, TValue>>? collection, TKey key, TValue value) =>
        collection is not null && collection.Remove(new KeyValuePair<TKey, TValue>(key, value));
}
