using System.Globalization;

namespace LacePress.Persistence;

/// <summary>Builds the composite keys of saved progress; numbers always in invariant decimal, no leading zeros.</summary>
internal static class SaveKeys
{
    public static string WithNumber(string prefix, long number) => prefix + number.ToString(CultureInfo.InvariantCulture);

    public static string Join(params object[] parts) =>
        string.Join("_", parts.Select(part => Convert.ToString(part, CultureInfo.InvariantCulture)));
}
