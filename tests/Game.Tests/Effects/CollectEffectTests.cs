/*
 * Covers two ways of showing a reward being collected: CollectController.ResourceFlight sends
 * pooled UI items from one object to another, and CollectEffect.MoveItemLerp pulls live particles
 * to an end point. Both report through callbacks while the headless host advances time, so a test
 * starts a flight, runs the host for a set time and compares what the callbacks gathered. UiFlight
 * builds the canvas, the two spots and the item pool, and Emitter builds the particle source.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using LacePress.Effects.Collect;
using LacePress.UiFramework;

namespace Game.Tests.Effects;

public sealed class CollectEffectTests
{
    [Fact]
    public void Each_arrival_reports_the_share_of_its_own_flight_even_with_two_flights_at_once()
    {
        using var ui = new UiFlight();
        var first = new List<float>();
        var second = new List<float>();

        // The second flight starts one frame later, in the opposite direction, while the first is
        // still under way. Four items must report 1/4 to 4/4 and three items 1/3 to 3/3; a counter
        // shared by both flights would mix the two series.
        ui.Collect.ResourceFlight(CollectTypeFly.UiToUi, ui.From, ui.To, 4, null, null, first.Add);
        ui.Host.Step();
        ui.Collect.ResourceFlight(CollectTypeFly.UiToUi, ui.To, ui.From, 3, null, null, second.Add);
        ui.Host.RunFor(2.5f);

        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], first);
        Assert.Equal([1f / 3f, 2f / 3f, 1f], second);
    }

    [Fact]
    public void A_ui_item_on_a_left_to_right_line_bulges_above_it_by_at_most_a_fifth_of_its_length()
    {
        using var ui = new UiFlight();
        ui.Collect.ResourceFlight(CollectTypeFly.UiToUi, ui.From, ui.To, 10);
        // The check needs a moment when all ten items are out and none has come back; the count of
        // 10 below confirms that this one qualifies.
        ui.Host.RunFor(0.35f);

        var items = ui.Collect.Pool.ProtoUiInfo.OutPool;
        Assert.Equal(10, items.Count);
        foreach (var item in items)
        {
            var curve = item.PositionCurve;
            var length = Vector3.Distance(curve.StartPoint, curve.FinishPoint);
            // Start and finish have the same height, so the height of AddPoint above the start is
            // the bulge itself. For a line of length 100 it may lie between 0 and 20.
            Assert.Equal(curve.StartPoint.Y, curve.FinishPoint.Y, 0.01f);
            Assert.InRange(curve.AddPoint.Y - curve.StartPoint.Y, 0f, (0.2f * length) + 0.01f);
        }
    }

    [Fact]
    public void A_target_destroyed_in_flight_returns_the_items_with_a_warning_and_progress_zero()
    {
        using var ui = new UiFlight();
        var progress = new List<float>();
        ui.Collect.ResourceFlight(CollectTypeFly.UiToUi, ui.From, ui.To, 2, null, null, progress.Add);
        ui.Host.RunFor(0.5f);

        // The target goes while both items are in the air. They then report 0 each, instead of the
        // 0.5 and 1 of a completed flight, and must still leave OutPool.
        ui.Host.World.Destroy(ui.To);
        ui.Host.RunFor(1.5f);

        Assert.Equal([0f, 0f], progress);
        Assert.Contains(ui.Host.Log.Entries, e => e.Text == CollectController.EndDestroyed);
        Assert.Empty(ui.Collect.Pool.ProtoUiInfo.OutPool);
    }

    [Fact]
    public void A_full_pool_hands_out_its_first_item_again_instead_of_growing()
    {
        using var ui = new UiFlight(maxCount: 2);
        // Three items are asked of a pool capped at two, so the third request has to reuse one and
        // PoolObj stays at 2.
        ui.Collect.ResourceFlight(CollectTypeFly.UiToUi, ui.From, ui.To, 3);

        Assert.Equal(2, ui.Collect.Pool.ProtoUiInfo.PoolObj.Count);
    }

    /// <summary>
    /// Shares follow whole-number division, and the remainder comes as one more call, even when it
    /// is zero. A reward of 10 over 3 particles gives 3, 3, 3 and then 1; 9 gives 3, 3, 3 and then
    /// 0. With no particles the whole reward arrives in one call.
    /// </summary>
    [Theory]
    [InlineData(10, 3, new long[] { 3, 3, 3, 1 })]
    [InlineData(9, 3, new long[] { 3, 3, 3, 0 })]
    [InlineData(10, 0, new long[] { 10 })]
    public void The_particle_pull_hands_out_shares_that_add_up_to_the_reward(long reward, int particles, long[] expected)
    {
        using var host = new HeadlessHost(2);
        var effect = Emitter(host, particles);
        var shares = new List<long>();
        var firsts = 0;
        var completed = false;

        Assert.True(effect.MoveItemLerp(reward, null, () => completed = true, () => firsts++, shares.Add));
        host.RunFor(6f);

        Assert.Equal(expected, shares);
        Assert.Equal(reward, shares.Sum());
        // The first-arrival callback runs once however many particles arrive, and not at all when
        // there are none.
        Assert.Equal(particles > 0 ? 1 : 0, firsts);
        Assert.True(completed);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_pull_without_speed_is_refused_with_a_warning_instead_of_never_ending()
    {
        using var host = new HeadlessHost(2);
        var effect = Emitter(host, 3);
        // With no speed the particles would never reach the end point, so the call must return
        // false and leave the effect not playing; otherwise a caller would wait for a completion
        // that cannot come.
        effect.SpeedMove = 0f;

        Assert.False(effect.MoveItemLerp(5, null, null, null, null));
        Assert.False(effect.IsPlaying);
        Assert.Contains(host.Log.Entries, e => e.Text == CollectEffect.NoSpeedWarning);
    }

    /// <summary>
    /// Makes a source holding exactly the given number of particles: the emission rate is zero and
    /// looping is off, so they come from Emit alone. They start without speed, which leaves their
    /// movement to the pull, and their lifetime of 20 seconds outlasts the 6 seconds the test runs.
    /// </summary>
    private static CollectEffect Emitter(HeadlessHost host, int particles)
    {
        var go = host.World.CreateObject("Coins");
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.EmissionRate = 0f;
        system.StartSpeed = 0f;
        system.StartLifetime = 20f;
        system.Loop = false;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.Shape = ParticleShape.Sphere;
        system.Play();
        system.Emit(particles);
        var effect = go.AddComponent<CollectEffect>();
        effect.EndPointFlying = host.World.CreateObject("Counter").Transform;
        effect.EndPointFlying.Position = new Vector3(3f, 4f, 0f);
        return effect;
    }

    /// <summary>A canvas with two rectangles on one horizontal line and a pooled controller of UI items.</summary>
    private sealed class UiFlight : IDisposable
    {
        public UiFlight(int maxCount = 30)
        {
            Host = new HeadlessHost(7);
            var canvas = Host.World.CreateObject("Canvas").AddComponent<Canvas>();
            var layer = UiElements.Stretched(canvas.Transform, "Layer");
            From = Spot(layer, "From", new Vector2(0.1f, 0.5f));
            To = Spot(layer, "To", new Vector2(0.9f, 0.5f));
            var template = UiElements.Stretched(layer.Transform, "Item");
            // With both anchors on one point the item no longer stretches with the layer, and
            // SizeDelta gives its size, 20 by 20.
            template.AnchorMin = Vector2.Zero;
            template.AnchorMax = Vector2.Zero;
            template.SizeDelta = new Vector2(20f);
            template.GameObject.AddComponent<Image>();
            var item = template.GameObject.AddComponent<CollectItem>();
            // The template serves as the pool's prototype and is not meant to show on the canvas
            // itself.
            template.GameObject.SetActive(false);
            Collect = layer.GameObject.AddComponent<CollectController>();
            Collect.Pool.ProtoUiInfo.ProtoElement = item;
            Collect.Pool.ProtoUiInfo.Parent = layer.Transform;
            // The starting count must not exceed the cap: a cap of 30 gives 5, a cap of 2 gives 2.
            Collect.Pool.ProtoUiInfo.StartCount = Math.Min(5, maxCount);
            Collect.Pool.ProtoUiInfo.MaxCount = maxCount;
        }

        public HeadlessHost Host { get; }

        public GameObject From { get; }

        public GameObject To { get; }

        public CollectController Collect { get; }

        public void Dispose() => Host.Dispose();

        private static GameObject Spot(RectTransform layer, string name, Vector2 anchor)
        {
            var rect = UiElements.Stretched(layer.Transform, name);
            // From and To differ in their horizontal anchor (0.1 and 0.9) but share the height
            // 0.5, which the bulge test relies on.
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.SizeDelta = new Vector2(40f);
            return rect.GameObject;
        }
    }
}
