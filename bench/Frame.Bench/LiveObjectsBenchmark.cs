using System.Globalization;
using Engine.Hosting;
using LacePress.App.Autoplay;

namespace Frame.Bench;

/// <summary>
/// The real game on the headless host plays many levels; after every level the live behaviours (templates'
/// included) are counted. Prints the count after the fifth level and after the last, their ratio, and the types
/// that grew most in between.
/// </summary>
internal static class LiveObjectsBenchmark
{
    private const int BaseLevel = 5;

    public static int Run(IReadOnlyList<string> args)
    {
        var levels = Math.Max(BaseLevel + 1, BenchArgs.Option(args, "--levels", 100));
        using var host = new HeadlessHost(seed: 1, screenWidth: BenchWindow.Width, screenHeight: BenchWindow.Height);
        GameBench.Boot(host.World, host.DataFolder, new Dictionary<string, string>());
        var counts = new List<int>();
        IReadOnlyDictionary<string, int>? atBase = null;
        var run = Autoplay.PlayLevels(host, levels, _ =>
        {
            counts.Add(host.World.BehaviourCount);
            if (counts.Count == BaseLevel)
            {
                atBase = host.World.BehaviourCensus();
            }
        });

        var c = CultureInfo.InvariantCulture;
        if (!run.Succeeded || atBase is null)
        {
            Console.Error.WriteLine(string.Create(c, $"live objects benchmark: only {counts.Count} of {levels} levels were played."));
            return 1;
        }

        var last = host.World.BehaviourCensus();
        Console.WriteLine(string.Create(c, $"Live behaviours after level {BaseLevel}: {counts[BaseLevel - 1]}; after level {levels}: {counts[^1]}; ratio {(double)counts[^1] / counts[BaseLevel - 1]:0.000}"));
        Console.WriteLine(string.Create(c, $"  per level after the {BaseLevel}th: {(counts[^1] - counts[BaseLevel - 1]) / (double)(levels - BaseLevel):+0.0;-0.0;0}"));
        var growth = last.Select(p => (Type: p.Key, Delta: p.Value - atBase.GetValueOrDefault(p.Key)))
            .Where(static g => g.Delta != 0)
            .OrderByDescending(static g => Math.Abs(g.Delta))
            .Take(10);
        foreach (var (type, delta) in growth)
        {
            Console.WriteLine(string.Create(c, $"    {type}: {delta:+0;-0}"));
        }

        return 0;
    }
}
