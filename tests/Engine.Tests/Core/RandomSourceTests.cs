/*
 * Checks that `RandomSource` repeats its draws for a given seed and keeps to its range bounds.
 * Fixed seeds make every run the same, so a failure can be reproduced.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public class RandomSourceTests
{
    [Fact]
    public void The_same_seed_gives_the_same_draws_and_reseeding_starts_over()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var other = new RandomSource(43);

        var first = Draws(a);
        Assert.Equal(first, Draws(b));
        Assert.NotEqual(first, Draws(other));

        a.Reseed(42);
        Assert.Equal(first, Draws(a));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_value(int min, int max)
    {
        var random = new RandomSource(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }

        // All draws were within bounds, so as many distinct values as the range is wide means that
        // none was missed: -5 to 5 must give 10.
        Assert.Equal(max - min, seen.Count);
    }

    [Fact]
    public void Empty_ranges_return_the_minimum()
    {
        var random = new RandomSource(1);

        Assert.Equal(4, random.Range(4, 4));
        // An upper bound below the lower one counts as empty too, and does not throw.
        Assert.Equal(4, random.Range(4, 2));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
    }

    private static List<uint> Draws(RandomSource random) => Enumerable.Range(0, 8).Select(_ => random.NextUInt()).ToList();
}
