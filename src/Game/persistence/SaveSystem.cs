using System.Text.Json;
using Engine.Storage;

namespace LacePress.Persistence;

/// <summary>
/// Save files of one record type in the world's data folder, named name + ".korvane". A file is a JSON document that names
/// its record type and holds the record as JSON of exactly that type, so loading never builds any other type.
/// Names are plain file names: no folder separators, no "..", not rooted. Files are replaced atomically.
/// </summary>
public sealed class SaveSystem
{
    public const string Extension = ".korvane";

    private const string TypeProperty = "type";
    private const string DataProperty = "data";

    private readonly SaveStorage _storage;

    public SaveSystem(SaveStorage storage)
    {
        ArgumentNullException.ThrowIfNull(storage);
        _storage = storage;
    }

    /// <summary>Writes <paramref name="data"/> under <paramref name="name"/>; false (and a logged error) when the
    /// name is refused, there is no data folder or the write fails.</summary>
    public bool SaveData<T>(T data, string name)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!TryFileName(name, out var fileName) || !TryFolder(out var folder))
        {
            return false;
        }

        var document = new Dictionary<string, object>
        {
            [TypeProperty] = TypeName<T>(),
            [DataProperty] = JsonSerializer.SerializeToElement(data),
        };
        return folder.WriteAllText(fileName, JsonSerializer.Serialize(document));
    }

    /// <summary>The record saved under <paramref name="name"/>, or null when the name is refused, the file is
    /// missing, is not a save file, or holds a record of another type.</summary>
    public T? LoadData<T>(string name)
        where T : class
    {
        if (!TryFileName(name, out var fileName) || !TryFolder(out var folder))
        {
            return null;
        }

        if (!folder.FileExists(fileName))
        {
            _storage.Log.Error("!!!!!!!!!!! no file found by path: " + Path.Combine(folder.Root, fileName) + " !!!!!!!!!!!!!!!!");
            return null;
        }

        var text = folder.ReadAllText(fileName);
        return text is null ? null : Parse<T>(text, fileName);
    }

    /// <summary>True when <paramref name="name"/> is a plain file name that stays in the data folder.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name)
        && name.Trim() == name;

    private T? Parse<T>(string text, string fileName)
        where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(TypeProperty, out var type)
                || type.ValueKind != JsonValueKind.String
                || !root.TryGetProperty(DataProperty, out var data))
            {
                _storage.Log.Error($"Save file '{fileName}' is not a save document (expected an object with '{TypeProperty}' and '{DataProperty}')");
                return null;
            }

            return type.GetString() == TypeName<T>() ? data.Deserialize<T>() : null;
        }
        catch (JsonException ex)
        {
            _storage.Log.Error($"Save file '{fileName}' could not be read: {ex.Message}");
            return null;
        }
    }

    private bool TryFileName(string name, out string fileName)
    {
        if (IsPlainFileName(name))
        {
            fileName = name + Extension;
            return true;
        }

        _storage.Log.Error($"Save file name '{name}' refused: only a plain file name is allowed (no folders, no '..', not rooted)");
        fileName = string.Empty;
        return false;
    }

    private bool TryFolder(out DataFolder folder)
    {
        folder = _storage.Folder!;
        if (folder is not null)
        {
            return true;
        }

        _storage.Log.Error("Save files need a data folder, and none is attached");
        return false;
    }

    private static string TypeName<T>() => typeof(T).FullName ?? typeof(T).Name;
}
