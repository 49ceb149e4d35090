using Engine.Hosting;
using Game.Tests.Flow;
using LacePress.App;
using LacePress.Persistence;

namespace Game.Tests.Scenarios;

/// <summary>The start-up sequence as the loading screen sees it: the bar's values, their timing and what the start resets.</summary>
public sealed class LoadingBarTests
{
    /// <summary>Boots the game, recording every bar value with the game time it was published at.</summary>
    private static (List<(float Time, float Value)> Bar, BootedGame Game) Boot(Action<HeadlessHost>? prepare = null)
    {
        var bar = new List<(float Time, float Value)>();
        var game = new BootedGame(3, string.Empty, host =>
        {
            prepare?.Invoke(host);
            host.World.Container.Resolve<PreloadSignals>().ChangeProgress += v => bar.Add((host.World.Time.UnscaledTime, v));
        });
        return (bar, game);
    }

    [Fact]
    public void The_loading_bar_never_moves_backwards_never_passes_full_and_ends_full()
    {
        var (bar, game) = Boot();
        using var _ = game;
        var values = bar.Select(b => b.Value).ToList();

        Assert.NotEmpty(values);
        for (var i = 1; i < values.Count; i++)
        {
            Assert.True(values[i] >= values[i - 1], $"the bar went from {values[i - 1]} back to {values[i]} at report {i}: {string.Join(", ", values)}");
        }

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void With_the_sdk_ready_the_bar_steps_from_a_tenth_to_a_half_a_quarter_second_apart_then_warms_up_every_panel()
    {
        // The shipped stage skips the panel warm-up; this start turns it on the way the stage record would.
        var (bar, game) = Boot(host => PanelWarmUp.TurnOn(host.World));
        using var _ = game;

        float[] sdkSteps = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f];
        var first = bar.FindIndex(b => MathF.Abs(b.Value - 0.2f) < 1e-4f) - 1;
        Assert.True(first >= 0, string.Join(", ", bar));
        var steps = bar.Skip(first).Take(sdkSteps.Length).ToList();
        Assert.Equal(sdkSteps, steps.Select(s => s.Value), (a, b) => MathF.Abs(a - b) < 1e-4f);
        foreach (var (earlier, later) in steps.Zip(steps.Skip(1)))
        {
            Assert.InRange(later.Time - earlier.Time, 0.25f - 1e-4f, 0.25f + HeadlessHost.DefaultFrameDelta + 1e-4f);
        }

        // The warm-up reports 0/11 … 9/11 of its share; the last panel reports no fraction of its own.
        var scenes = DataPreloader.WarmUpScenes.Length;
        var warmUp = Enumerable.Range(0, scenes - 1).Select(i => 0.5f + (0.4f * i / scenes));
        Assert.All(warmUp, expected => Assert.Contains(bar, b => MathF.Abs(b.Value - expected) < 1e-4f));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(null, true)]
    public void The_saved_sound_choice_stands_after_a_start_and_a_fresh_store_has_sound_on(int? saved, bool on)
    {
        var (_, game) = Boot(host =>
        {
            if (saved is { } value)
            {
                host.Store.SetInt(SaveData.CONST_SOUND, value);
            }
        });
        using var _ = game;

        Assert.Equal(on, SaveData.Of(game.World)!.Sound);
    }
}
