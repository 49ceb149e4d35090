/*
 * Turns typed settings calls into operations on one shared StoreEntries and tracks whether
 * anything is unsaved. Getters read straight from Entries, while setters and deletes hand the
 * "changed" result to Apply, which marks the store dirty and raises Changed. Subclasses clear
 * IsDirty again in Flush.
 */
namespace Engine.Storage;

/// <summary>The typed key-value access shared by the stores; subclasses decide what <see cref="Flush"/> does.</summary>
public abstract class KeyValueStoreBase : IKeyValueStore
{
    private protected StoreEntries Entries { get; } = new();

    public bool IsDirty { get; protected set; }

    public event Action? Changed;

    public int GetInt(string key, int defaultValue = 0) => Entries.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => Apply(Entries.Set(key, StoreValue.Of(value)));

    public float GetFloat(string key, float defaultValue = 0f) => Entries.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => Apply(Entries.Set(key, StoreValue.Of(value)));

    public string GetString(string key, string defaultValue = "") => Entries.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Apply(Entries.Set(key, StoreValue.Of(value)));
    }

    public bool HasKey(string key) => Entries.Contains(key);

    public void DeleteKey(string key) => Apply(Entries.Delete(key));

    public void DeleteAll() => Apply(Entries.Clear());

    public abstract void Flush();

    private void Apply(bool changed)
    {
        if (changed)
        {
            // IsDirty is set before the event, so a handler that calls Flush finds the change
            // pending instead of returning early.
            IsDirty = true;
            Changed?.Invoke();
        }
    }
}
