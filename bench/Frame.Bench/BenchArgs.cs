using System.Globalization;

namespace Frame.Bench;

/// <summary>The benchmarks' "--name N" options: positive whole numbers, the default when missing or not one.</summary>
internal static class BenchArgs
{
    public static int Option(IReadOnlyList<string> args, string name, int fallback)
    {
        var i = args.ToList().IndexOf(name);
        return i >= 0 && i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }
}
