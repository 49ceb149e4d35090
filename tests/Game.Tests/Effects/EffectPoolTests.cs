/*
 * Follows effect instances through their life: the pool hands one out, it plays, it ends by
 * itself, by a stop or by a fade, and it goes back under the pool for the next play. The tests
 * compare two lists, Instances for a name and ActiveEffects, with the state of the players
 * themselves. Later tests reach the same pool through EffectConfig and the multi-config component,
 * and the last one drives an AudioPlayer without a pool. Time moves only when a test steps or runs
 * the host.
 */
using System.Numerics;
using Engine.Rendering;
using LacePress.Effects;
using Pool = LacePress.Effects.Effects;

namespace Game.Tests.EffectPlayers;

/// <summary>The effect pool: reuse, the per-name cap, ending, fading and the configured-effect wrappers.</summary>
public sealed class EffectPoolTests
{
    [Fact]
    public void A_third_play_at_the_cap_restarts_the_least_recently_played_instance()
    {
        using var fx = new EffectPool(maxCount: 2);
        var first = fx.Play();
        var second = fx.Play();
        var ends = 0;
        // Subscribed after both plays, so the count covers just the ending that the third play
        // forces on this instance.
        first.EndEffect += _ => ends++;

        var third = fx.Play();

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal(1, ends);
        Assert.True(third.IsPlaying);
        // A restart moves the instance to the back of both lists, from first, second to second,
        // first. The front is therefore the one to take next when the cap is reached.
        Assert.Equal([second, first], fx.Pool.Instances(EffectPool.Burst));
        Assert.Equal([second, first], fx.Pool.ActiveEffects);
    }

    [Fact]
    public void An_instance_whose_particles_finish_is_ended_by_the_frame_check_and_reused_next_time()
    {
        using var fx = new EffectPool();
        var holder = fx.World.CreateObject("Holder");
        var player = fx.Play(holder.Transform);
        fx.Host.Step();
        Assert.True(player.IsPlaying);
        Assert.Equal(holder.Transform, player.Transform.Parent);

        // Twice the particle lifetime, 0.6 seconds against 0.3, leaves room for the frame check to
        // notice that the particles are gone.
        fx.Host.RunFor(EffectPool.Lifetime * 2f);

        Assert.False(player.IsPlaying);
        Assert.True(fx.IsIdle(player));
        // The idle instance is preferred to a new one even though the cap of two would allow
        // another.
        Assert.Same(player, fx.Play());
        Assert.Single(fx.Pool.Instances(EffectPool.Burst));

        // The burst's stop action would have switched the object off behind the pool's back.
        Assert.All(player.GetComponentsInChildren<ParticleSystem>(includeInactive: true), p => Assert.Equal(ParticleStopAction.None, p.StopAction));
    }

    [Fact]
    public void A_fade_stops_a_hidden_instance_at_once_and_a_visible_one_once_its_particles_have_died()
    {
        using var fx = new EffectPool();
        var hiddenParent = fx.World.CreateObject("Hidden");
        var hidden = fx.Play(hiddenParent.Transform);
        var visible = fx.Play();
        // One frame lets the burst come out, so the visible instance has particles left to wait
        // for when it fades.
        fx.Host.Step();
        // Hiding the parent leaves the player's own active flag set, so the fade has to judge by
        // the whole hierarchy to see that it is hidden.
        hiddenParent.SetActive(false);

        hidden.Fade();
        visible.Fade();

        Assert.True(fx.IsIdle(hidden));
        var particles = visible.GetComponentInChildren<ParticleSystem>()!;
        // The fade only stops emission here. The visible instance stays playing and listed as
        // active until its last particles die.
        Assert.False(particles.IsEmitting);
        Assert.True(particles.ParticleCount > 0);
        Assert.True(visible.IsPlaying);
        Assert.Contains(visible, fx.Pool.ActiveEffects);

        fx.Host.RunFor(EffectPool.Lifetime * 2f);
        Assert.True(fx.IsIdle(visible));
    }

    [Fact]
    public void Stopping_every_active_effect_ends_them_all_and_a_destroyed_instance_leaves_the_pool()
    {
        using var fx = new EffectPool(maxCount: 3);
        var a = fx.Play();
        var b = fx.Play();
        var c = fx.Play();

        // Ending an effect takes it out of the active list, so a loop that skipped entries as the
        // list shrinks would leave one of the three playing.
        fx.Manager.StopAllActiveEffects();
        Assert.All([a, b, c], p => Assert.True(fx.IsIdle(p)));

        // Destroying the object bypasses the pool, so a frame is run before the list is read. The
        // remaining two must keep their order.
        fx.World.Destroy(b.GameObject);
        fx.Host.Step();
        Assert.Equal([a, c], fx.Pool.Instances(EffectPool.Burst));
    }

    /// <summary>
    /// The flag decides whether the burst template is registered, not whether the name is known.
    /// The first case is a configured name without a template, the second a name the pool was not
    /// set up for; both end in the same warning.
    /// </summary>
    [Theory]
    [InlineData(EffectPool.Burst, false)]
    [InlineData("Unknown", true)]
    public void A_missing_template_or_an_unknown_name_logs_and_plays_nothing(string name, bool known)
    {
        using var fx = new EffectPool(registerTemplate: known);

        var player = fx.Manager.PlayEffect(name, null, Vector3.Zero, Quaternion.Identity);

        Assert.Null(player);
        Assert.True(fx.World.Log.Contains(Pool.PrefabNotFound, Engine.Diagnostics.LogLevel.Warning));
        Assert.Empty(fx.Pool.ActiveEffects);
    }

    [Fact]
    public void A_configured_effect_plays_at_its_parent_or_under_it_and_an_empty_name_stops_nothing()
    {
        using var fx = new EffectPool();
        // The config is given just a name and a transform, so the manager is bound in the
        // container before the first play.
        fx.World.Container.BindInstance(fx.Manager);
        var anchor = fx.World.CreateObject("Anchor");
        anchor.Transform.Position = new Vector3(3f, 4f, 0f);
        var config = new EffectConfig(EffectPool.Burst, anchor.Transform);

        // Playing in position keeps the instance under the pool and copies the anchor's position,
        // here (3, 4, 0). Playing in the parent hangs it under the anchor at local zero, so it
        // would follow the anchor.
        var inPos = config.PlayEffectInPos()!;
        Assert.Equal(fx.Pool.Transform, inPos.Transform.Parent);
        Assert.Equal(anchor.Transform.Position, inPos.Transform.LocalPosition);
        Assert.True(config.IsPlaying);

        // The instance just stopped is idle again, so the pool hands it out once more.
        var inParent = config.PlayEffectInParent()!;
        Assert.Same(inPos, inParent);
        Assert.Equal(anchor.Transform, inParent.Transform.Parent);
        Assert.Equal(Vector3.Zero, inParent.Transform.LocalPosition);

        // This config holds a player that is running. With an empty name, playing must return null
        // before it touches that player.
        var unnamed = new EffectConfig(string.Empty, anchor.Transform) { CurrentEffectPlayer = inParent };
        Assert.Null(unnamed.PlayEffectInPos());
        Assert.True(inParent.IsPlaying);

        config.FadeEffect();
        Assert.False(config.IsPlaying);
    }

    [Fact]
    public void The_multi_config_component_plays_each_effect_and_reports_playing_while_any_plays()
    {
        using var fx = new EffectPool(maxCount: 2);
        fx.World.Container.BindInstance(fx.Manager);
        var owner = fx.World.CreateObject("Owner");
        // The owner stays inactive while the component is added and filled, so it becomes active
        // with its effects already in place.
        owner.SetActive(false);
        var multi = owner.AddComponent<MultiEffectConfigComponent>();
        // Both entries name the same effect, so the cap must be at least two; with a cap of one
        // the second play would restart the first instance. Their null parents make the owner's
        // transform the parent.
        multi.Effects = [new EffectConfig(EffectPool.Burst, null), new EffectConfig(EffectPool.Burst, null)];
        owner.SetActive(true);

        var players = multi.PlayEffectInParent();

        Assert.Equal(2, players.Count);
        Assert.All(players, p => Assert.Equal(owner.Transform, p.Transform.Parent));
        Assert.True(multi.IsPlaying);
        multi.StopEffect();
        Assert.False(multi.IsPlaying);
    }

    [Fact]
    public void A_fading_sound_runs_down_to_silence_over_its_fade_time_then_stops()
    {
        using var fx = new EffectPool();
        var go = fx.World.CreateObject("Chime");
        go.SetActive(false);
        var source = go.AddComponent<Engine.Audio.AudioSource>();
        source.PlayOnAwake = false;
        // Ten seconds of sound, so that the end counted below is meant to come from the fade and
        // not from the clip running out.
        source.Clip = Engine.Audio.AudioClip.Procedural("Chime", 10f, static t => MathF.Sin(t * 2000f));
        var player = go.AddComponent<AudioPlayer>();
        player.StartVolume = 0.8f;
        go.SetActive(true);
        var ends = 0;
        player.EndEffect += _ => ends++;

        player.Play(null, Vector3.Zero, Quaternion.Identity);
        Assert.True(player.IsPlaying);
        Assert.Equal(0.8f, source.Volume);
        player.Fade();
        fx.Host.RunFor(player.FadeTime / 2f);
        // Halfway through, the volume must lie clearly between the starting 0.8 and silence. The
        // range is wide because time advances in whole frames.
        Assert.InRange(source.Volume, 0.1f, 0.7f);
        Assert.True(player.IsPlaying);

        // Together with the first half this makes one and a half fade times, so the result does
        // not hang on the exact frame in which the fade ends.
        fx.Host.RunFor(player.FadeTime);
        Assert.Equal(0f, source.Volume);
        Assert.False(player.IsPlaying);
        Assert.Equal(1, ends);
    }
}
