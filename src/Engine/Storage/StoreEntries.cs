/*
 * Holds a store's values in a dictionary with case-sensitive keys, one typed value per key. The
 * typed getters go through TryGet and fall back to the caller's default. Mutators report whether
 * the contents really changed, which KeyValueStoreBase uses to set its dirty flag.
 */
namespace Engine.Storage;

/// <summary>The typed contents shared by the store implementations. Mutators return whether anything changed.</summary>
internal sealed class StoreEntries
{
    private readonly Dictionary<string, StoreValue> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    /// <summary>Entries ordered by key, so the same contents always serialise to the same text.</summary>
    public IEnumerable<KeyValuePair<string, StoreValue>> Ordered =>
        _values.OrderBy(pair => pair.Key, StringComparer.Ordinal);

    public bool TryGet(string key, StoreValueKind kind, out StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The lookup must be tested before the kind: a missing key yields a default StoreValue,
        // whose Kind is Int, the enum's zero. On a kind mismatch the out value is still the stored
        // one, so rely on the result.
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public bool Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Int 1 and float 1 differ here, so setting one over the other replaces the value and
        // counts as a change.
        if (_values.TryGetValue(key, out var current) && current.SameAs(value))
        {
            return false;
        }

        _values[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.Remove(key);
    }

    public bool Clear()
    {
        if (_values.Count == 0)
        {
            return false;
        }

        _values.Clear();
        return true;
    }

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, StoreValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, StoreValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, StoreValueKind.String, out var value) ? value.Text! : defaultValue;
}
