/*
 * Checks the order board in the HUD: its rows list the layers from the bottom up, tick off those
 * placed and give a cue after a wrong stack. Each test fixes the seed, launches three named kinds
 * and drags pieces onto the zone as a player would.
 */
using Game.Tests.Press.Fixtures;
using LacePress.Press;
using LacePress.Tutorial;

namespace Game.Tests.Tutorial;

public sealed class OrderBoardTests
{
    [Fact]
    public void The_board_shows_the_layers_from_the_bottom_in_their_own_colours_and_ticks_each_one_placed()
    {
        using var game = new PressGame(new PressGameOptions { Seed = 4 });
        game.LaunchWith("Lace", "Satin", "Denim");
        var board = Board(game);
        game.Host.Step();

        Assert.Equal(["Lace", "Satin", "Denim"], board.Layers.Select(k => k.Name));
        // Three kinds fill rows 0 to 2, so row 3 has to be hidden.
        Assert.All(board.Rows.Take(3), r => Assert.True(r.Root!.ActiveSelf));
        Assert.False(board.Rows[3].Root!.ActiveSelf);
        Assert.Equal(game.Catalogues.MaterialKinds["Lace"].MainColor.WithAlpha(1f), board.Rows[0].Swatch!.Color);

        game.Drag(game.Free("Lace")!, game.ZoneOnScreen);

        Assert.Equal(1, board.DoneCount);
        Assert.True(board.Rows[0].IsDone);
        Assert.False(board.Rows[1].IsDone);
    }

    [Fact]
    public void A_wrong_layer_flashes_says_try_another_order_and_the_stack_shakes_before_it_goes_home_one_by_one()
    {
        using var game = new PressGame(new PressGameOptions { Seed = 4 });
        var press = game.LaunchWith("Lace", "Satin", "Denim");
        var board = Board(game);
        game.Drag(game.Free("Lace")!, game.ZoneOnScreen);
        var satin = game.Free("Satin")!;
        var denim = game.Free("Denim")!;

        // Denim lands second, where Satin belongs, so row 1 is the one that must flash once Satin
        // completes the stack.
        game.Drag(denim, game.ZoneOnScreen);
        game.Host.Drag(game.ScreenOf(satin), game.ZoneOnScreen, 12);
        // Stops as soon as a row flashes, so the checks below see the stack while its pieces are
        // still in use.
        game.Host.RunUntil(() => board.FlashingRow >= 0, 2f);

        Assert.Equal(1, board.FlashingRow);
        Assert.True(board.SaysTryAgain);
        Assert.Equal(0, board.DoneCount);
        Assert.True(denim.IsUse && satin.IsUse, "the wrong stack went home before the cue");

        // Three pieces leaving one by one have two return steps between them, which follow the
        // shake; half a second is added to let the last one finish.
        game.Host.RunFor(press.WrongOrderShakeTime + (2f * press.WrongOrderReturnStep) + 0.5f);
        Assert.All(press.ListMaterialItems, p => Assert.False(p.IsUse));
        game.Host.RunFor(board.FlashTime);
        Assert.False(board.SaysTryAgain);
        Assert.Contains(satin, press.ListNotUseMaterialItems);
    }

    private static OrderBoard Board(PressGame game) => game.Hud!.GameObject.GetComponentInChildren<OrderBoard>(true)!;
}
