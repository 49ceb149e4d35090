/*
 * Turns the text of --flags into a dictionary with case-sensitive names, stopping at the first
 * item it cannot split.
 */
namespace LacePress.Desktop.Launch;

/// <summary>Parses the "Name=Value,Name=Value" list of --flags.</summary>
internal static class FlagList
{
    public static bool TryParse(string text, out Dictionary<string, string> flags, out string error)
    {
        flags = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var item in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var equals = item.IndexOf('=', StringComparison.Ordinal);
            var name = equals < 0 ? string.Empty : item[..equals].Trim();
            if (name.Length == 0)
            {
                error = $"'{item}' is not a flag like Name=Value.";
                return false;
            }

            // The first '=' splits, so A=b=c gives A the value b=c; A= gives an empty value, and a
            // repeated name keeps its last one.
            flags[name] = item[(equals + 1)..].Trim();
        }

        error = string.Empty;
        return true;
    }
}
