/*
 * Plays a hundred levels in one booted game and samples the live behaviour count at each report
 * line, to catch objects that pile up.
 */
using LacePress.App.Autoplay;

namespace Game.Tests.Scenarios;

public sealed class LiveObjectsTests
{
    [Fact]
    public void A_hundred_levels_leave_the_live_behaviours_flat()
    {
        using var game = new BootedGame(7, string.Empty);
        var counts = new List<int>();

        var run = Autoplay.PlayLevels(game.Host, 100, _ => counts.Add(game.World.BehaviourCount));

        Assert.True(run.Succeeded, $"{run.Levels.Count} levels played: {run.Levels[^1]}");
        // Index 4 holds level 5; from 200 behaviours there, the limit is 210.
        var afterFive = counts[4];
        Assert.True(counts[^1] <= afterFive * 1.05, $"live behaviours after level 5: {afterFive}, after level 100: {counts[^1]}");
    }
}
