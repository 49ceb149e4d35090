/*
 * Exercises the bra builder of a stage game that has been brought to the mannequin. AtMannequin
 * chooses the bra, and with it the default parts already worn. The tests put on materials or parts
 * with Personalization, colour them with ChangerColor, reset a category with Clear and change
 * skeletons with SetRoot and SetDefaultRoot, then read the builder's parts and material lists. The
 * builder remembers the palette and the bra's materials, so a part put on later takes them over
 * and the order of calls matters.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Tests.Stages.Fixtures;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace Game.Tests.Stages;

/// <summary>The bra builder: material copies, palettes, corsets, harnesses, accessories and the skeleton swap.</summary>
public sealed class BrassierePersonalizationTests
{
    /// <summary>
    /// The bras are chosen for the defaults they bring. The first has no default corset, the second
    /// has a default accessory, and the third has a corset and a harness but no default accessory,
    /// which is why the accessory reset test expects its pearls to stay.
    /// </summary>
    private const int NoDefaultsBra = 0;
    private const int DefaultAccessoriesBra = 3;
    private const int AllDefaultsBra = 5;

    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);
    private static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    [Fact]
    public void A_palette_colours_slot_zero_with_its_main_pair_and_further_slots_with_its_second_colours_as_far_as_there_are_slots()
    {
        using var game = AtMannequin(NoDefaultsBra);
        var builder = game.Builder;
        Material? raised = null;
        game.World.Container.Resolve<BrassierePersonalizationSignals>().OnChangeMainColors += m => raised = m;

        builder.Personalization(ItemType.Material, [StageArt.Fabric("A"), StageArt.Fabric("B")]);
        // The bra has two slots and the palette three colours. Slot 0 takes the main Red, slot 1
        // takes the first second colour, Green, and Blue finds no slot and is left out.
        builder.ChangerColor(ItemType.Color, Palette(Red, Green, Blue));

        var slots = Skin(game.Bra).SharedMaterials;
        Assert.Equal(["Material A", "Material B"], slots.Select(m => m!.Name));
        Assert.Equal(Red, slots[0]!.GetColor(Material.ColorProperty));
        Assert.Equal(Green, slots[1]!.GetColor(Material.ColorProperty));
        // The signal must carry the very material that the bra wears, so that a listener works on
        // what is shown and not on another copy.
        Assert.Same(slots[0], raised);
    }

    [Fact]
    public void A_material_pick_without_a_corset_still_prepares_copies_and_a_later_corset_takes_white_copies_of_the_bras_materials_in_the_palette()
    {
        using var game = AtMannequin(NoDefaultsBra);
        var builder = game.Builder;
        builder.Personalization(ItemType.Material, [StageArt.Fabric("A")]);
        builder.ChangerColor(ItemType.Color, Palette(Blue));
        Assert.Null(builder.Corset);
        // No corset is worn yet, but its list of copies is already filled from the pick.
        Assert.Equal(["Material A"], builder.CorsetMaterials.Select(m => m!.Name));

        builder.Personalization(ItemType.Corset, [StageArt.Garment(game.World, "Corset", 1)]);

        var corset = Skin(builder.Corset!).SharedMaterials[0]!;
        // Each copy puts "Material" in front of the name. The bra wears "Material A", a copy of
        // fabric A, and the corset wears a copy of that copy.
        Assert.Equal("Material Material A", corset.Name);
        // The palette was applied before the corset existed, so the colour shows that the builder
        // remembered it.
        Assert.Equal(Blue, corset.GetColor(Material.ColorProperty));
        Assert.Same(game.Bra.Transform, builder.Corset!.Transform.Parent);
    }

    [Theory]
    [InlineData(NoDefaultsBra, false)]
    [InlineData(AllDefaultsBra, true)]
    public void Resetting_the_corset_takes_it_off_and_puts_the_default_back_when_there_is_one(int bra, bool hasDefault)
    {
        using var game = AtMannequin(bra);
        var builder = game.Builder;
        builder.Personalization(ItemType.Corset, [StageArt.Garment(game.World, "Picked", 1)]);
        var picked = builder.Corset!;

        builder.Clear(ItemType.Corset);
        // A step is run first, so that a removal requested by Clear has taken effect before the
        // corset is looked at.
        game.Host.Step();

        Assert.False(picked.IsAlive());
        Assert.Equal(hasDefault, builder.Corset is not null);
        // The list follows the corset being worn: one copy for the default's single slot, and none
        // once no corset is left.
        Assert.Equal(hasDefault ? 1 : 0, builder.CorsetMaterials.Count);
    }

    [Theory]
    [InlineData(AllDefaultsBra, false)]
    [InlineData(DefaultAccessoriesBra, true)]
    public void Resetting_accessories_keeps_them_without_a_default_and_replaces_them_with_the_default_otherwise(int bra, bool replaced)
    {
        using var game = AtMannequin(bra);
        var builder = game.Builder;
        builder.Personalization(ItemType.Accessories, [game.Catalogues.Accessories["Accessories/Pearls"]]);
        // Copied into a list of its own, because the builder's accessories may be replaced by the
        // reset while the old objects still have to be checked.
        var placed = builder.Accessories.ToList();
        Assert.Equal(2, placed.Count);

        builder.Clear(ItemType.Accessories);
        game.Host.Step();

        Assert.Equal(!replaced, placed.All(a => a.IsAlive()));
        // An instance carries its asset's name with "(Clone)" added, so the name tells whether the
        // pick or the default is worn.
        var expected = replaced ? "Accessories/Bow(Clone)" : "Accessories/Pearls(Clone)";
        Assert.All(builder.Accessories, a => Assert.Equal(expected, a.Name));
    }

    [Fact]
    public void Two_painted_accessories_share_the_copies_made_for_the_first_and_the_copies_take_the_second_colours_in_turn()
    {
        using var game = AtMannequin(AllDefaultsBra);
        var builder = game.Builder;
        // The palette comes before the pick, so the accessory's copies have to be coloured from
        // the remembered palette.
        builder.ChangerColor(ItemType.Color, Palette(Red, Green, Blue, Gray));

        builder.Personalization(ItemType.Accessories, [game.Catalogues.Accessories["Accessories/Tassels"]]);

        Assert.Equal(2, builder.Accessories.Count);
        // Four copies serve both tassels; copies made for each one would come to eight.
        Assert.Equal(4, builder.AccessoryMaterials.Count);
        foreach (var tassel in builder.Accessories)
        {
            var slots = tassel.GetComponentInChildren<MeshRenderer>()!.SharedMaterials;
            Assert.Same(builder.AccessoryMaterials[0], slots[0]);
            Assert.Same(builder.AccessoryMaterials[1], slots[1]);
        }

        // Copy 0 takes the main colour Red, and copies 1 to 3 take the second colours in their
        // order, Green, Blue, Gray.
        Assert.Equal([Red, Green, Blue, Gray], builder.AccessoryMaterials.Select(m => m!.GetColor(Material.ColorProperty)));
        // The first parent is the accessory point and the second is the bone that carries it.
        Assert.Equal(["Breast_L", "Breast_R"], builder.Accessories.Select(a => a.Transform.Parent!.Parent!.Name));
    }

    [Fact]
    public void The_skeleton_swap_moves_every_part_and_the_accessory_points_and_returns_to_the_bras_own_skeleton()
    {
        using var game = AtMannequin(AllDefaultsBra);
        var builder = game.Builder;
        var skin = Skin(game.Bra);
        // The bra's own root and bones are noted before the swap, to be compared after the return.
        var ownRoot = skin.RootBone;
        var ownBones = skin.Bones;
        builder.Personalization(ItemType.Accessories, [game.Catalogues.Accessories["Accessories/Pearls"]]);
        var body = game.Girl.RootBones!.GetComponent<SkinnedMeshRenderer>()!;

        // The body's skeleton replaces the bra's, so the corset, the harness and the accessories
        // must all follow to the girl.
        builder.SetRoot(body.RootBone, body.Bones);

        Assert.Same(body.RootBone, Skin(builder.Corset!).RootBone);
        Assert.Same(body.RootBone, Skin(builder.Harness!).RootBone);
        Assert.All(builder.Accessories, a => Assert.True(a.Transform.IsChildOf(game.Girl.Transform)));

        builder.SetDefaultRoot();
        // Returning a second time, with nothing left to undo, must not lose or change the bra's
        // own skeleton.
        builder.SetDefaultRoot();

        Assert.Same(ownRoot, skin.RootBone);
        Assert.Equal(ownBones, skin.Bones);
        Assert.Same(ownRoot, Skin(builder.Corset!).RootBone);
        Assert.All(builder.Accessories, a => Assert.True(a.Transform.IsChildOf(game.Bra.Transform)));
    }

    [Fact]
    public void The_bra_gets_one_accessory_point_per_configured_bone_registered_with_the_girl()
    {
        using var game = AtMannequin(NoDefaultsBra);
        var points = game.Builder.AccessoryPoints;
        var config = game.Catalogues.BraAccessoryPoints.placementBones;

        // Compares the lists placement by placement, so both the order of the placements and the
        // number of points in each must match the configuration.
        Assert.Equal(config.Select(p => p.infoAccessoryBones.Count), points.Select(p => p.Points.Count));
        var left = points.Single(p => p.Placement.placement == Placement.DoubleNipple).Points[0];
        // The point has the same name as the bone it hangs on, so the two checks look at different
        // objects.
        Assert.Equal("Breast_L", left.Name);
        Assert.Equal("Breast_L", left.Parent!.Name);
        Assert.Equal(config.Single(p => p.placement == Placement.DoubleNipple).infoAccessoryBones[0].offsetBone, left.LocalPosition);
        // The girl must hold the same list instance as the builder, not an equal copy, so both see
        // the same points.
        Assert.Same(points[0].Points, game.Girl.AccessoryBones!.GetPositions(points[0].Placement.placement));
    }

    /// <summary>
    /// Color is a category that ChangerColor accepts, but Personalization and Clear do not.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Color)]
    [InlineData((ItemType)0)]
    public void An_unsupported_category_is_an_out_of_range_error_and_changes_nothing(ItemType type)
    {
        using var game = AtMannequin(AllDefaultsBra);
        var builder = game.Builder;
        // A snapshot is needed here, since the builder's live list compared with itself would
        // prove nothing.
        var materials = builder.BrassiereMaterials.ToList();

        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => builder.Personalization(type, [])).ParamName);
        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(() => builder.Clear(type)).ParamName);
        Assert.Equal(materials, builder.BrassiereMaterials);
        Assert.NotNull(builder.Corset);
    }

    [Fact]
    public void Shared_asset_materials_are_never_destroyed_only_the_builders_own_copies()
    {
        using var game = AtMannequin(AllDefaultsBra);
        var builder = game.Builder;
        // Loading gives the shared template and not the bra on the mannequin, so its slots must
        // outlive whatever the builder does to its own copies.
        var template = game.World.Assets.Load<GameObject>(game.Level.brassiereConfig._braPath)!;
        var templateSlots = Skin(template).SharedMaterials;
        var asset = game.World.Assets.Load<Material>("Materials/Fabrics/Lace")!;
        var firstCopies = builder.BrassiereMaterials.ToList();

        builder.Personalization(ItemType.Material, [asset]);
        builder.Personalization(ItemType.Corset, [StageArt.Garment(game.World, "Another", 1)]);
        builder.Clear(ItemType.Harness);

        Assert.True(asset.IsAlive());
        Assert.All(templateSlots, m => Assert.True(m.IsAlive()));
        // These copies were worn before the material pick replaced them. No host step runs in
        // between, so they have to be gone as soon as the calls return.
        Assert.All(firstCopies, m => Assert.False(m.IsAlive()));
    }

    [Fact]
    public void A_default_corset_put_on_twice_replaces_the_first_instead_of_leaving_it_behind()
    {
        using var game = AtMannequin(AllDefaultsBra);
        var builder = game.Builder;
        var first = builder.Corset!;

        // The bra already wears its default corset, so this call has to take that one off as well
        // as put the new one on.
        var second = builder.SetDefaultCorset(StageArt.Garment(game.World, "Corset", 1));
        game.Host.Step();

        Assert.False(first.IsAlive());
        Assert.Same(second, builder.Corset);
        Assert.Single(builder.CorsetMaterials);
        // Looks at the bra's children directly, because the builder's own property could not
        // reveal a corset left behind in the scene.
        Assert.Single(game.Bra.Transform.Children, c => c.Name.StartsWith("Corset", StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. The builder is ready for use because the
    /// mannequin stage has already been reached.
    /// </summary>
    private static StageGame AtMannequin(int bra)
    {
        var game = new StageGame(new StageGameOptions { Bra = bra });
        game.ToMannequin();
        return game;
    }

    private static SkinnedMeshRenderer Skin(GameObject model) => model.GetComponentInChildren<SkinnedMeshRenderer>(true)!;

    /// <summary>
    /// Both colours of a pair are given the same value, so a check holds whichever of the two was
    /// applied. Palette(Red, Green, Blue) gives a Red main pair and entries named "second 0" and
    /// "second 1".
    /// </summary>
    private static ColorsInfo Palette(Color main, params Color[] seconds) =>
        new(main, main, [.. seconds.Select((c, i) => new MaterialInfo($"second {i}", c, c))]);
}
