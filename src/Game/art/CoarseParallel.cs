namespace LacePress.Art;

/// <summary>
/// Runs a loop in a few large slices, one per core, the calling thread taking the last slice: no spinning worker
/// waits for tiny items, and on one core the loop simply runs on the caller.
/// </summary>
public static class CoarseParallel
{
    /// <summary>Calls <paramref name="body"/> once for every index in [0, <paramref name="count"/>), in slices of at least <paramref name="minSlice"/>.</summary>
    public static void For(int count, int minSlice, Action<int> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var slices = Math.Clamp(count / Math.Max(1, minSlice), 1, Environment.ProcessorCount);
        if (slices == 1)
        {
            Run(0, count, body);
            return;
        }

        var workers = new Task[slices - 1];
        for (var s = 0; s < workers.Length; s++)
        {
            var (from, to) = Slice(s, slices, count);
            workers[s] = Task.Run(() => Run(from, to, body));
        }

        var (lastFrom, lastTo) = Slice(slices - 1, slices, count);
        Run(lastFrom, lastTo, body);
        Task.WhenAll(workers).GetAwaiter().GetResult();
    }

    private static (int From, int To) Slice(int slice, int slices, int count) =>
        ((int)((long)count * slice / slices), (int)((long)count * (slice + 1) / slices));

    private static void Run(int from, int to, Action<int> body)
    {
        for (var i = from; i < to; i++)
        {
            body(i);
        }
    }
}
