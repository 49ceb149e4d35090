/*
 * Checks how SafeArea moves a panel's anchors and how UIGradient colours vertices and cycles
 * through presets, in a headless world with a 1000 by 2000 screen. xUnit builds a new instance for
 * each test, so the world is not shared and Dispose ends it. The safe-area tests set the screen
 * first and then call AddSafeArea, which activates the component last, so it starts with its final
 * settings. The gradient tests either call ModifyMesh directly or step the world and sample the
 * angle.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Services.Fixtures;
using LacePress.Content.Catalogues;
using LacePress.UiFramework;

namespace Game.Tests.Services.UiFramework;

public sealed class SafeAreaAndGradientTests : IDisposable
{
    private static readonly Vector2 ConfiguredMin = new(0.1f, 0.2f);
    private static readonly Vector2 ConfiguredMax = new(0.9f, 0.8f);

    private readonly ServiceWorld _world = new(width: 1000, height: 2000);

    private SafeArea AddSafeArea(float multiplier = 1f)
    {
        var canvas = UiElements.CreateCanvas(_world.World, "Canvas", 0);
        var rect = UiElements.Stretched(canvas.Transform, "Panel");
        rect.AnchorMin = ConfiguredMin;
        rect.AnchorMax = ConfiguredMax;
        // The object stays inactive while the component is added and its multipliers are set, so
        // activation already sees the multipliers. Added to an active object, it could apply the
        // default ones first.
        rect.GameObject.SetActive(false);
        var safe = rect.GameObject.AddComponent<SafeArea>();
        safe.TopNotSafeAreaMultiplier = multiplier;
        safe.BottomNotSafeAreaMultiplier = multiplier;
        rect.GameObject.SetActive(true);
        return safe;
    }

    private static RectTransform Rect(SafeArea safe) => RectTransform.Of(safe.GameObject);

    [Fact]
    public void A_notch_moves_the_anchors_inside_the_safe_area()
    {
        // The area leaves 100 of 2000 units free at the bottom and at the top: 100 / 2000 = 0.05
        // and (100 + 1800) / 2000 = 0.95. The configured anchors are replaced, not scaled.
        _world.World.Screen.SetSafeArea(new Rect(0f, 100f, 1000f, 1800f));

        var rect = Rect(AddSafeArea());

        Assert.Equal(new Vector2(0f, 0.05f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.95f), rect.AnchorMax);
    }

    [Fact]
    public void Multipliers_keep_only_their_share_of_each_inset()
    {
        _world.World.Screen.SetSafeArea(new Rect(0f, 100f, 1000f, 1800f));

        // Half of each 0.05 inset remains, so the anchors land at 0.025 and 1 - 0.025 = 0.975.
        var rect = Rect(AddSafeArea(multiplier: 0.5f));

        Assert.Equal(new Vector2(0f, 0.025f), rect.AnchorMin);
        Assert.Equal(new Vector2(1f, 0.975f), rect.AnchorMax);
    }

    [Fact]
    public void A_safe_area_covering_the_whole_screen_leaves_the_configured_anchors()
    {
        var rect = Rect(AddSafeArea());

        Assert.Equal(ConfiguredMin, rect.AnchorMin);
        Assert.Equal(ConfiguredMax, rect.AnchorMax);
    }

    [Fact]
    public void A_zero_sized_window_leaves_the_anchors_finite_and_unchanged()
    {
        // With a width and height of zero, dividing an inset by the screen size would give NaN or
        // infinity, which must not reach the anchors.
        _world.World.Screen.SetSize(0, 0);
        _world.World.Screen.SetSafeArea(new Rect(0f, 0f, 0f, 0f));

        var safe = AddSafeArea();
        // Calls the method directly with an offset but empty area, so the zero-size case is
        // covered apart from activation.
        safe.ApplySafeArea(new Rect(10f, 10f, 0f, 0f));

        Assert.Equal(ConfiguredMin, Rect(safe).AnchorMin);
        Assert.Equal(ConfiguredMax, Rect(safe).AnchorMax);
    }

    /// <summary>
    /// At angle 0 the share follows v, and at 90 it follows u. Share 0 is the second colour, blue,
    /// and share 1 the first, red.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0.5f, 1f, 1f)]
    [InlineData(90f, 0f, 0.5f, 0f)]
    [InlineData(90f, 1f, 0.5f, 1f)]
    public void The_gradient_runs_from_the_second_colour_to_the_first_along_its_angle(float angle, float u, float v, float share)
    {
        var gradient = _world.World.CreateObject("Gradient").AddComponent<UIGradient>();
        gradient.SetColors(Color.Red, Color.Blue, angle);
        var mesh = new UiMeshBuilder();
        mesh.AddVertex(new Vector2(u * 200f, v * 100f), Vector2.Zero, Color.White);

        gradient.ModifyMesh(mesh, new Rect(0f, 0f, 200f, 100f));

        var expected = Color.Lerp(Color.Blue, Color.Red, share);
        Assert.Equal(expected, mesh.Vertices[0].Color);
    }

    [Fact]
    public void The_colour_cycle_snaps_to_the_first_pair_and_cross_fades_to_the_next()
    {
        var go = _world.World.CreateObject("Gradient");
        go.SetActive(false);
        var gradient = go.AddComponent<UIGradient>();
        gradient.Config = new GradientPreset("test", [new GradientData(Color.Red, Color.Red, 0f), new GradientData(Color.Green, Color.Blue, 90f)], 1f);
        go.SetActive(true);
        var angles = new List<float>();
        for (var i = 0; i < 90; i++)
        {
            _world.Step();
            angles.Add(gradient.Angle);
        }

        // The angle goes from 0 to 90 in about 60 steps, so sample 30 should be near 45.
        Assert.InRange(angles[30], 30f, 60f);
        // IndexOf gives -1 if the angle never lands exactly on 90, and the range check then fails.
        var reached = angles.IndexOf(90f);
        Assert.InRange(reached, 55, 65);
        Assert.All(angles, a => Assert.InRange(a, 0f, 90f));
        Assert.True(angles.FindIndex(reached, a => a < 5f) > reached, "the cycle starts again from the first pair");
    }

    [Fact]
    public void A_cycle_whose_entries_all_match_the_first_leaves_the_first_pair_and_stops()
    {
        var gradient = _world.World.CreateObject("Gradient").AddComponent<UIGradient>();

        // Both entries are equal, so there is nothing to fade to; after three steps the first pair
        // must still be in place.
        gradient.SetColors(new GradientPreset("flat", [new GradientData(Color.Red, Color.Blue, 45f), new GradientData(Color.Red, Color.Blue, 45f)], 1f));
        _world.Step(3);

        Assert.Equal(Color.Red, gradient.Color1);
        Assert.Equal(Color.Blue, gradient.Color2);
        Assert.Equal(45f, gradient.Angle);
    }

    public void Dispose() => _world.Dispose();
}
