/*
 * Tests the rules inside single catalogue records, built by hand instead of loaded from JSON. They
 * share a ContentContext made from one World, through which assets are found, log lines are
 * written and random numbers are drawn. Combination and Kinds turn short texts such as "A,B,A"
 * into material stacks, and NameOf turns the resulting palettes back into letters for comparison.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using LacePress.Content.Catalogues;

namespace Game.Tests.GameData;

public sealed class CatalogueRecordTests : IDisposable
{
    private readonly World _world = new(4);
    private readonly ContentContext _context;

    public CatalogueRecordTests() => _context = ContentContext.For(_world);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The stack is written bottom first and read from its end. "A,B,A,C" gives C, then A, then B,
    /// and the lower A is skipped because its kind has already been taken.
    /// </summary>
    [Theory]
    [InlineData("A,B,A,C", "C,A,B")]
    [InlineData("A", "A")]
    [InlineData("A,A,B,B", "B,A")]
    public void Palettes_run_from_the_top_of_the_stack_each_kind_at_its_last_occurrence(string stack, string palettes)
    {
        var combination = Combination(stack, additional: null);

        Assert.Equal(palettes.Split(','), combination.GetColorsInfo().Select(NameOf));
        // Takes the first letter as the expected top kind, which works because the names in Kinds
        // are one letter long.
        Assert.Equal(Kind(palettes[..1]).MainColor, combination.GetColorsInfo(0).MainColor);
    }

    [Fact]
    public void Additional_palettes_are_in_reverse_first_seen_order_and_empty_when_unset()
    {
        Assert.Empty(Combination("A,B", additional: null).GetAdditionalColors());
        // "A,B,A" is first seen as A, B and then reversed to B, A. The rule for the main palettes
        // would give A, B here, so the two orders cannot be swapped unnoticed.
        Assert.Equal(["B", "A"], Combination("A", additional: "A,B,A").GetAdditionalColors().Select(NameOf));
    }

    [Fact]
    public void A_pose_set_gives_at_most_its_poses_and_looks_up_keys_by_id()
    {
        var poses = new PoseAnimationData(new[] { "Wave", "Kiss", "Lean", "Twirl" }.Select(id => new PoseData(id, "Pose_" + id, "Sprites/Poses/" + id, false, _context)), _context);

        // Asking for more poses than the set holds returns the four there are, without repeating
        // or failing.
        Assert.Equal(4, poses.GetPoses(10).Count);
        Assert.Equal(["Wave", "Kiss"], poses.GetPoses(2).Select(p => p.id));
        Assert.Equal("Pose_Lean", poses.GetAnimationKey("Lean"));
        // An unknown id gives null, so callers have to be ready for a missing key.
        Assert.Null(poses.GetAnimationKey("Moonwalk"));
    }

    [Fact]
    public void The_unlimited_pose_list_holds_every_pose_once()
    {
        PoseData Pose(string id, bool reward = false) => new(id, "Pose_" + id, "Sprites/Poses/" + id, reward, _context);
        PoseAnimationData Set(params PoseData[] poses) => new(poses, _context);

        // Each Pose call builds a new object, so the repeated B and C can merge only if poses are
        // compared by content. The B with the reward flag differs in that content and stays as an
        // entry of its own. The level sets come first, then the extra set.
        var collection = new PoseCollection([Set(Pose("A"), Pose("B")), Set(Pose("B"), Pose("C"), Pose("B", reward: true))], Set(Pose("C"), Pose("D")), _context);

        Assert.Equal(["A", "B", "C", "B", "D"], collection.UnlimitedPoseAnimations.GetAllPoses().Select(p => p.id));
    }

    [Fact]
    public void An_index_past_the_end_of_a_collection_draws_a_random_entry_each_time()
    {
        var walls = new BackgroundWallCollection(new[] { "W0", "W1", "W2", "W3", "W4" }.Select(p => new ItemResources(p, _context)).ToList(), _context);
        for (var i = 0; i < 5; i++)
        {
            // The textures are registered under the same paths as the wall records, since a wall
            // is looked up by its path.
            _world.Assets.Register("W" + i, new Engine.Rendering.Texture2D(1, 1) { Name = "W" + i });
        }

        Assert.Equal("W2", walls.GetToIndex(2)!.Name);
        // Index 5 is the first one past the five walls. If the choice were made once and kept, the
        // 40 calls would yield a single name.
        var drawn = Enumerable.Range(0, 40).Select(_ => walls.GetToIndex(5)!.Name).Distinct().Count();
        Assert.True(drawn > 1);
    }

    [Fact]
    public void An_empty_path_loads_nothing_and_says_so()
    {
        Assert.Null(new ItemResources(string.Empty, _context).GetItem<object>());
        Assert.True(_world.Log.Contains("ItemResources<color=red> Null path </color>", LogLevel.Info));
    }

    [Fact]
    public void A_category_whose_default_has_no_paths_has_no_default()
    {
        var empty = new BraItemDataResources([], string.Empty, false, false, _context);
        var entry = new BraItemDataResources(["Meshes/Corsets/Lace"], "Sprites/Items/Corsets/Lace", false, true, _context);

        // Both categories list the same entry and differ in the default alone, so the entries
        // cannot be what decides the answer.
        Assert.False(new BraItem(ItemType.Corset, empty, [entry], _context).IsHaveDefaultItem);
        Assert.True(new BraItem(ItemType.Corset, entry, [entry], _context).IsHaveDefaultItem);
    }

    [Fact]
    public void A_random_gradient_is_two_opaque_colours_at_angle_zero()
    {
        var preset = new GradientPreset("Test", [], 2f);

        // The preset starts with no gradients and each call appends one. The last assertion needs
        // the two to differ, so each call must draw new numbers.
        preset.AddRandom(_world.Random);
        preset.AddRandom(_world.Random);

        Assert.Equal(2, preset.m_gradients.Count);
        Assert.All(preset.m_gradients, gradient =>
        {
            Assert.Equal(0f, gradient.angle);
            foreach (var color in new[] { gradient.startColor, gradient.endColor })
            {
                Assert.Equal(1f, color.A);
                Assert.All(new[] { color.R, color.G, color.B }, channel => Assert.InRange(channel, 0f, 1f));
            }
        });
        Assert.NotEqual(preset.m_gradients[0], preset.m_gradients[1]);
    }

    /// <summary>
    /// Palettes carry no name, so the kind is found by its main colour. This needs the main colours
    /// in Kinds to be distinct; First throws if none matches.
    /// </summary>
    private static string NameOf(ColorsInfo palette) => Kinds.Values.First(kind => kind.MainColor == palette.MainColor).Name;

    private static MaterialInfo Kind(string name) => Kinds[name];

    private static readonly Dictionary<string, MaterialInfo> Kinds = new()
    {
        ["A"] = new MaterialInfo("A", new Color(1f, 0f, 0f), Color.Black),
        ["B"] = new MaterialInfo("B", new Color(0f, 1f, 0f), Color.Black),
        ["C"] = new MaterialInfo("C", new Color(0f, 0f, 1f), Color.Black),
    };

    /// <summary>
    /// A null additional text is passed on as null, not as an empty list, which is the unset case
    /// tested above.
    /// </summary>
    private ComboMaterialsInfo Combination(string stack, string? additional) =>
        new("test", stack.Split(',').Select(Kind).ToList(), new ItemResources("Sprites/LevelIcons/Test", _context), additional?.Split(',').Select(Kind).ToList());
}
