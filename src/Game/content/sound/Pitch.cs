/*
 * Converts note names to MIDI numbers and on to equal-tempered hertz, which the recipes feed to
 * their oscillators.
 */
namespace LacePress.Content.Sound;

/// <summary>Note names and numbers to frequencies (A4 = 440 Hz, MIDI numbering).</summary>
public static class Pitch
{
    /// <summary>
    /// A letter's index is its semitone above C, the spaces standing for the black keys: E is 4, F
    /// 5.
    /// </summary>
    private const string Letters = "C D EF G A B";

    public static float Hz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>"C5", "Bb4", "F#3" to a MIDI number.</summary>
    public static int Midi(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var semitone = Letters.IndexOf(char.ToUpperInvariant(name[0]), StringComparison.Ordinal);
        if (semitone < 0)
        {
            throw new FormatException($"'{name}' is not a note.");
        }

        var rest = name[1..];
        if (rest.StartsWith('b'))
        {
            semitone--;
            rest = rest[1..];
        }
        else if (rest.StartsWith('#'))
        {
            semitone++;
            rest = rest[1..];
        }

        // "Bb4" gives (4 + 1) * 12 + 10 = 70, "A4" 69.
        return ((int.Parse(rest, System.Globalization.CultureInfo.InvariantCulture) + 1) * 12) + semitone;
    }

    public static float Hz(string name) => Hz(Midi(name));
}
