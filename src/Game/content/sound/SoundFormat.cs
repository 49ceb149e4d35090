namespace LacePress.Content.Sound;

/// <summary>The format of every generated sound: mono floats at one sample rate.</summary>
public static class SoundFormat
{
    public const int SampleRate = 44100;

    /// <summary>Sample frames in <paramref name="seconds"/>.</summary>
    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));

    public static float Seconds(int frames) => frames / (float)SampleRate;

    /// <summary>Decibels relative to full scale of an amplitude.</summary>
    public static float ToDb(float amplitude) => 20f * MathF.Log10(Math.Max(amplitude, 1e-9f));

    public static float FromDb(float db) => MathF.Pow(10f, db / 20f);
}
