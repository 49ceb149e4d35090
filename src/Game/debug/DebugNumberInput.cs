/*
 * Parses typed text with the invariant culture and returns either a value or a message for the
 * log, so callers must check the result before using the number.
 */
using System.Globalization;

namespace LacePress.Debug;

/// <summary>Reads the numbers typed into the debug overlay; anything that is not a whole number in range is refused with a reason.</summary>
public static class DebugNumberInput
{
    public static bool TryParseLevel(string? text, out int level, out string refusal)
    {
        level = 0;
        // Parsed as long so that 3000000000 is reported as out of range rather than as no number.
        // Only a leading sign is allowed: "+5" passes, "1.5" and "1,000" do not, and null fails as
        // well.
        if (!long.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            refusal = $"Debug: level '{text}' is not a whole number";
            return false;
        }

        if (value < 1 || value > int.MaxValue)
        {
            refusal = $"Debug: level {value} is out of range (1 to {int.MaxValue})";
            return false;
        }

        level = (int)value;
        refusal = string.Empty;
        return true;
    }

    public static bool TryParseSubscribers(string? text, out long subscribers, out string refusal)
    {
        if (!long.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out subscribers))
        {
            refusal = $"Debug: subscriber count '{text}' is not a whole number";
            return false;
        }

        if (subscribers < 0)
        {
            refusal = $"Debug: subscriber count {subscribers} is negative";
            return false;
        }

        refusal = string.Empty;
        return true;
    }
}
