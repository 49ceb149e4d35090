using LacePress.App;

namespace Game.Tests.Scenarios;

public sealed class LoadingBarTests
{
    [Fact]
    public void The_loading_bar_never_moves_backwards_and_ends_full()
    {
        var values = new List<float>();
        using var game = new BootedGame(3, string.Empty, world => world.Container.Resolve<PreloadSignals>().ChangeProgress += values.Add);

        Assert.NotEmpty(values);
        for (var i = 1; i < values.Count; i++)
        {
            Assert.True(values[i] >= values[i - 1], $"the bar went from {values[i - 1]} back to {values[i]} at report {i}: {string.Join(", ", values)}");
        }

        Assert.Equal(1f, values[^1]);
        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
    }
}
