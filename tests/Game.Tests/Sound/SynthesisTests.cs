/*
 * Checks the generated sounds as arrays of samples, then the cache and the looping music built on
 * them. RenderedSet renders the whole set once and shares the arrays between the tests, which must
 * therefore only read them. The cache test opens two libraries over one folder in turn, and the
 * last test runs GameSound on a headless host with a recording backend.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace Game.Tests.Sound;

/// <summary>The generated sound set: deterministic, clean at both ends, under the peak ceiling, of one loudness, and a seamless loop.</summary>
public sealed class SynthesisTests(SynthesisTests.RenderedSet set) : IClassFixture<SynthesisTests.RenderedSet>
{
    public static TheoryData<string> Effects => [.. SoundEffects.All.Select(static r => r.Name)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_starts_and_ends_at_silence_under_the_peak_ceiling(string name)
    {
        var samples = set.Samples[name];

        Assert.True(Loudness.PeakDb(samples) <= Loudness.PeakCeilingDb, $"{name} peaks at {Loudness.PeakDb(samples):0.00} dBFS");
        // A clip that begins or ends away from zero is heard as a click. The limit of 0.0001 of
        // full scale is about -80 dBFS.
        Assert.True(Math.Abs(samples[0]) < 1e-4f && Math.Abs(samples[^1]) < 1e-4f, $"{name} starts at {samples[0]} and ends at {samples[^1]}");
        Assert.True(samples.Length <= SoundFormat.Frames(2.5f), $"{name} is {SoundFormat.Seconds(samples.Length):0.00} s long");
    }

    [Fact]
    public void The_effects_are_within_a_few_decibels_of_each_other()
    {
        var loudness = SoundEffects.All.ToDictionary(static r => r.Name, r => Loudness.ShortTermDb(set.Samples[r.Name]));

        // The spread is the loudest effect minus the quietest, so one outlier is enough to fail:
        // -18 and -23 dB are 5 apart and exceed the limit of 4.
        var spread = loudness.Values.Max() - loudness.Values.Min();

        Assert.True(spread <= 4f, $"loudness spread {spread:0.0} dB: {string.Join(", ", loudness.Select(p => $"{p.Key} {p.Value:0.0}"))}");
    }

    /// <summary>
    /// Only names whose samples depend on the seed belong here, since a recipe that ignores it
    /// would fail the second check.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.Shutter)]
    [InlineData(SoundNames.Whoosh)]
    public void The_same_seed_makes_the_same_samples_and_another_seed_other_ones(string name)
    {
        var recipe = SoundSet.Find(name)!;

        Assert.Equal(set.Samples[name], recipe.Render(SoundSet.DefaultSeed));
        Assert.NotEqual(set.Samples[name], recipe.Render(SoundSet.DefaultSeed + 1));
    }

    [Fact]
    public void The_music_is_about_a_minute_and_loops_without_a_seam()
    {
        var music = set.Samples[SoundNames.Music];
        // Holds the size of each jump between neighbouring samples, the measure that the seam is
        // compared with.
        var steps = Enumerable.Range(1, music.Length - 1).Select(i => Math.Abs(music[i] - music[i - 1])).ToArray();
        // Takes the 99th percentile and not the maximum, so a few extreme jumps do not loosen the
        // limit. Of 1000 sorted steps it picks index 990, with nine above it.
        var typical = steps.Order().ElementAt(steps.Length * 99 / 100);

        Assert.InRange(SoundFormat.Seconds(music.Length), 50f, 70f);
        Assert.True(Math.Abs(music[0] - music[^1]) <= typical, $"the seam jumps {Math.Abs(music[0] - music[^1])}, a loud step inside is {typical}");
        Assert.True(Loudness.PeakDb(music) <= Loudness.PeakCeilingDb);
        Assert.True(Loudness.AverageDb(music) > -30f, "the music is nearly silent");
        // The mean of the samples is their constant offset from zero, which should be practically
        // nothing.
        Assert.True(Math.Abs(music.Average()) < 1e-4f, $"the music is offset by {music.Average()}");
    }

    [Fact]
    public void The_cache_gives_back_the_synthesised_samples_and_a_library_never_makes_a_sound_nobody_plays()
    {
        var folder = Directory.CreateTempSubdirectory("sound-cache").FullName;
        try
        {
            using var world = new World(1);
            var data = new Engine.Storage.DataFolder(folder, world.Log);
            var cold = new SoundLibrary(data, world.Log);
            var clip = cold.Clip(SoundNames.Tap)!;
            Assert.False(clip.IsGenerated);
            Assert.Equal(set.Samples[SoundNames.Tap], clip.Samples);

            // A second library over the same folder has to find what the first one wrote there.
            var warm = new SoundLibrary(data, world.Log);
            Assert.Equal(set.Samples[SoundNames.Tap], warm.Clip(SoundNames.Tap)!.Samples);
            // Only one clip was asked for, so the first library generated one and loaded none, and
            // the second did the reverse. Preparing the rest of the set in advance would raise
            // these counts.
            Assert.Equal((1, 0), (cold.Cache.Generated, cold.Cache.Loaded));
            Assert.Equal((0, 1), (warm.Cache.Generated, warm.Cache.Loaded));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_music_loops_on_one_voice_and_dips_under_a_fanfare()
    {
        using var host = new HeadlessHost(1);
        var world = host.World;
        var recorder = new RecordingAudioBackend();
        world.GetSystem<AudioSystem>().UseBackend(recorder);
        var sound = GameSound.Install(world, null);
        sound.StartMusic();
        var music = sound.Channels!.Music;
        // Volume and length are read before the fanfare, as the reference for the dip, the
        // recovery and the running time.
        var full = music.Volume;
        var length = music.Clip!.Length;

        host.RunFor(0.5f);
        sound.PlayFanfare(SoundNames.RankFanfare);
        host.RunFor(0.5f);
        Assert.True(sound.Channels.IsDucked);
        Assert.True(music.Volume < full * 0.5f, $"music at {music.Volume} under the fanfare");
        // Runs for at least one more full length of the clip. With the second already played, the
        // music passes its end and has to loop.
        for (var t = 0f; t < length; t += 0.5f)
        {
            host.RunFor(0.5f);
        }

        Assert.False(sound.Channels.IsDucked);
        Assert.Equal(full, music.Volume, 3);
        // One start and no stop mean that the loop happens inside a single voice; restarting the
        // clip at its end would count twice.
        Assert.Equal(1, recorder.Count(SoundNames.Music));
        Assert.DoesNotContain(recorder.Stopped, v => v.Clip.Name == SoundNames.Music);
        Assert.True(music.IsPlaying);
    }

    /// <summary>Every sound of the set rendered once with the game's seed.</summary>
    public sealed class RenderedSet
    {
        /// <summary>
        /// Recipes are rendered in parallel, so they must not share changing state. Names must be
        /// unique, or building the dictionary fails.
        /// </summary>
        public Dictionary<string, float[]> Samples { get; } =
            SoundSet.All.AsParallel().ToDictionary(static r => r.Name, static r => r.Render(SoundSet.DefaultSeed));
    }
}
