/*
 * Checks particle emission, lifetime, stopping and simulation by counting or reading particles
 * after a known number of 0.02 s frames. The System helper creates an effect with its
 * play-on-awake choice already in place; a test then sets the other values before the first step,
 * so they apply from the start. Emit adds particles directly, without the system playing, while a
 * playing system emits by rate and bursts as time advances. Frame counts are chosen a little to
 * either side of an event, to allow for rounding in the summed time.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly RenderScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Emitted_particles_live_for_their_lifetime_then_the_system_is_no_longer_alive()
    {
        var smoke = System(playOnAwake: false);
        smoke.StartLifetime = 0.5f;

        smoke.Emit(5);
        Assert.Equal(5, smoke.ParticleCount);
        Assert.False(smoke.IsPlaying);
        Assert.True(smoke.IsAlive());

        // A lifetime of 0.5 s is 25 frames, so the particles are still there after 24 and gone
        // after 26.
        _scene.Step(24);
        Assert.Equal(5, smoke.ParticleCount);
        _scene.Step(2);
        Assert.Equal(0, smoke.ParticleCount);
        Assert.False(smoke.IsAlive());
    }

    [Fact]
    public void Playing_emits_at_the_rate_over_time()
    {
        var smoke = System(playOnAwake: true);
        smoke.EmissionRate = 25f;
        smoke.StartLifetime = 10f;

        // 50 frames are 1 s, which at 25 a second gives 25 particles. The 10 s lifetime keeps any
        // from dying before the count.
        _scene.Step(50);

        Assert.True(smoke.IsPlaying);
        Assert.Equal(25, smoke.ParticleCount);
    }

    [Fact]
    public void A_one_shot_plays_its_bursts_then_stops_and_runs_its_stop_action_after_the_last_particle()
    {
        var puff = System(playOnAwake: true);
        puff.Loop = false;
        puff.Duration = 1f;
        puff.EmissionRate = 0f;
        puff.StartLifetime = 0.2f;
        // Particles live 0.2 s, so each burst is gone before the next one and every count below
        // belongs to a single burst.
        puff.Bursts = [new ParticleBurst(0f, 10), new ParticleBurst(0.5f, 5), new ParticleBurst(0.95f, 3)];
        puff.StopAction = ParticleStopAction.Destroy;

        _scene.Step();
        Assert.Equal(10, puff.ParticleCount);
        _scene.Step(25);
        Assert.Equal(5, puff.ParticleCount);
        // 51 frames are 1.02 s, past the duration, so emission has ended. The burst from 0.95 s
        // lives until about 1.15 s and keeps the system playing.
        _scene.Step(25);
        Assert.False(puff.IsEmitting);
        Assert.True(puff.IsPlaying);
        Assert.Equal(3, puff.ParticleCount);

        // At 63 frames, or 1.26 s, the last particle is gone. Only then does the system stop
        // playing and destroy its object.
        _scene.Step(12);
        Assert.False(puff.IsPlaying);
        Assert.False(puff.GameObject.IsAlive());
    }

    [Fact]
    public void Stop_keeps_live_particles_unless_asked_to_clear_them_and_emission_is_capped()
    {
        var sparks = System(playOnAwake: true);
        sparks.MaxParticles = 20;
        sparks.StartLifetime = 5f;

        sparks.Emit(50);
        Assert.Equal(20, sparks.ParticleCount);

        sparks.Stop();
        _scene.Step();
        // An explicit Stop ends playing even though particles are left, unlike a one-shot that
        // runs out by itself.
        Assert.False(sparks.IsPlaying);
        Assert.True(sparks.IsAlive());
        Assert.Equal(20, sparks.ParticleCount);

        sparks.Stop(clear: true);
        Assert.False(sparks.IsAlive());
    }

    [Fact]
    public void Particles_follow_gravity_and_their_curves_and_local_ones_move_with_the_system()
    {
        var local = System(playOnAwake: false);
        var world = System(playOnAwake: false);
        foreach (var p in new[] { local, world })
        {
            // A point shape with no start speed leaves gravity and the transform as the only
            // causes of movement.
            p.Shape = ParticleShape.Point;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            p.GravityModifier = 1f;
            p.SizeOverLifetime = LinearCurve.Linear(1f, 0f);
            p.ColorOverLifetime = ColorGradient.Between(Color.White, Color.Clear);
        }

        world.SimulationSpace = ParticleSimulationSpace.World;
        local.Emit(1);
        world.Emit(1);
        // Both systems move after emitting: the local particle has to follow to x = 5, the world
        // one stays at x = 0.
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        _scene.Step(25);

        var l = local.Particles[0];
        var w = world.Particles[0];
        // 25 frames are half of the 1 s lifetime, so size and alpha are halfway from 1 to 0. The
        // speed is -9.81 * 0.5 = -4.905.
        Assert.InRange(l.Size, 0.49f, 0.51f);
        Assert.InRange(l.Color.A, 0.49f, 0.51f);
        Assert.InRange(l.Velocity.Y, -4.91f, -4.90f);
        Assert.Equal(5f, Vector3.Transform(l.Position, local.SimulationToWorld).X, 4);
        Assert.Equal(0f, Vector3.Transform(w.Position, world.SimulationToWorld).X, 4);
    }

    /// <summary>
    /// Equal seeds must give exactly equal positions, and different seeds different ones.
    /// </summary>
    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void Particles_are_drawn_from_the_world_random_source(int seedA, int seedB, bool same)
    {
        using var other = new RenderScene(seed: seedB);
        using var first = new RenderScene(seed: seedA);

        var a = Spray(first);
        var b = Spray(other);

        Assert.Equal(same, a.SequenceEqual(b));
    }

    /// <summary>
    /// No frame is stepped, so the positions are those the random source gave at emission.
    /// </summary>
    private static Vector3[] Spray(RenderScene scene)
    {
        var p = scene.Create<ParticleSystem>("spray");
        p.PlayOnAwake = false;
        p.Shape = ParticleShape.Sphere;
        p.Emit(8);
        return [.. p.Particles.ToArray().Select(static x => x.Position)];
    }

    /// <summary>
    /// The object is inactive while the component is added, so PlayOnAwake is set before activation
    /// can start playback.
    /// </summary>
    private ParticleSystem System(bool playOnAwake)
    {
        var go = _scene.World.CreateObject("effect");
        go.SetActive(false);
        var p = go.AddComponent<ParticleSystem>();
        p.PlayOnAwake = playOnAwake;
        go.SetActive(true);
        return p;
    }
}
