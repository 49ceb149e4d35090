namespace Engine.Storage;

/// <summary>Store kept in memory only; for tests and hosts without a data folder. Flush just clears the dirty flag.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly StoreEntries _entries = new();

    public bool IsDirty { get; private set; }

    public event Action? Changed;

    public int GetInt(string key, int defaultValue = 0) => _entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Apply(_entries.Set(key, StoreValue.Of(value)));

    public float GetFloat(string key, float defaultValue = 0f) => _entries.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Apply(_entries.Set(key, StoreValue.Of(value)));

    public string GetString(string key, string defaultValue = "") => _entries.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Apply(_entries.Set(key, StoreValue.Of(value)));
    }

    public bool HasKey(string key) => _entries.Contains(key);

    public void DeleteKey(string key) => Apply(_entries.Delete(key));

    public void DeleteAll() => Apply(_entries.Clear());

    public void Flush() => IsDirty = false;

    private void Apply(bool changed)
    {
        if (changed)
        {
            IsDirty = true;
            Changed?.Invoke();
        }
    }
}
