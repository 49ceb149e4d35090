using System.Text.Json;
using Engine.Diagnostics;

namespace LacePress.Platform;

/// <summary>Reads a typed JSON content file strictly: unknown names and wrong value types are reported with their place.</summary>
internal static class JsonContentFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly JsonSerializerOptions ExactNameOptions = new(Options) { PropertyNamingPolicy = null };

    /// <summary>The file's record, or null (with a logged error naming file, place and problem) when it cannot be used.</summary>
    public static T? Read<T>(string path, Log log, bool exactNames = false)
        where T : class
    {
        var name = Path.GetFileName(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{name}: not read ({ex.Message}); the defaults are used");
            return null;
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(text, exactNames ? ExactNameOptions : Options);
            if (value is null)
            {
                log.Error($"{name}: $: expected an object, got null; the defaults are used");
            }

            return value;
        }
        catch (JsonException ex)
        {
            log.Error($"{name}: {ex.Path ?? "$"}: {ex.Message}; the defaults are used");
            return null;
        }
    }
}
