namespace LacePress.Content.Sound;

/// <summary>
/// The background loop, composed in code: 24 bars in F major at 100 beats a minute (about a minute) — a pad
/// holding the chords, a round bass, a plucked arpeggio, a sung-like melody in an A B A form, and a soft
/// kick and shaker. Notes that ring past the end, the echo and the room wrap round to the start, so the loop has
/// no seam.
/// </summary>
public static class MusicLoop
{
    private const float Beat = 0.6f;
    private const float Eighth = Beat / 2f;
    private const float Bar = Beat * 4f;

    private static readonly string[] PhraseA = ["F", "Dm", "Bb", "C", "F", "Dm", "Bb", "C"];
    private static readonly string[] PhraseB = ["Bb", "C", "Am", "Dm", "Bb", "C", "F", "C"];

    private static readonly string[] MelodyA =
    [
        "A4 - C5 - F5 - E5 D5", "D5 - - - A4 - . .", "F4 - Bb4 - D5 - C5 Bb4", "C5 - - - . . G4 A4",
        "A4 - C5 - F5 - G5 A5", "F5 - D5 - - - E5 F5", "G5 - F5 - D5 - Bb4 D5", "C5 - - - - - . .",
    ];

    private static readonly string[] MelodyB =
    [
        "D5 - F5 - Bb5 - A5 G5", "E5 - - - C5 - . .", "E5 - A5 - G5 - E5 C5", "D5 - - - F5 - . .",
        "D5 - F5 - A5 - G5 F5", "G5 - - - E5 - C5 -", "F5 - A5 - G5 - F5 E5", "E5 - - - D5 - C5 -",
    ];

    public static string[] Chords => [.. PhraseA, .. PhraseB, .. PhraseA];

    public static float Seconds => Chords.Length * Bar;

    public static SoundRecipe Recipe { get; } = new(SoundNames.Music, Seconds, true, Compose);

    private static float[] Compose(Random random)
    {
        var chords = Chords;
        string[] melody = [.. MelodyA, .. MelodyB, .. MelodyA];
        var loop = new float[SoundFormat.Frames(Seconds)];
        for (var bar = 0; bar < chords.Length; bar++)
        {
            var start = bar * Bar;
            var notes = ChordNotes(chords[bar]);
            foreach (var note in notes)
            {
                Put(loop, Pad(Pitch.Hz(note), Bar + 0.6f), start, 0.11f);
            }

            Put(loop, Bass(Pitch.Hz(notes[0] - 12), Beat * 1.8f), start, 0.5f);
            Put(loop, Bass(Pitch.Hz(notes[0] - 12), Beat * 1.2f), start + (Beat * 2.5f), 0.4f);
            for (var step = 0; step < 8; step++)
            {
                var note = notes[step % 4 == 3 ? 1 : step % 3] + 12;
                Put(loop, Timbres.Pluck(Pitch.Hz(note), 0.4f), start + (step * Eighth), step % 2 == 0 ? 0.12f : 0.08f);
            }

            PutMelody(loop, melody[bar], start);
            for (var beat = 0; beat < 4; beat++)
            {
                if (beat % 2 == 0)
                {
                    Put(loop, Timbres.Thump(random, 55f, 0.25f), start + (beat * Beat), 0.35f);
                }

                Put(loop, Shaker(random), start + (beat * Beat) + Eighth, 0.05f);
            }
        }

        var echoed = Space.Delay(loop, Beat * 0.75f, 0.3f, 0.25f, 0f, circular: true);
        var room = Space.Reverb(echoed, 0.6f, 0.25f, 0f, circular: true);

        // The falling kicks leave a little offset; taking the mean off keeps the loop seamless, unlike a filter.
        return Mix.Offset(room, -room.Average());
    }

    private static void PutMelody(float[] loop, string bar, float start)
    {
        var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < tokens.Length; i++)
        {
            if (tokens[i] is "-" or ".")
            {
                continue;
            }

            var held = 1;
            while (i + held < tokens.Length && tokens[i + held] == "-")
            {
                held++;
            }

            Put(loop, Lead(Pitch.Hz(tokens[i]), (held * Eighth) + 0.1f), start + (i * Eighth), 0.22f);
        }
    }

    // Adds a note into the loop; what rings past the end continues at the start.
    private static void Put(float[] loop, float[] note, float at, float gain) =>
        Mix.Add(loop, note, SoundFormat.Frames(at), gain, wrap: true);

    private static int[] ChordNotes(string chord) => chord switch
    {
        "F" => [Pitch.Midi("F3"), Pitch.Midi("A3"), Pitch.Midi("C4"), Pitch.Midi("F4")],
        "Dm" => [Pitch.Midi("D3"), Pitch.Midi("F3"), Pitch.Midi("A3"), Pitch.Midi("D4")],
        "Bb" => [Pitch.Midi("Bb2"), Pitch.Midi("D3"), Pitch.Midi("F3"), Pitch.Midi("Bb3")],
        "C" => [Pitch.Midi("C3"), Pitch.Midi("E3"), Pitch.Midi("G3"), Pitch.Midi("C4")],
        "Am" => [Pitch.Midi("A2"), Pitch.Midi("C3"), Pitch.Midi("E3"), Pitch.Midi("A3")],
        _ => throw new ArgumentException($"Unknown chord '{chord}'.", nameof(chord)),
    };

    private static float[] Pad(float hz, float seconds) =>
        Envelope.Adsr(Filter.LowPass(Oscillator.Tone(seconds, hz, Waveform.SoftSaw), 900f), 0.4f, 0.5f, 0.7f, 0.6f);

    private static float[] Bass(float hz, float seconds) =>
        Envelope.Adsr(Mix.Layer(new(Oscillator.Tone(seconds, hz)), new(Oscillator.Tone(seconds, hz * 2f, Waveform.Triangle), 0.2f)), 0.01f, 0.2f, 0.6f, 0.15f);

    private static float[] Lead(float hz, float seconds) =>
        Envelope.Adsr(Oscillator.Sweep(seconds, t => hz * (1f + (0.006f * MathF.Sin(MathF.Tau * 5f * t) * Math.Min(1f, t * 3f))), Waveform.Triangle), 0.02f, 0.1f, 0.75f, 0.08f);

    private static float[] Shaker(Random random) =>
        Envelope.Pluck(Filter.HighPass(NoiseSource.White(0.06f, random), 6000f), 0.003f, 7f);
}
