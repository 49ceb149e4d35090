using System.Diagnostics;
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using LacePress.Content.Sound;

namespace Frame.Bench;

/// <summary>
/// The game's sound set: synthesised cold into an empty cache folder, then read back warm the way a second start
/// does; both figures for the whole set, and the music loop alone (what a warm start reads before the menu).
/// </summary>
internal static class SoundBenchmark
{
    /// <summary>What a warm start may spend on sound.</summary>
    private const double WarmBudgetMilliseconds = 50;

    public static int Run(IReadOnlyList<string> args)
    {
        var rounds = BenchArgs.Option(args, "--rounds", 3);
        var log = new Log();
        var c = CultureInfo.InvariantCulture;
        var cold = new List<double>();
        var warm = new List<double>();
        var warmMusic = new List<double>();
        long bytes = 0;
        for (var round = 0; round < rounds; round++)
        {
            var folder = Directory.CreateTempSubdirectory("sound-bench");
            try
            {
                var data = new DataFolder(folder.FullName, log);
                cold.Add(new SoundLibrary(data, log).WarmUp().TotalMilliseconds);
                var start = Stopwatch.GetTimestamp();
                _ = new SoundLibrary(data, log).Clip(SoundNames.Music)!.Samples;
                warmMusic.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                warm.Add(new SoundLibrary(data, log).WarmUp().TotalMilliseconds);
                bytes = folder.EnumerateFiles("*", SearchOption.AllDirectories).Sum(static f => f.Length);
            }
            finally
            {
                folder.Delete(recursive: true);
            }
        }

        var frames = SoundSet.All.Sum(static r => (long)r.Frames);
        Console.WriteLine(string.Create(c, $"Sound set: {SoundSet.All.Count} sounds, {frames / (double)SoundFormat.SampleRate:0.0} s of audio, {bytes / 1048576.0:0.0} MB cached; best of {rounds} rounds."));
        Console.WriteLine(string.Create(c, $"cold synthesis of the whole set: {cold.Min():0} ms"));
        Console.WriteLine(string.Create(c, $"warm load of the whole set:      {warm.Min():0.0} ms"));
        Console.WriteLine(string.Create(c, $"warm load of the music loop:     {warmMusic.Min():0.0} ms"));
        var within = warm.Min() < WarmBudgetMilliseconds;
        Console.WriteLine(within ? "A warm start stays under 50 ms on sound." : "A warm start spends more than 50 ms on sound.");
        return within ? 0 : 1;
    }
}
