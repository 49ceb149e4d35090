using System.Globalization;
using System.Text.Json;
using LacePress.Content.Catalogues;

namespace LacePress.Persistence;

/// <summary>Typed reads and writes of the world's settings store. Reads deliver the value and true when the key exists.</summary>
public sealed class SaveService : ISavedValues
{
    private static readonly JsonSerializerOptions PrettyJson = new() { WriteIndented = true };

    private readonly SaveStorage _storage;

    public SaveService(SaveStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        _storage = storage;
    }

    public bool TryGetSavedIntValue(string key, out int value)
    {
        var store = _storage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetInt(key) : 0;
        return exists;
    }

    public bool TryGetSavedFloatValue(string key, out float value)
    {
        var store = _storage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetFloat(key) : 0f;

        // A non-finite value can only be left over from an older build; it reads as the default.
        if (!float.IsFinite(value))
        {
            _storage.Log.Warning($"Saved value '{key}' is not a finite number; using 0");
            value = 0f;
            return false;
        }

        return exists;
    }

    public bool TryGetSavedStringValue(string key, out string value)
    {
        var store = _storage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetString(key) : string.Empty;
        return exists;
    }

    /// <summary>
    /// Parses the stored text of <paramref name="key"/> as JSON of exactly <typeparamref name="T"/>. Text that is not
    /// such JSON reads as a new <typeparamref name="T"/> with a warning (and false), never as an exception.
    /// </summary>
    public bool TryGetSavedValue<T>(string key, out T value)
        where T : new()
    {
        if (!TryGetSavedStringValue(key, out var text))
        {
            value = new T();
            return false;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize<T>(text);
            if (parsed is not null)
            {
                value = parsed;
                return true;
            }
        }
        catch (JsonException ex)
        {
            _storage.Log.Warning($"Saved value '{key}' is not valid JSON of {typeof(T).Name}; using the default ({ex.Message})");
            value = new T();
            return false;
        }

        _storage.Log.Warning($"Saved value '{key}' is JSON null; using the default");
        value = new T();
        return false;
    }

    public void SaveIntValue(string key, int value) => _storage.Store.SetInt(key, value);

    /// <summary>Stores <paramref name="value"/>; a non-finite one is refused with a warning and the stored value stays.</summary>
    public void SaveFloatValue(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _storage.Log.Warning($"Refused to save '{key}' = {value.ToString(CultureInfo.InvariantCulture)}: not a finite number");
            return;
        }

        _storage.Store.SetFloat(key, value);
    }

    public void SaveStringValue(string key, string value) => _storage.Store.SetString(key, value);

    /// <summary>Stores the indented JSON text of <paramref name="value"/>, serialised as its own run-time type.</summary>
    public void SaveObject(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        _storage.Store.SetString(key, JsonSerializer.Serialize(value, value.GetType(), PrettyJson));
    }

    public void DeleteValue(string key) => _storage.Store.DeleteKey(key);

    /// <summary>A 64-bit count kept as invariant decimal text; missing reads as <paramref name="defaultValue"/>,
    /// text that is not a whole number reads as it too, with a warning.</summary>
    public long GetSavedLong(string key, long defaultValue = 0)
    {
        if (!TryGetSavedStringValue(key, out var text))
        {
            return defaultValue;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        _storage.Log.Warning($"Saved count '{key}' holds '{text}', not a whole number; using {defaultValue}");
        return defaultValue;
    }

    public void SaveLongValue(string key, long value) =>
        _storage.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
