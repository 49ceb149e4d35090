namespace LacePress.Content.Sound;

/// <summary>
/// One sound of the game: its name, its exact length (known before it is made, so a clip can be announced
/// without synthesising it) and the synthesis from a seeded random sequence.
/// </summary>
/// <param name="Name">The clip name, also the cache file name.</param>
/// <param name="Seconds">The length every synthesis is fitted to.</param>
/// <param name="IsMusic">A loop of the music channel (seamless; not normalised like the effects).</param>
/// <param name="Synthesize">Makes the samples from the sound's own random sequence.</param>
public sealed record SoundRecipe(string Name, float Seconds, bool IsMusic, Func<Random, float[]> Synthesize)
{
    /// <summary>The music's average loudness, in dBFS; the music channel's volume sets it further below the effects.</summary>
    public const float MusicTargetDb = -19f;

    public int Frames => SoundFormat.Frames(Seconds);

    /// <summary>The finished samples for <paramref name="baseSeed"/>: synthesised, fitted to the length, an effect given
    /// clean edges, and brought to the loudness of its kind under the peak ceiling.</summary>
    public float[] Render(int baseSeed)
    {
        var samples = Synthesize(Art.ArtSeed.Random("sound/" + Name, baseSeed));
        var fitted = new float[Frames];
        Array.Copy(samples, fitted, Math.Min(samples.Length, fitted.Length));
        return IsMusic
            ? Loudness.NormaliseAverage(fitted, MusicTargetDb)
            : Loudness.Normalise(Envelope.Edges(fitted));
    }
}
