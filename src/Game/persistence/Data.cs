
/*
 * Reads and writes typed settings through the store of the SaveStorage it is given, keeping no
 * values itself; setters write straight through, while getters first pass Exists and fall back to
 * a default.
 */
namespace LacePress.Persistence;

/// <summary>Settings helpers of the UI framework over the world's store: the value comes before the key; getters warn on a missing key.</summary>
public sealed class Data
{
    public const string MissingKeyWarning = "No exists value with key ";

    private readonly SaveStorage _storage;

    public Data(SaveStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        _storage = storage;
    }

    public void SaveInt(int value, string key) => _storage.Store.SetInt(key, value);

    public void SaveFloat(float value, string key) => _storage.Store.SetFloat(key, value);

    public void SaveString(string value, string key) => _storage.Store.SetString(key, value);

    public void SaveBool(bool boolValue, string key) => _storage.Store.SetInt(key, boolValue ? 1 : 0);

    /// <summary>
    /// A missing key and a stored 0 both return 0; only the logged warning tells them apart.
    /// </summary>
    public int GetInt(string key) => Exists(key) ? _storage.Store.GetInt(key) : 0;

    public float GetFloat(string key) => Exists(key) ? _storage.Store.GetFloat(key) : 0f;

    public string GetString(string key) => Exists(key) ? _storage.Store.GetString(key) : string.Empty;

    /// <summary>
    /// Bools share the int slots: SaveBool writes 1 or 0, and a stored 2 reads as false.
    /// </summary>
    public bool GetBool(string key) => Exists(key) && _storage.Store.GetInt(key) == 1;

    /// <summary>
    /// Logs on every miss, so polling an unset key repeats the warning.
    /// </summary>
    private bool Exists(string key)
    {
        if (_storage.Store.HasKey(key))
        {
            return true;
        }

        _storage.Log.Warning(MissingKeyWarning + key);
        return false;
    }
}
