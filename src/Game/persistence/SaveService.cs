using System.Globalization;
using System.Text.Json;

namespace LacePress.Persistence;

/// <summary>Typed reads and writes of the settings store. Reads deliver the value and true when the key exists.</summary>
public static class SaveService
{
    private static readonly JsonSerializerOptions PrettyJson = new() { WriteIndented = true };

    public static bool TryGetSavedIntValue(string key, out int value)
    {
        var store = SaveStorage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetInt(key) : 0;
        return exists;
    }

    public static bool TryGetSavedFloatValue(string key, out float value)
    {
        var store = SaveStorage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetFloat(key) : 0f;
        return exists;
    }

    public static bool TryGetSavedStringValue(string key, out string value)
    {
        var store = SaveStorage.Store;
        var exists = store.HasKey(key);
        value = exists ? store.GetString(key) : string.Empty;
        return exists;
    }

    /// <summary>
    /// Parses the stored text of <paramref name="key"/> as JSON of exactly <typeparamref name="T"/>. Text that is not
    /// such JSON reads as a new <typeparamref name="T"/> with a warning (and false), never as an exception.
    /// </summary>
    public static bool TryGetSavedValue<T>(string key, out T value)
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
            SaveStorage.Log.Warning($"Saved value '{key}' is not valid JSON of {typeof(T).Name}; using the default ({ex.Message})");
            value = new T();
            return false;
        }

        SaveStorage.Log.Warning($"Saved value '{key}' is JSON null; using the default");
        value = new T();
        return false;
    }

    public static void SaveIntValue(string key, int value) => SaveStorage.Store.SetInt(key, value);

    public static void SaveFloatValue(string key, float value) => SaveStorage.Store.SetFloat(key, value);

    public static void SaveStringValue(string key, string value) => SaveStorage.Store.SetString(key, value);

    /// <summary>Stores the indented JSON text of <paramref name="value"/>, serialised as its own run-time type.</summary>
    public static void SaveObject(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SaveStorage.Store.SetString(key, JsonSerializer.Serialize(value, value.GetType(), PrettyJson));
    }

    public static void DeleteValue(string key) => SaveStorage.Store.DeleteKey(key);

    /// <summary>A 64-bit count kept as invariant decimal text; missing reads as <paramref name="defaultValue"/>,
    /// text that is not a whole number reads as it too, with a warning.</summary>
    public static long GetSavedLong(string key, long defaultValue = 0)
    {
        if (!TryGetSavedStringValue(key, out var text))
        {
            return defaultValue;
        }

        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        SaveStorage.Log.Warning($"Saved count '{key}' holds '{text}', not a whole number; using {defaultValue}");
        return defaultValue;
    }

    public static void SaveLongValue(string key, long value) =>
        SaveStorage.Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));
}
