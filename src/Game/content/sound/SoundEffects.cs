/*
 * Builds the list of effect recipes that SoundSet joins with the music loop. Building it makes no
 * samples: each entry holds a function that runs when SoundRecipe.Render calls it with a seeded
 * Random. Most entries layer short voices with Mix and put a room or reverb over them; Shutter and
 * Fanfare hold the two that need local voices. SoundCache checks a stored file only by its length,
 * so a change to any synthesis here needs a higher SoundCache.GeneratorVersion, or the old samples
 * are still played.
 */
using static LacePress.Content.Sound.Timbres;

namespace LacePress.Content.Sound;

/// <summary>The recipes of the game's sound effects.</summary>
public static class SoundEffects
{
    // A major pentatonic from C6 upwards, for the like pops.
    private static readonly string[] LikeNotes = ["C6", "D6", "E6", "G6", "A6", "C7", "D7", "E7"];

    /// <summary>
    /// The seconds given to Effect are the final length: Render cuts a longer synthesis and fills a
    /// shorter one with silence, so a lengthened voice or tail needs a larger value here. Sweeps
    /// are written against t in seconds and must suit their own duration: in Squash 900 - 2000t
    /// falls to 340 Hz at 0.28 s and would reach zero at 0.45 s, while PressHold climbs from 260 to
    /// 780 Hz over its 1.6 s. The like pops look up LikeNotes only when rendered, so LikeNotes
    /// needs at least SoundNames.LikeSteps entries, or the missing step throws then.
    /// </summary>
    public static IReadOnlyList<SoundRecipe> All { get; } =
    [
        Effect(SoundNames.Tap, 0.16f, r => Room(Mix.Layer(new(Pop(Pitch.Hz("A5"), 0.07f)), new(Envelope.Pluck(Filter.BandPass(NoiseSource.White(0.02f, r), 3500f, 2f), 0.001f, 9f), 0.3f)), 0.15f, 0.08f)),
        Effect(SoundNames.Tab, 0.22f, _ => Room(Arpeggio(["E6", "A6"], 0.045f, 0.09f, Pluck), 0.2f, 0.08f)),
        Effect(SoundNames.Toggle, 0.24f, _ => Room(Mix.Layer(new(Bell(Pitch.Hz("G5"), 0.12f, 1.5f)), new(Bell(Pitch.Hz("D6"), 0.14f, 1f), 0.7f, 0.05f)), 0.15f, 0.05f)),
        Effect(SoundNames.PanelOpen, 0.34f, r => Room(Mix.Layer(new(Envelope.Adsr(Oscillator.Glide(0.22f, 420f, 880f), 0.03f, 0.1f, 0.5f, 0.09f), 0.8f), new(Swish(r, 0.24f, 900f, 3500f), 0.7f)))),
        Effect(SoundNames.PanelClose, 0.34f, r => Room(Mix.Layer(new(Envelope.Adsr(Oscillator.Glide(0.22f, 880f, 420f), 0.03f, 0.1f, 0.5f, 0.09f), 0.8f), new(Swish(r, 0.24f, 3500f, 900f), 0.7f)))),
        Effect(SoundNames.PiecePick, 0.24f, r => Room(Mix.Layer(new(Pop(Pitch.Hz("E5"), 0.1f)), new(Swish(r, 0.12f, 1500f, 3000f), 0.5f)), 0.15f, 0.1f)),
        Effect(SoundNames.PieceDrop, 0.3f, r => Room(Mix.Layer(new(Thump(r, 150f, 0.16f)), new(Pluck(Pitch.Hz("C5"), 0.14f), 0.4f, 0.01f)), 0.2f, 0.12f)),
        Effect(SoundNames.PieceHome, 0.4f, r => Room(Mix.Layer(new(Swish(r, 0.3f, 3000f, 700f), 0.9f), new(Envelope.Pluck(Oscillator.Glide(0.28f, 760f, 380f, Waveform.Triangle), 0.02f, 4f), 0.45f)))),
        Effect(SoundNames.Nope, 0.42f, _ => Room(Filter.LowPass(Arpeggio(["E4", "C4"], 0.14f, 0.16f, (hz, s) => Envelope.Adsr(Oscillator.Tone(s, hz, Waveform.SoftSquare), 0.008f, 0.05f, 0.7f, 0.06f)), 1600f), 0.15f, 0.1f)),
        Effect(SoundNames.PressDown, 0.5f, r => Room(Mix.Layer(new(Filter.LowPass(Envelope.Adsr(Oscillator.Glide(0.42f, 110f, 62f, Waveform.SoftSaw), 0.04f, 0.1f, 0.8f, 0.15f), 600f)), new(Swish(r, 0.4f, 1200f, 300f), 0.6f)), 0.15f, 0.08f)),
        Effect(SoundNames.Squash, 0.4f, r => Room(Mix.Layer(new(Thump(r, 90f, 0.3f)), new(Envelope.Pluck(Filter.BandPassSweep(NoiseSource.Pink(0.28f, r), t => 900f - (2000f * t), 3f), 0.005f, 4f), 1.2f)), 0.15f, 0.1f)),
        Effect(SoundNames.PressUp, 0.5f, r => Room(Mix.Layer(new(Filter.LowPass(Envelope.Adsr(Oscillator.Glide(0.42f, 62f, 120f, Waveform.SoftSaw), 0.06f, 0.1f, 0.8f, 0.15f), 700f)), new(Swish(r, 0.4f, 400f, 1600f), 0.5f)), 0.15f, 0.08f)),
        Effect(SoundNames.PressHold, 1.6f, _ => Envelope.Adsr(Oscillator.Sweep(1.6f, t => 260f * MathF.Pow(3f, t / 1.6f) * (1f + (0.01f * MathF.Sin(MathF.Tau * 6f * t))), Waveform.Triangle), 0.08f, 0.2f, 0.9f, 0.12f)),
        Effect(SoundNames.Reveal, 1.1f, _ => Space.Reverb(Arpeggio(["C6", "E6", "G6", "C7", "E7", "G7"], 0.055f, 0.5f, (hz, s) => Bell(hz, s, 1.6f, 3.01f)), 0.7f, 0.45f, 0.4f)),
        Effect(SoundNames.Whoosh, 0.75f, r => Room(Swish(r, 0.65f, 350f, 2600f, 1.1f), 0.2f, 0.1f)),
        Effect(SoundNames.PickFabric, 0.3f, r => Room(Mix.Layer(new(Swish(r, 0.16f, 2500f, 5000f, 1f), 0.7f), new(Pluck(Pitch.Hz("G5"), 0.18f), 0.8f, 0.03f)), 0.2f, 0.1f)),
        Effect(SoundNames.PickCorset, 0.3f, _ => Room(Arpeggio(["C5", "G5"], 0.06f, 0.16f, Pluck), 0.2f, 0.1f)),
        Effect(SoundNames.PickHarness, 0.36f, _ => Room(Bell(Pitch.Hz("E5"), 0.26f, 1.8f, 3.5f), 0.25f, 0.1f)),
        Effect(SoundNames.PickAccessory, 0.42f, _ => Room(Arpeggio(["B6", "E7"], 0.05f, 0.24f, (hz, s) => Bell(hz, s, 1.2f, 1.41f)), 0.3f, 0.14f)),
        Effect(SoundNames.PickColor, 0.26f, _ => Room(Envelope.Pluck(Oscillator.Glide(0.16f, 480f, 1050f), 0.004f, 5f), 0.2f, 0.1f)),
        Effect(SoundNames.Pose, 0.34f, r => Room(Mix.Layer(new(Swish(r, 0.14f, 1200f, 2800f), 0.8f), new(Pop(Pitch.Hz("E6"), 0.12f), 0.8f, 0.08f)), 0.2f, 0.12f)),
        Effect(SoundNames.Shutter, 0.3f, Shutter),
        Effect(SoundNames.SubscriberTick, 0.1f, _ => Envelope.Pluck(Oscillator.Fm(0.09f, _ => Pitch.Hz("A6"), 2f, t => 0.6f * MathF.Exp(-40f * t), Waveform.Triangle), 0.002f, 6f)),
        Effect(SoundNames.RankFanfare, 2.2f, _ => Fanfare()),
        Effect(SoundNames.NewGirl, 1.6f, r => Space.Reverb(Mix.Layer(new(Swish(r, 0.7f, 600f, 5000f, 0.9f), 0.5f), new(Arpeggio(["G5", "C6", "E6", "G6", "B6", "D7"], 0.09f, 0.6f, (hz, s) => Bell(hz, s, 1f)), 0.9f, 0.25f)), 0.75f, 0.4f, 0.3f)),
        Effect(SoundNames.RewardUnlock, 0.8f, _ => Space.Reverb(Arpeggio(["B5", "E6", "G#6"], 0.08f, 0.45f, (hz, s) => Bell(hz, s, 1.5f, 3.01f)), 0.55f, 0.3f, 0.2f)),
        Effect(SoundNames.AdStart, 0.6f, _ => Room(Arpeggio(["E6", "B5"], 0.12f, 0.32f, (hz, s) => Bell(hz, s, 0.9f)), 0.3f, 0.15f)),
        Effect(SoundNames.AdEnd, 0.6f, _ => Room(Arpeggio(["B5", "E6"], 0.12f, 0.32f, (hz, s) => Bell(hz, s, 0.9f)), 0.3f, 0.15f)),
        .. Enumerable.Range(0, SoundNames.LikeSteps).Select(static i => Effect(SoundNames.Like(i), 0.2f, _ => Room(Pop(Pitch.Hz(LikeNotes[i]), 0.1f), 0.15f, 0.08f))),
    ];

    /// <summary>
    /// Passing false for IsMusic makes Render apply Envelope.Edges and Loudness.Normalise, where
    /// the loop gets NormaliseAverage.
    /// </summary>
    private static SoundRecipe Effect(string name, float seconds, Func<Random, float[]> synthesize) => new(name, seconds, false, synthesize);

    // Two soft clicks of a shutter opening and closing over a little thump of the body.
    private static float[] Shutter(Random random)
    {
        // Each call draws fresh noise from the shared sequence, so the two clicks differ in grain
        // as well as in pitch.
        float[] Click(float hz) => Envelope.Pluck(Filter.HighPass(Filter.BandPass(NoiseSource.White(0.035f, random), hz, 1.2f), 900f), 0.001f, 9f);
        // The parts are built left to right from one random sequence, so reordering them changes
        // the sound even with the same gains and times. The second click, lower and quieter,
        // starts at 0.07 s, after the 0.035 s of noise in the first.
        return Room(Mix.Layer(new(Click(3200f)), new(Thump(random, 180f, 0.08f), 0.5f), new(Click(2400f), 0.8f, 0.07f)), 0.15f, 0.1f);
    }

    // A rising arpeggio of rounded brass and bells, then the chord held.
    private static float[] Fanfare()
    {
        // The low-pass takes the edge off the saw's upper partials: for C5, about 523 Hz, the
        // fifth and sixth lie above 2200 Hz.
        float[] Brass(float hz, float s) => Filter.LowPass(Envelope.Adsr(Oscillator.Tone(s, hz, Waveform.SoftSaw), 0.02f, 0.1f, 0.7f, 0.15f), 2200f);
        var run = Arpeggio(["C5", "E5", "G5"], 0.13f, 0.2f, Brass);
        // Four voices at full gain add up to a loud sum, which the 0.45 in the final mix brings
        // back down.
        var chord = Mix.Layer(new(Brass(Pitch.Hz("C5"), 1.2f)), new(Brass(Pitch.Hz("E5"), 1.2f)), new(Brass(Pitch.Hz("G5"), 1.2f)), new(Brass(Pitch.Hz("C6"), 1.2f)));
        var bells = Arpeggio(["C6", "E6", "G6", "C7"], 0.06f, 0.8f, (hz, s) => Bell(hz, s, 1.2f));
        // Chord and bells enter together at 0.39 s, three steps of 0.13 s, where a fourth note of
        // the run would fall; change the run's step or note count and both offsets must follow.
        // The 1.2 s chord then ends at 1.59 s, and the 0.4 s reverb tail brings it to 1.99 s,
        // inside the 2.2 s declared for RankFanfare.
        return Space.Reverb(Mix.Layer(new(run, 0.8f), new(Envelope.Adsr(chord, 0.02f, 0.2f, 0.8f, 0.6f), 0.45f, 0.39f), new(bells, 0.5f, 0.39f)), 0.65f, 0.35f, 0.4f);
    }
}
