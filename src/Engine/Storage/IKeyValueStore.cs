namespace Engine.Storage;

/// <summary>
/// Typed key-value settings store (int, float, string). Keys are case-sensitive. A key holds one value of one type:
/// reading it as another type returns the default, and setting it with another type replaces the value.
/// Not thread-safe; used from the main thread.
/// </summary>
public interface IKeyValueStore
{
    /// <summary>True when there are changes that <see cref="Flush"/> has not written yet.</summary>
    bool IsDirty { get; }

    /// <summary>Raised after every call that changed the contents (setting an equal value is no change).</summary>
    event Action? Changed;

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue = 0f);

    void SetFloat(string key, float value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes the contents now if they changed since the last write; cheap when nothing changed.</summary>
    void Flush();
}
