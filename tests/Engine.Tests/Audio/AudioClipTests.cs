/*
 * Checks that a generated audio clip knows its length before any samples exist and calls its
 * generator only once.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    /// <summary>
    /// The generator returns four samples: a shorter clip cuts them off, and a longer one is filled
    /// with zeros.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0.1f, 0.2f, 0.3f, 0.4f })]
    [InlineData(2, new[] { 0.1f, 0.2f })]
    [InlineData(6, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0f, 0f })]
    public void A_generated_clip_announces_its_length_and_makes_its_samples_once_when_first_read(int frames, float[] expected)
    {
        var calls = 0;
        var clip = AudioClip.Generated("tone", frames, () =>
        {
            calls++;
            return [0.1f, 0.2f, 0.3f, 0.4f];
        }, sampleRate: 4);

        Assert.Equal(frames / 4f, clip.Length);
        Assert.False(clip.IsGenerated);
        Assert.Equal(0, calls);
        Assert.Equal(expected, clip.Samples);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsGenerated);
        Assert.Equal(1, calls);
    }
}
