namespace LacePress.Content.Sound;

/// <summary>The shapes an oscillator can make; the soft ones suit the game's pastel sound.</summary>
public enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A rounded saw: the first six partials only, so it never buzzes.</summary>
    SoftSaw,

    /// <summary>A rounded square: odd partials up to the seventh.</summary>
    SoftSquare,
}
