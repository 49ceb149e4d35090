/*
 * Turns a command-line text into typed values for the fields of the remote configuration. Parse
 * splits the text and hands each entry to ParseEntry, which finds the field by reflection and
 * converts the value to that field's type, storing either a value or an error. Nothing touches a
 * configuration until ApplyTo, so one parsed instance can be applied to several. Errors are only
 * collected here; RemoteFlagsFile logs them.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Reflection;
using LacePress.Ads;

namespace LacePress.Platform;

/// <summary>
/// Remote-flag values given on the command line as "Name=Value,Name=Value" (field names of
/// <see cref="TarvikGameConfig"/>, any letter case). Entries that cannot be used are kept as readable errors and
/// skipped; the others apply.
/// </summary>
public sealed class RemoteFlagOverrides
{
    private static readonly FrozenDictionary<string, FieldInfo> Fields = typeof(TarvikGameConfig)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .ToFrozenDictionary(f => f.Name, StringComparer.OrdinalIgnoreCase);

    private readonly List<(FieldInfo Field, object Value)> _values = [];
    private readonly List<string> _errors = [];

    private RemoteFlagOverrides()
    {
    }

    public static RemoteFlagOverrides None { get; } = new();

    public IReadOnlyList<string> Errors => _errors;

    public static RemoteFlagOverrides Parse(string? text)
    {
        var result = new RemoteFlagOverrides();
        if (string.IsNullOrWhiteSpace(text))
        {
            return result;
        }

        // A comma always ends an entry, so a text value cannot contain one: "Name=a,b" yields the
        // entry "Name=a" and an error for "b". Empty entries, as after a trailing comma, are
        // skipped without an error.
        foreach (var raw in text.Split(','))
        {
            var entry = raw.Trim();
            if (entry.Length == 0)
            {
                continue;
            }

            result.ParseEntry(entry);
        }

        return result;
    }

    /// <summary>Writes the values into <paramref name="config"/>; a later entry for the same field wins.</summary>
    public void ApplyTo(TarvikGameConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        foreach (var (field, value) in _values)
        {
            field.SetValue(config, value);
        }
    }

    private void ParseEntry(string entry)
    {
        var equals = entry.IndexOf('=', StringComparison.Ordinal);
        // Covers both a missing sign (-1) and an empty name (0). Only the first sign separates, so
        // "Name=a=b" gives the value "a=b".
        if (equals <= 0)
        {
            _errors.Add($"--flags: '{entry}' is not Name=Value");
            return;
        }

        var name = entry[..equals].Trim();
        var text = entry[(equals + 1)..].Trim();
        if (!Fields.TryGetValue(name, out var field))
        {
            _errors.Add($"--flags: unknown remote flag '{name}'");
            return;
        }

        if (TryConvert(field.FieldType, text, out var value))
        {
            _values.Add((field, value));
        }
        else
        {
            _errors.Add($"--flags: {field.Name} expects {Describe(field.FieldType)}, got '{text}'");
        }
    }

    private static bool TryConvert(Type type, string text, out object value)
    {
        value = text;
        if (type == typeof(int))
        {
            var ok = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var i);
            value = i;
            return ok;
        }

        if (type == typeof(float))
        {
            // The invariant culture keeps the decimal point independent of the system language,
            // and the finite check rejects "NaN" and infinities, which TryParse accepts.
            var ok = float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
            value = f;
            return ok;
        }

        // Text is taken as it stands, so "Name=" sets an empty string; a field of any other type
        // is refused.
        return type == typeof(string);
    }

    private static string Describe(Type type) => type == typeof(int) ? "an integer" : type == typeof(float) ? "a number" : "a text";
}
