/*
 * Turns a set of store entries into the bytes of a settings file and back. Serialize hashes the
 * entries first, then writes version, entries and hash as indented JSON. TryParse goes the other
 * way: it collects the entries in a scratch set, hashes that set afresh and copies it to the
 * caller's only when the hashes agree. Both directions hash through Checksum, which shares
 * WriteEntries with the file writer, so a change to how an entry is written also changes the hash
 * expected of files already on disk.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The settings file: a JSON document with a version, the typed entries ordered by key, and the SHA-256 of the
/// entries' canonical (compact) text. Loading re-serialises what it parsed and compares the checksum, so a torn,
/// truncated or edited file is rejected as a whole instead of half-loaded.
/// </summary>
internal static class StoreFileFormat
{
    /// <summary>
    /// Compared for equality on load, so raising it makes files written with the old number fail to
    /// parse, unless TryParseDocument learns to accept both.
    /// </summary>
    public const int Version = 1;

    /// <summary>Larger files are refused unread; a settings file is a few kilobytes.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    /// <summary>
    /// These names are stored in the file and are part of the hashed text; renaming one makes
    /// existing files with entries of that type unreadable.
    /// </summary>
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    public static byte[] Serialize(StoreEntries entries)
    {
        var checksum = Checksum(entries);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WritePropertyName("entries");
            WriteEntries(writer, entries);
            writer.WriteString("sha256", checksum);
            writer.WriteEndObject();
        }

        // The writer's block has to end first: disposing it flushes the remaining JSON into the
        // buffer.
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file into <paramref name="entries"/> (left untouched on failure). Never throws on
    /// bad input: text that is not UTF-8, values of the wrong JSON type and the like are reported as damage.</summary>
    public static bool TryParse(byte[] bytes, StoreEntries entries, out string error)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException ex)
        {
            error = $"not valid JSON ({ex.Message})";
            return false;
        }

        // Elements can be read only while their document is undisposed, so all parsing and copying
        // stays inside this block.
        using (document)
        {
            // Entries gather here first because the checksum can be judged only after the last one
            // is read; a failure then just drops this set.
            var parsed = new StoreEntries();
            try
            {
                if (!TryParseDocument(document.RootElement, parsed, out error))
                {
                    return false;
                }
            }
            catch (Exception ex) when (ex is InvalidOperationException or FormatException or ArgumentException)
            {
                // Reading a value of the wrong kind, or a string that is not valid UTF-8, throws from the reader.
                error = $"unreadable value ({ex.Message})";
                return false;
            }

            // Nothing is cleared beforehand: a key the caller's set already holds and the file
            // lacks stays there.
            foreach (var (key, value) in parsed.Ordered)
            {
                entries.Set(key, value);
            }

            return true;
        }
    }

    private static bool TryParseDocument(JsonElement root, StoreEntries parsed, out string error)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            error = "the document is not a JSON object";
            return false;
        }

        // Checked ahead of entries and checksum, so a file with another version number is reported
        // as such and not as a checksum mismatch.
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number
            || !version.TryGetInt32(out var versionNumber))
        {
            error = "no version number";
            return false;
        }

        if (versionNumber != Version)
        {
            error = $"version {versionNumber} is not supported (expected {Version})";
            return false;
        }

        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Array)
        {
            error = "no entries array";
            return false;
        }

        if (!root.TryGetProperty("sha256", out var checksum) || checksum.ValueKind != JsonValueKind.String)
        {
            error = "no checksum";
            return false;
        }

        var index = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            if (!TryParseEntry(entry, out var key, out var value, out var entryError))
            {
                error = $"entry {index}: {entryError}";
                return false;
            }

            // Refused here because the hash is taken over the collected set, where a repeated key
            // need not show up.
            if (parsed.Contains(key))
            {
                error = $"entry {index}: duplicate key '{key}'";
                return false;
            }

            parsed.Set(key, value);
            index++;
        }

        // The hash covers keys, types and values as written again, not the file's bytes, so
        // different indentation alone still passes. Hex digits match in either case.
        if (!string.Equals(checksum.GetString(), Checksum(parsed), StringComparison.OrdinalIgnoreCase))
        {
            error = "checksum mismatch (the file is torn or was changed)";
            return false;
        }

        error = "";
        return true;
    }

    private static bool TryParseEntry(JsonElement entry, out string key, out StoreValue value, out string error)
    {
        key = "";
        value = default;
        // The kind test must come first, since TryGetProperty throws on anything but an object.
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("type", out var typeElement) || typeElement.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var valueElement))
        {
            error = "expected an object with key, type and value";
            return false;
        }

        key = keyElement.GetString()!;
        var type = typeElement.GetString();
        // An unknown type name takes the last arm and fails the entry, which in turn fails the
        // whole file.
        var ok = type switch
        {
            IntType => TryReadInt(valueElement, out value),
            FloatType => TryReadFloat(valueElement, out value),
            StringType => TryReadString(valueElement, out value),
            _ => false,
        };
        error = ok ? "" : $"'{key}' has no valid {type} value";
        return ok;
    }

    private static bool TryReadInt(JsonElement element, out StoreValue value)
    {
        // A number that is not a 32-bit integer fails here: 1.5 and 3000000000 are both refused.
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var number))
        {
            value = StoreValue.Of(number);
            return true;
        }

        value = default;
        return false;
    }

    private static bool TryReadFloat(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number))
        {
            value = StoreValue.Of(number);
            return true;
        }

        // Strings are accepted only for values that WriteFloat writes as strings: "NaN" passes,
        // while "1.5" parses but is finite and so is refused.
        if (element.ValueKind == JsonValueKind.String
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && !float.IsFinite(number))
        {
            value = StoreValue.Of(number);
            return true;
        }

        return false;
    }

    private static bool TryReadString(JsonElement element, out StoreValue value)
    {
        var ok = element.ValueKind == JsonValueKind.String;
        value = ok ? StoreValue.Of(element.GetString()!) : default;
        return ok;
    }

    /// <summary>
    /// Hashes the compact JSON of the entries array alone; the version number is outside it. The
    /// result is lowercase hex.
    /// </summary>
    private static string Checksum(StoreEntries entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteEntries(writer, entries);
        }

        return Convert.ToHexStringLower(SHA256.HashData(buffer.ToArray()));
    }

    private static void WriteEntries(Utf8JsonWriter writer, StoreEntries entries)
    {
        writer.WriteStartArray();
        // Key order makes the text, and so the hash, depend on the contents and not on the order
        // in which keys were set.
        foreach (var (key, value) in entries.Ordered)
        {
            writer.WriteStartObject();
            writer.WriteString("key", key);
            switch (value.Kind)
            {
                case StoreValueKind.Int:
                    writer.WriteString("type", IntType);
                    writer.WriteNumber("value", value.Int);
                    break;
                case StoreValueKind.Float:
                    writer.WriteString("type", FloatType);
                    WriteFloat(writer, value.Float);
                    break;
                // Any kind other than Int and Float is written as a string.
                default:
                    writer.WriteString("type", StringType);
                    writer.WriteString("value", value.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>Finite floats are JSON numbers (shortest text that parses back to the same bits); NaN and the
    /// infinities, which JSON numbers cannot hold, are the strings "NaN", "Infinity" and "-Infinity".</summary>
    private static void WriteFloat(Utf8JsonWriter writer, float number)
    {
        // The text must read back to the same float, because loading hashes what it writes again
        // from the parsed value: 0.1f goes out as 0.1 and returns as 0.1f. WriteNumber throws on
        // NaN and the infinities, hence the other branch, which TryReadFloat mirrors.
        if (float.IsFinite(number))
        {
            writer.WriteNumber("value", number);
        }
        else
        {
            writer.WriteString("value", number.ToString(CultureInfo.InvariantCulture));
        }
    }
}
