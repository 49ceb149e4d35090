/*
 * Drives the personalization screen of a stage game through clicks and taps, then checks what the
 * panel, the garment builder, the remembered picks and the save data hold. Each test owns its own
 * StageGame, which is brought to the mannequin stage before anything is checked. A test then opens
 * a category through the active button row, steps the host so the panel can change grids, and taps
 * tiles in the grid that became active. ModelGrid reads that grid at the moment of the call, so it
 * has to be called after a model category is open.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Stages.Fixtures;
using LacePress.Ads;
using LacePress.Content.Catalogues;
using LacePress.Persistence;
using LacePress.Screens.Personalization;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Stages;

/// <summary>The personalization screen: its category row, arrows, grids, remembered picks and reward tiles.</summary>
public sealed class PersonalizationPanelTests
{
    // Material (4 entries), Corset (3; the first a reward, the third hides the lower clothes), Color.
    private const int ThreeCategoryBra = 4;

    // Material (6 entries), Corset, Harness, Accessories, Color.
    private const int FiveCategoryBra = 5;

    [Fact]
    public void A_three_category_bra_uses_the_three_button_row_and_the_arrow_on_the_last_category_completes_the_stage()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        var panel = game.Personalization!;
        var row = panel.ActiveTabs!;
        var arrows = row.EndStageButtons!;

        Assert.Equal(3, row.ButtonsAmount);
        // Comparing each row with the active one checks both directions at once: the chosen row is
        // on and the others are off.
        Assert.All(panel.Tabs, r => Assert.Equal(r == row, r.GameObject.ActiveSelf));
        Assert.Equal(ItemType.Material, row.ActiveButton!.ItemType);
        Assert.False(arrows.LeftArrow!.GameObject.ActiveSelf);
        Assert.Equal("ArrowRight", arrows.RightArrowIcon!.Sprite!.Name);

        // The row starts on Material, so two taps pass Corset and reach Color, the last of the
        // three. The icon then turns from ArrowRight to Done, and the third tap below leaves the
        // stage instead of changing the category.
        Tap(game, arrows.RightArrow!);
        Tap(game, arrows.RightArrow!);

        Assert.Equal(ItemType.Color, row.ActiveButton!.ItemType);
        Assert.True(arrows.LeftArrow.GameObject.ActiveSelf);
        Assert.True(arrows.LastStage);
        Assert.Equal("Done", arrows.RightArrowIcon.Sprite!.Name);

        Tap(game, arrows.RightArrow!);
        game.Settle(GameScenes.Show);
        // Modules count from 0: the press, the mannequin, then the show at 2.
        Assert.Equal(2, game.Modules.IndexModule);
    }

    /// <summary>
    /// Tile 2 is the corset that hides the lower clothes, so the clothes end up off and the
    /// mannequin wears mesh form 1. Tile 1 leaves them on and goes with form 0.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(1, true, 0)]
    public void A_corset_picked_through_its_tab_hides_or_shows_the_lower_clothes_and_swaps_the_mannequin_form(int tile, bool clothesOn, int form)
    {
        using var game = AtMannequin(ThreeCategoryBra);
        game.Personalization!.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);
        var grid = ModelGrid(game.Personalization);

        // From the other kind of corset first, so the pick under test changes what is shown.
        TapTile(game, grid, tile == 2 ? 1 : 2);
        TapTile(game, grid, tile);

        Assert.Equal(clothesOn, game.Girl.ObjClothesStatic!.ActiveSelf);
        var mannequin = game.Mannequin.Mannequin!.GetComponent<Engine.Rendering.MeshRenderer>()!;
        // Assert.Same also passes when both sides are null, so the expected form has to be shown
        // to exist first.
        Assert.NotNull(game.Mannequin.MeshMannequin[form]);
        Assert.Same(game.Mannequin.MeshMannequin[form], mannequin.SharedMesh);
    }

    [Fact]
    public void Picks_are_remembered_when_the_screen_opens_again_in_the_level_and_forgotten_when_the_next_level_starts()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        var row = game.Personalization!.ActiveTabs!;
        row.SelectButtons[1].Click();
        game.Host.Step(2);
        var grid = ModelGrid(game.Personalization);

        // The order 2, 1, 2 takes the lower clothes off, brings them back and takes them off
        // again, and it leaves index 2 as the pick that must survive the reopening below.
        TapTile(game, grid, 2);
        Assert.NotNull(game.Builder.Corset);
        Assert.False(game.Girl.ObjClothesStatic!.ActiveSelf, "the corset that hides the lower clothes left them on");
        TapTile(game, grid, 1);
        Assert.True(game.Girl.ObjClothesStatic.ActiveSelf);
        TapTile(game, grid, 2);

        // Going on to the show and back opens the personalization screen a second time within the
        // same level, which is the case where picks must be kept.
        game.ToPresentation();
        game.Show!.Prev();
        game.Settle(GameScenes.Personalization);

        var again = game.Personalization!;
        Assert.Equal(ItemType.Corset, again.ActiveTabs!.ActiveButton!.ItemType);
        Assert.Equal(2, game.Picks.ActiveItemIndexes[ItemType.Corset]);
        // A selected tile is marked in two ways, by a scale of 1.1 and by the FrameBold outline.
        // Both must be restored on reopening, not just the stored index.
        Assert.Equal(1.1f, ModelGrid(again).Elements[2].Transform.LocalScale.X, 3);
        Assert.Equal("FrameBold", ModelGrid(again).Elements[2].Graphic!.Outline!.Sprite!.Name);

        // Going home and playing up to the mannequin again begins the next level. The colour index
        // is held apart from ActiveItemIndexes, so its return to 0 needs a check of its own.
        game.Game.GoHome(true);
        game.Host.RunFor(1f);
        game.ToMannequin();

        Assert.Empty(game.Picks.ActiveItemIndexes);
        Assert.Equal(ItemType.Material, game.Personalization!.ActiveTabs!.ActiveButton!.ItemType);
        Assert.Equal(0, game.Picks.SelectedColorIndex);
    }

    [Fact]
    public void The_material_category_shows_only_swatches_and_a_model_category_only_model_tiles_each_in_the_grid_made_for_their_count()
    {
        using var game = AtMannequin(FiveCategoryBra);
        var panel = game.Personalization!;
        var models = panel.ItemTypeTabCollection!;
        var swatches = panel.TextureTabCollection!;

        // Six materials go to the unlimited swatch grid. The single swatch grid and both model
        // grids must stay off, or tiles of two kinds would show together.
        Assert.Same(swatches.TextureTabUnlimited, swatches.ActiveTab);
        Assert.Equal(6, swatches.ActiveTab!.Elements.Count);
        Assert.True(swatches.ActiveTab.GameObject.ActiveSelf);
        Assert.False(swatches.TextureTabSingle!.GameObject.ActiveSelf);
        Assert.False(models.ItemTypeVariationsDoubleLine!.GameObject.ActiveSelf);
        Assert.False(models.UnlimitedItemTypeVariationsDoubleLine!.GameObject.ActiveSelf);

        panel.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);

        Assert.Same(models.ItemTypeVariationsDoubleLine, models.ActiveItemsTab);
        Assert.True(models.ActiveItemsTab!.GameObject.ActiveSelf);
        // Only tiles that are switched on count, so the check holds for the three corset entries
        // whatever number of tiles the grid keeps.
        Assert.Equal(3, models.ActiveItemsTab.Elements.Count(e => e.GameObject.ActiveSelf));
        Assert.False(swatches.TextureTabSingle.GameObject.ActiveSelf);
        Assert.False(swatches.TextureTabUnlimited!.GameObject.ActiveSelf);
        Assert.Equal("Corset", panel.TopPanelText!.Text);
    }

    // The corset category of this bra has three entries: a limit of three keeps them on the fixed grid, two sends them to the unlimited one.
    [Theory]
    [InlineData(3, false)]
    [InlineData(2, true)]
    public void Model_entries_beyond_the_grid_limit_go_to_the_unlimited_grid_with_one_tile_each(int limit, bool unlimited)
    {
        using var game = AtMannequin(FiveCategoryBra);
        var panel = game.Personalization!;
        var models = panel.ItemTypeTabCollection!;
        // The limit has to be in place before the click below, because opening the category is
        // what picks the grid.
        models.MaxAmountItemType = limit;

        panel.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);

        var active = models.ActiveItemsTab!;
        Assert.Same(unlimited ? models.UnlimitedItemTypeVariationsDoubleLine : models.ItemTypeVariationsDoubleLine, active);
        Assert.True(active.GameObject.ActiveSelf);
        Assert.False((unlimited ? models.ItemTypeVariationsDoubleLine : models.UnlimitedItemTypeVariationsDoubleLine)!.GameObject.ActiveSelf);
        Assert.Equal(3, active.Elements.Count(e => e.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_reset_tile_is_marked_for_minus_one_and_resetting_takes_the_corset_off()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        game.Personalization!.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);
        var grid = ModelGrid(game.Personalization);
        TapTile(game, grid, 1);

        // Minus one means that no entry is chosen, so the bold frame goes to the reset tile and
        // each entry tile returns to scale 1. This direct call tests the marking, while the tap
        // below tests that the corset comes off.
        grid.SetSelected(-1);
        Assert.Equal("FrameBold", grid.ResetButton!.Graphic!.Outline!.Sprite!.Name);
        Assert.All(grid.Elements, e => Assert.Equal(1f, e.Transform.LocalScale.X, 3));

        game.Tap(grid.ResetButton.GetComponent<RectTransform>()!);
        game.Host.Step();
        Assert.Null(game.Builder.Corset);
    }

    [Fact]
    public void The_colour_category_shows_only_its_palettes_and_neither_its_tiles_nor_a_reset_look_it_up_as_entries()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        var panel = game.Personalization!;
        var models = panel.ItemTypeTabCollection!;
        var fixedGrid = models.ItemTypeVariationsDoubleLine!;
        panel.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);
        // Taken while the corset grid is still active, because ActiveItemsTab is null once Color
        // is chosen and the tile could no longer be reached through it.
        var resetTile = fixedGrid.ResetButton!.GetComponent<RectTransform>()!;
        var colourButton = panel.ActiveTabs.SelectButtons[2];
        // Counting the errors logged so far makes the last check cover only what the switch to
        // Color and the reset tap add.
        var errors = game.World.Log.Count(Engine.Diagnostics.LogLevel.Error);

        Tap(game, colourButton);
        // Color has no model entries, so a tap on the corset grid's reset tile must not lead to a
        // lookup of Color among them.
        game.Tap(resetTile);
        game.Host.RunFor(0.5f);

        Assert.Equal(ItemType.Color, panel.ActiveTabs.ActiveButton!.ItemType);
        Assert.Null(models.ActiveItemsTab);
        Assert.False(fixedGrid.GameObject.ActiveSelf);
        Assert.False(models.UnlimitedItemTypeVariationsDoubleLine!.GameObject.ActiveSelf);
        Assert.True(panel.ColorsTabCollection!.ActiveTab!.GameObject.ActiveSelf);

        Assert.False(game.World.Log.Contains("No exists element in collection, Color"));
        Assert.False(game.World.Log.Contains("No exist Icon references Color"));
        Assert.Equal(errors, game.World.Log.Count(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_palettes_show_only_under_the_colour_category_each_dot_in_its_palettes_colour_and_the_chosen_one_ringed()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        var panel = game.Personalization!;
        var colours = panel.ColorsTabCollection!;
        // The level's own colours come first and the additional ones after them. The dots follow
        // the same order, so a position in this list is also the dot's index and the value of
        // SelectedColorIndex.
        var palettes = game.Level.ColorsInfos.Concat(game.Level.AdditionalColorInfos).Select(p => p.MainColor).ToList();
        Assert.All(colours.ColorTabs.Append(colours.UnlimitedTab!), tab => Assert.False(tab.GameObject.ActiveSelf));

        Tap(game, panel.ActiveTabs!.SelectButtons[2]);
        var dots = colours.ActiveTab!.Elements.Where(e => e.GameObject.ActiveSelf).Cast<ColorTabElement>().ToList();
        Assert.Equal(palettes, dots.Select(d => d.Background!.Color));
        // The colours have to differ for the comparison above to prove the order: two dots of one
        // colour could change places unnoticed.
        Assert.Equal(palettes.Count, palettes.Distinct().Count());
        // Index 0 is chosen at the start, so the first dot has the ring and the others the rim.
        // Four palettes, for example, would give DotRing, DotRim, DotRim, DotRim.
        Assert.Equal(["DotRing", .. Enumerable.Repeat("DotRim", dots.Count - 1)], dots.Select(d => d.Graphic!.Outline!.Sprite?.Name));

        // The last dot is a pick other than the default, so the ring must both appear on it and
        // leave the first dot.
        Tap(game, dots[^1]);
        Assert.Equal(palettes.Count - 1, game.Picks.SelectedColorIndex);
        Assert.Equal("DotRing", dots[^1].Graphic!.Outline!.Sprite!.Name);
        Assert.Equal("DotRim", dots[0].Graphic!.Outline!.Sprite!.Name);

        Tap(game, panel.ActiveTabs.SelectButtons[0]);
        Assert.Null(colours.ActiveTab);
        Assert.All(colours.ColorTabs.Append(colours.UnlimitedTab!), tab => Assert.False(tab.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Level 1 is unlocked even with the flag on, and level 2 is unlocked with the flag off. Only
    /// the flag together with level 2 or higher locks the entry.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    public void A_reward_entry_is_locked_from_level_two_while_the_flag_is_on_until_its_advert_was_watched_for_the_level(int level, bool flag, bool locked)
    {
        using var game = new StageGame(new StageGameOptions { Bra = ThreeCategoryBra, Level = level, Rewards = flag });
        var reward = game.Catalogues.Bras["Bandeau"]._braCollections[1].ItemDataResources[0];
        // The entry is bought for the level before the one played, which shows that a purchase
        // counts only for its own level: at level 3 it is recorded for level 2, and the tile is
        // still locked.
        SaveData.Of(game.World)!.BuyItem(reward.iconPath, level - 1);
        game.ToMannequin();
        game.Personalization!.ActiveTabs!.SelectButtons[1].Click();
        game.Host.Step(2);
        var grid = ModelGrid(game.Personalization);
        var tile = grid.Elements[0];
        Assert.True(reward.IsReward);

        Assert.Equal(locked, tile.Graphic!.IsReward);
        TapTile(game, grid, 0);
        // The first tap puts the corset on when the entry is unlocked and must leave the builder
        // empty when it is locked.
        Assert.Equal(!locked, game.Builder.Corset is not null);
        if (!locked)
        {
            return;
        }

        // With no advert ready, the tap on a locked tile only shows the loading mark. Once the
        // advert is reported ready, the next steps replace that mark with the advert button.
        Assert.True(tile.Graphic.AdsLoading!.ActiveSelf);
        game.Sdk.RewardedReady.Add(TarvikAdsType.RewardCustomization);
        game.Host.Step(2);
        Assert.True(tile.Graphic.AdsButton!.ActiveSelf);
        Assert.False(tile.Graphic.AdsLoading.ActiveSelf);

        // The second tap opens exactly one rewarded advert. Closing it with true saves the
        // purchase for the current level, unlocks the tile and puts the corset on without a
        // further tap.
        TapTile(game, grid, 0);
        Assert.Equal(TarvikAdsType.RewardCustomization, Assert.Single(game.Sdk.OpenRewarded));
        game.Sdk.CloseRewarded(true);

        Assert.True(SaveData.Of(game.World)!.IsItemBought(reward.iconPath, level));
        Assert.False(tile.Graphic.IsReward);
        Assert.NotNull(game.Builder.Corset);
    }

    [Fact]
    public void Home_does_nothing_while_the_camera_flies_and_selecting_the_active_category_raises_nothing()
    {
        using var game = AtMannequin(ThreeCategoryBra);
        var panel = game.Personalization!;
        var selected = 0;
        // Subscribing after the screen has opened keeps the selection made on opening out of the
        // count.
        panel.ActiveTabs!.ItemTypeSelected += _ => selected++;

        panel.ActiveTabs.Select(panel.ActiveTabs.ActiveButton!);
        Assert.Equal(0, selected);

        // Starts a camera flight, so Home is pressed in the middle of it. Running on for two
        // seconds shows that the press is dropped and not carried out later, and the button must
        // still be usable afterwards.
        game.Rig.MoveTo(1, null, false);
        panel.HomeButtonClick();
        game.Host.RunFor(2f);

        Assert.Equal(GameScenes.Personalization, game.Ui.PanelName);
        Assert.Equal(3, game.Modules.ActiveModules.Count);
        Assert.True(panel.HomeButton!.Interactable);
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static StageGame AtMannequin(int bra)
    {
        var game = new StageGame(new StageGameOptions { Bra = bra });
        game.ToMannequin();
        return game;
    }

    /// <summary>
    /// ActiveItemsTab is null under Color, so this may only be called while a model category is
    /// open.
    /// </summary>
    private static ItemsTab ModelGrid(PersonalizationPanel panel) => panel.ItemTypeTabCollection!.ActiveItemsTab!;

    /// <summary>
    /// Taps the control's rectangle instead of calling its handler, so the input path is tested
    /// too, then runs half a second for the screen to react before the next check.
    /// </summary>
    private static void Tap(StageGame game, Component control)
    {
        game.Tap(control.GetComponent<RectTransform>()!);
        game.Host.RunFor(0.5f);
    }

    /// <summary>
    /// The index counts entry tiles from 0 and matches the entry's place in its category. The reset
    /// tile is not among them and is reached through ResetButton.
    /// </summary>
    private static void TapTile(StageGame game, ItemsTab grid, int index)
    {
        game.Tap(grid.Elements[index].GetComponent<RectTransform>()!);
        game.Host.RunFor(0.5f);
    }
}
