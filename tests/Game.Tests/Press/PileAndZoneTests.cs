/*
 * Exercises the piles on the table and the stack in the press zone through simulated taps and
 * drags. Each test launches a stage with its own list of kinds, whose order is also the right
 * stacking order, moves pieces with PressGame's helpers, and then reads the state of the module,
 * the zone and the pieces. Those helpers wait for flights to end, so the checks see pieces at
 * rest. In Tap mode a touch sends a piece to the zone or takes the top one back; in Press mode
 * pieces are dragged.
 */
using Game.Tests.Press.Fixtures;
using LacePress.Press;

namespace Game.Tests.Press;

public sealed class PileAndZoneTests
{
    [Fact]
    public void Repeated_kinds_share_a_pile_whose_lower_pieces_are_blocked()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap });
        var press = game.LaunchWith("Lace", "Satin", "Lace", "Denim");

        // Four pieces but only three kinds, so three piles are needed; the layout at index 2 is
        // active and the one at index 1 is not.
        Assert.Equal(4, press.ListMaterialItems.Count);
        Assert.True(press.PointsGenerationPoints[2].GameObject.ActiveSelf);
        Assert.False(press.PointsGenerationPoints[1].GameObject.ActiveSelf);
        var laces = press.ListMaterialItems.Where(p => p.GameObject.Name == "Lace").ToList();
        Assert.Equal(2, laces.Count);
        // Pieces of one kind are listed from the bottom of the pile up; the link and height checks
        // below confirm that order.
        var (lower, upper) = (laces[0], laces[1]);
        Assert.Same(lower, upper.PrevMaterialItem);
        Assert.True(lower.IsBlockTake);
        Assert.False(upper.IsBlockTake);
        Assert.True(upper.Transform.Position.Y > lower.Transform.Position.Y);
        // Sorted by name the kinds are Denim, Lace, Satin, and only Lace occurs twice, which gives
        // 1, 2, 1.
        Assert.Equal([1, 2, 1], press.DataMaterialInfo.OrderBy(d => d.MaterialInfo.Name).Select(d => d.CountDefault));

        // A tap on the part of the lower piece that shows takes nothing.
        game.Tap(game.ScreenOf(lower.Transform.Position + new System.Numerics.Vector3(0f, 0f, -0.17f)));
        Assert.Equal(0, game.Zone.Count);

        game.Tap(game.ScreenOf(upper));
        Assert.Equal(1, game.Zone.Count);
        // Once the upper piece has left the pile, the lower one becomes free to take.
        Assert.False(lower.IsBlockTake);

        // Taken back, the upper piece blocks the lower one again once it is home.
        game.Tap(game.ZoneOnScreen);
        game.Settle();
        Assert.Equal(0, game.Zone.Count);
        Assert.True(lower.IsBlockTake);
        Assert.Contains(upper, press.ListNotUseMaterialItems);
    }

    [Fact]
    public void A_piece_on_its_pile_is_taken_even_where_the_zone_reaches_over_it()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap });
        game.LaunchWith("Lace", "Satin", "Denim");
        foreach (var box in game.Zone.GameObject.GetComponentsInChildren<Engine.Physics.BoxCollider>())
        {
            // Wide and just under the table: the ray to a pile passes through it behind the piece.
            box.Center = new System.Numerics.Vector3(0f, -0.1f, 0f);
            // In its local space the box now reaches 25 units to each side and from -0.15 to -0.05
            // in height.
            box.Size = new System.Numerics.Vector3(50f, 0.1f, 50f);
        }

        game.Tap(game.ScreenOf(game.Free("Lace")!));
        game.Settle();
        Assert.Equal(1, game.Zone.Count);

        // Over the zone itself a tap still takes the top piece back.
        game.Tap(game.ZoneOnScreen);
        game.Settle();
        Assert.Equal(0, game.Zone.Count);
    }

    [Fact]
    public void Wrong_order_sends_every_piece_home_and_resets_the_counts()
    {
        using var game = new PressGame();
        var press = game.LaunchWith("Lace", "Satin", "Denim");
        var updates = new List<int[]>();
        game.Signals.Module.OnUpdateDataMaterial += Record;
        try
        {
            // Home positions are noted before the first drag, to compare with where the pieces end
            // up.
            var starts = press.ListMaterialItems.ToDictionary(p => p, p => p.Transform.Position);
            game.Drag(game.Free("Satin")!, game.ZoneOnScreen);
            game.Drag(game.Free("Lace")!, game.ZoneOnScreen);
            // Satin before Lace is already wrong, yet both stay, because the order is judged only
            // when the third piece fills the stack.
            Assert.Equal(2, game.Zone.Count);
            // A kind's count is what is left to take: Lace started at 1 and its only piece is in
            // the zone.
            Assert.Equal(0, press.DataMaterialInfo.Single(d => d.MaterialInfo.Name == "Lace").Count);

            game.Drag(game.Free("Denim")!, game.ZoneOnScreen);
            // Gives the flights home and the reset that follows extra time to finish.
            game.Host.RunFor(0.5f);

            Assert.Equal(0, game.Zone.Count);
            Assert.False(press.IsCompletePressModule);
            Assert.Equal(3, press.ListNotUseMaterialItems.Count);
            Assert.All(press.ListMaterialItems, p =>
            {
                Assert.False(p.IsUse);
                Assert.True(System.Numerics.Vector3.Distance(starts[p], p.Transform.Position) < 1e-3f);
            });
            Assert.All(press.DataMaterialInfo, d => Assert.Equal(d.CountDefault, d.Count));
            // The last update event must carry the restored counts, so that listeners see the
            // reset too.
            Assert.Equal([1, 1, 1], updates[^1]);
            // Input must be open again, or the second attempt below could not place anything.
            Assert.False(press.IsBlockUseReturn);

            // The player can start again and finish.
            foreach (var kind in game.Combination)
            {
                game.Drag(game.Free(kind)!, game.ZoneOnScreen);
            }

            Assert.True(press.IsCompletePressModule);
        }
        finally
        {
            game.Signals.Module.OnUpdateDataMaterial -= Record;
        }

        // Copies the counts into a new array at each event, so later changes to the data cannot
        // alter what was recorded.
        void Record(PressModule.DataMaterialItem[] data) => updates.Add([.. data.Select(d => d.Count)]);
    }

    [Theory]
    [InlineData(TypeGamePlayMaterial.Tap, 0)]
    [InlineData(TypeGamePlayMaterial.Press, 1)]
    public void Touching_the_zone_takes_the_top_piece_back_only_when_allowed(TypeGamePlayMaterial mode, int stackAfterTouch)
    {
        using var game = new PressGame(new PressGameOptions { Mode = mode });
        var press = game.LaunchWith("Lace", "Satin", "Denim");
        var lace = game.Free("Lace")!;
        // The first piece has to be placed with the gesture that the mode understands.
        if (mode == TypeGamePlayMaterial.Tap)
        {
            game.Tap(game.ScreenOf(lace));
        }
        else
        {
            game.Drag(lace, game.ZoneOnScreen);
        }

        Assert.Equal(1, game.Zone.Count);
        game.Tap(game.ZoneOnScreen);
        game.Settle();

        // In drag mode the zone gives nothing back until the full stack has been checked.
        Assert.Equal(stackAfterTouch, game.Zone.Count);
        // With the stack at 0 the piece must be back on the free list, and with it at 1 it must be
        // absent; the equality checks both directions.
        Assert.Equal(stackAfterTouch == 0, press.ListNotUseMaterialItems.Contains(lace));
        Assert.Equal(stackAfterTouch == 0, !lace.IsUse);
    }

    [Fact]
    public void Take_backs_keep_the_stack_positions_consecutive()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap });
        // Four kinds are launched but only three end up stacked, so the stack is never full and no
        // order check clears it.
        game.LaunchWith("Lace", "Satin", "Denim", "Woven");
        game.Tap(game.ScreenOf(game.Free("Lace")!));
        game.Tap(game.ScreenOf(game.Free("Satin")!));
        game.Tap(game.ZoneOnScreen);
        game.Tap(game.ScreenOf(game.Free("Satin")!));
        game.Tap(game.ScreenOf(game.Free("Denim")!));

        // Satin is placed, taken back and placed again; it must get index 1 both times, so that
        // Denim follows with 2.
        Assert.Equal([0, 1, 2], game.Zone.ListMaterialItems.Select(p => p.IndexQueue));
        var heights = game.Zone.ListMaterialItems.Select(p => p.Transform.Position.Y).ToList();
        // A piece's final height is the distance between neighbours in the stack.
        var step = game.Zone.ListMaterialItems[0].EndScaleY;
        Assert.Equal(heights[0] + step, heights[1], 3);
        Assert.Equal(heights[0] + (2 * step), heights[2], 3);
        // With three pieces lying, the next one would land three steps above the base of the
        // stack.
        Assert.Equal(game.Zone.Transform.Position.Y + game.Zone.PositionMagnitudePress.Y + (3 * step), game.Zone.LastHeightMaterial(), 4);
    }

    [Fact]
    public void The_zone_checks_only_a_full_stack_and_hovers_over_an_empty_one()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap });
        var press = game.LaunchWith("Lace", "Satin", "Denim");
        var zone = game.Zone;
        // An empty zone uses its catch-up offset in place of the stack's base offset.
        Assert.Equal(zone.Transform.Position.Y + zone.PositionCatchUp.Y, zone.LastHeightMaterial(), 4);
        var fails = 0;
        game.Signals.Zone.OnFailedComboMaterials += Fail;
        try
        {
            game.Tap(game.ScreenOf(game.Free("Satin")!));
            game.Tap(game.ScreenOf(game.Free("Denim")!));
            // Satin and Denim are out of order, but two of three pieces do not trigger the check.
            Assert.Equal(0, fails);
            Assert.Equal(2, zone.Count);

            game.Tap(game.ScreenOf(game.Free("Lace")!));
            Assert.Equal(1, fails);
            Assert.False(zone.IsComplete);
        }
        finally
        {
            game.Signals.Zone.OnFailedComboMaterials -= Fail;
        }

        // The failed pieces are home again by now, because the last tap waited for their flights,
        // so Free can find them.
        foreach (var kind in game.Combination)
        {
            Assert.True(zone.IsRuleCombo(game.Free(kind)));
            game.Tap(game.ScreenOf(game.Free(kind)!));
        }

        Assert.True(zone.IsComplete);
        // A complete stack has no next position, so even the first piece of the combination no
        // longer fits.
        Assert.False(zone.IsRuleCombo(press.ListMaterialItems[0]));

        void Fail() => fails++;
    }

    [Fact]
    public void With_the_level_rule_only_the_next_kind_can_be_picked_up()
    {
        using var game = new PressGame(new PressGameOptions { Mode = TypeGamePlayMaterial.Tap, LevelRule = true });
        var press = game.LaunchWith("Lace", "Satin", "Denim");
        var touches = 0;
        game.Signals.Module.OnTouchDown += Touch;
        try
        {
            game.Tap(game.ScreenOf(game.Free("Denim")!));
            // The touch is still reported although Denim, third in the combination, is refused.
            Assert.Equal(1, touches);
            Assert.Equal(0, game.Zone.Count);

            game.Tap(game.ScreenOf(game.Free("Lace")!));
            Assert.Equal(1, game.Zone.Count);
            Assert.DoesNotContain(press.ListNotUseMaterialItems, p => p.GameObject.Name == "Lace");
        }
        finally
        {
            game.Signals.Module.OnTouchDown -= Touch;
        }

        void Touch() => touches++;
    }

    [Fact]
    public void A_piece_let_go_outside_the_zone_flies_back_to_its_pile()
    {
        using var game = new PressGame();
        var press = game.LaunchWith("Lace", "Satin");
        var lace = game.Free("Lace")!;
        var home = lace.Transform.Position;

        game.Drag(lace, game.TableOnScreen);

        Assert.Equal(0, game.Zone.Count);
        Assert.False(lace.IsUse);
        Assert.True(System.Numerics.Vector3.Distance(home, lace.Transform.Position) < 1e-3f);
        Assert.Contains(lace, press.ListNotUseMaterialItems);
        // The scale must return along with the position, since a piece may change size on its way.
        Assert.Equal(lace.DefaultScale, lace.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_points_the_tutorial_at_the_top_pieces_and_the_press(bool tutorialDone)
    {
        using var game = new PressGame(new PressGameOptions { TutorialDone = tutorialDone });
        // Lace occurs twice, so the test can tell the top piece of a pile from the one beneath it.
        var press = game.LaunchWith("Lace", "Satin", "Lace");
        var container = game.World.Container;

        // The press is bound as the end target whether or not the tutorial is done.
        Assert.Same(press.DecorPressDown, container.Resolve<Engine.Core.GameObject>(PressModule.EndTutorialTargetKey));
        // The start target exists only while the tutorial is still to be played.
        Assert.Equal(!tutorialDone, container.HasBinding(typeof(Engine.Core.GameObject), PressModule.StartTutorialTargetKey));
        if (!tutorialDone)
        {
            // Free skips blocked pieces, so this is the upper Lace and not the first one in the
            // list.
            Assert.Same(game.Free("Lace")!.GameObject, container.Resolve<Engine.Core.GameObject>(PressModule.StartTutorialTargetKey));
            Assert.Same(game.Free("Satin")!.GameObject, container.Resolve<Engine.Core.GameObject>(PressModule.SecondStartTutorialTargetKey));
        }
    }
}
