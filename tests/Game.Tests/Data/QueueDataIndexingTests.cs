/*
 * Checks the random index picker that avoids its recent picks. The constructor takes the size of
 * the range, the number of picks to remember and a random source. GetIndex draws an index and
 * WriteIndex records one directly, with -1 marking an empty slot.
 */
using Engine.Core;
using LacePress.Persistence;

namespace Game.Tests.GameData;

public sealed class QueueDataIndexingTests
{
    [Fact]
    public void A_memory_not_smaller_than_the_range_is_never_used()
    {
        var queue = new QueueDataIndexing(5, 10, new RandomSource(3));

        Assert.False(queue.isUseQueue);
        var picks = Enumerable.Range(0, 200).Select(_ => queue.GetIndex()).ToList();
        Assert.All(picks, index => Assert.InRange(index, 0, 4));
        // Pairs each pick with the next one. An immediate repeat shows that nothing is being
        // avoided.
        Assert.Contains(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);
        Assert.All(queue.queueIndexing, slot => Assert.Equal(-1, slot));
    }

    [Fact]
    public void Picks_avoid_the_last_ten_distinct_picks()
    {
        // Twelve values with ten remembered leave at least two to choose from.
        var queue = new QueueDataIndexing(12, 10, new RandomSource(11));
        var history = new List<int>();

        for (var i = 0; i < 300; i++)
        {
            var index = queue.GetIndex();
            Assert.DoesNotContain(index, history.AsEnumerable().Reverse().Distinct().Take(10));
            history.Add(index);
        }
    }

    [Fact]
    public void Recorded_picks_shift_the_oldest_out_and_repeats_change_nothing()
    {
        var queue = new QueueDataIndexing(20, 3, new RandomSource(1));

        queue.WriteIndex(4);
        queue.WriteIndex(7);
        queue.WriteIndex(4);
        // The newest pick is at the end. Writing 4 again neither adds it nor moves it.
        Assert.Equal([-1, 4, 7], queue.queueIndexing);

        queue.WriteIndex(9);
        queue.WriteIndex(2);
        // Adding 9 gives 4, 7, 9, and adding 2 then pushes out the 4.
        Assert.Equal([7, 9, 2], queue.queueIndexing);

        queue.ClearQueue();
        Assert.Equal([-1, -1, -1], queue.queueIndexing);
    }

    [Fact]
    public void The_same_seed_gives_the_same_picks()
    {
        static List<int> Picks(int seed)
        {
            var queue = new QueueDataIndexing(15, 10, new RandomSource(seed));
            return Enumerable.Range(0, 30).Select(_ => queue.GetIndex()).ToList();
        }

        Assert.Equal(Picks(42), Picks(42));
        Assert.NotEqual(Picks(42), Picks(43));
    }
}
