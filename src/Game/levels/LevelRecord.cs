using System.Globalization;

namespace LacePress.Levels;

/// <summary>
/// The stored content indices of one level, written "combination#bra#wall#girl" in invariant decimal. Missing
/// trailing fields read as 0. A record with a field that is not a plain non-negative number, or with more than
/// four fields, is damaged: it counts as missing.
/// </summary>
public readonly record struct LevelRecord(int ComboMaterial, int BraConfig, int BackgroundWall, int Girl)
{
    private const char Separator = '#';
    private const int FieldCount = 4;

    public override string ToString() =>
        string.Join(Separator, new[] { ComboMaterial, BraConfig, BackgroundWall, Girl }.Select(n => n.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Parses a stored record; false for empty text and for a damaged record.</summary>
    public static bool TryParse(string? text, out LevelRecord record)
    {
        record = default;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var parts = text.Split(Separator);
        if (parts.Length > FieldCount)
        {
            return false;
        }

        var values = new int[FieldCount];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]))
            {
                return false;
            }
        }

        record = new LevelRecord(values[0], values[1], values[2], values[3]);
        return true;
    }
}
