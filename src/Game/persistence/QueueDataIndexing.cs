using Engine.Core;

namespace LacePress.Persistence;

/// <summary>
/// Random index picker in [0, <see cref="lengthMaxElements"/>) that avoids its last <see cref="lengthQueue"/>
/// distinct picks. With a memory as large as the range or larger it never avoids anything (plain uniform picks).
/// </summary>
public sealed class QueueDataIndexing
{
    private const int EmptySlot = -1;

    private readonly RandomSource _random;

    public QueueDataIndexing(int lengthMaxElements, int lengthQueue, RandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.lengthMaxElements = Math.Max(0, lengthMaxElements);
        this.lengthQueue = Math.Max(0, lengthQueue);
        _random = random;
        isUseQueue = this.lengthQueue < this.lengthMaxElements;
        queueIndexing = new int[this.lengthQueue];
        ClearQueue();
    }

    public int lengthQueue { get; }

    public int lengthMaxElements { get; }

    public bool isUseQueue { get; }

    /// <summary>The remembered picks, oldest first; empty slots hold -1.</summary>
    public int[] queueIndexing { get; }

    public int GetIndex()
    {
        if (!isUseQueue)
        {
            return _random.Range(0, lengthMaxElements);
        }

        var free = new List<int>(lengthMaxElements);
        for (var i = 0; i < lengthMaxElements; i++)
        {
            if (!IsHaveIndex(i, queueIndexing))
            {
                free.Add(i);
            }
        }

        var index = free[_random.Range(0, free.Count)];
        WriteIndex(index);
        return index;
    }

    /// <summary>Remembers a pick made elsewhere; the oldest pick falls out. A pick already remembered changes nothing.</summary>
    public void WriteIndex(int index)
    {
        if (!isUseQueue || queueIndexing.Length == 0 || IsHaveIndex(index, queueIndexing))
        {
            return;
        }

        Array.Copy(queueIndexing, 1, queueIndexing, 0, queueIndexing.Length - 1);
        queueIndexing[^1] = index;
    }

    public void ClearQueue() => Array.Fill(queueIndexing, EmptySlot);

    public static bool IsHaveIndex(int index, int[] arrayIndexing) => Array.IndexOf(arrayIndexing, index) >= 0;
}
