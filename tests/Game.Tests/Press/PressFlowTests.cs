/*
 * Plays the default press stage from launch to end by dragging the pieces in combination order,
 * then checks that it completes once, shows the bra and moves on to the next module without
 * errors.
 */
using Game.Tests.Press.Fixtures;

namespace Game.Tests.Press;

public sealed class PressFlowTests
{
    [Fact]
    public void Right_order_completes_the_stage_once_and_shows_the_bra()
    {
        using var game = new PressGame();
        var press = game.Launch();
        var completions = 0;
        press.OnComplete += () => completions++;
        var bra = press.Brassiere;
        Assert.NotNull(bra);
        Assert.False(bra.ActiveSelf);

        foreach (var kind in game.Combination)
        {
            game.Drag(game.Free(kind)!, game.ZoneOnScreen);
        }

        Assert.True(game.Host.RunUntil(() => completions > 0, 5f));
        // Two more seconds give a repeated completion time to reach the counter.
        game.Host.RunFor(2f);
        Assert.Equal(1, completions);
        Assert.True(bra.ActiveSelf);
        Assert.Empty(press.ListMaterialItems);
        Assert.Equal(1, game.Modules.IndexModule);
        Assert.Equal(string.Empty, game.Errors);
    }
}
