/*
 * Appends a message for each bad settings value to the caller's list and throws nothing, so one
 * pass can gather several problems.
 */
namespace LacePress.Platform;

/// <summary>Small checks shared by the settings records; each adds a readable problem text.</summary>
internal static class SettingsChecks
{
    public static void NonNegative(List<string> problems, string path, float value)
    {
        // Zero passes; negatives, NaN and infinities fail.
        if (!(value >= 0f) || !float.IsFinite(value))
        {
            problems.Add($"{path}: expected a number of seconds of at least 0, got {value}");
        }
    }

    public static void PlainFileName(List<string> problems, string path, string name)
    {
        // Rejects "a/b", "c:x" and even "a..b".
        if (name.Length == 0 || name != Path.GetFileName(name) || name.Contains("..", StringComparison.Ordinal) || name.Contains(':', StringComparison.Ordinal))
        {
            problems.Add($"{path}: expected a plain file name, got '{name}'");
        }
    }
}
