/*
 * Sets up the world that the effect pool tests play in. The constructor registers the burst
 * template under the pool's default path, creates a pool capped at maxCount instances of that
 * name, and then initialises a manager over it. Tests start effects with Play or through Manager
 * and advance time through Host. Passing registerTemplate as false leaves the name configured but
 * without a template, for the missing-asset case.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using LacePress.Effects;
using Pool = LacePress.Effects.Effects;

namespace Game.Tests.EffectPlayers;

/// <summary>A headless world with an effect pool over one test effect "Burst": a short one-shot particle burst.</summary>
internal sealed class EffectPool : IDisposable
{
    public const string Burst = "Burst";
    public const float Lifetime = 0.3f;

    public EffectPool(int maxCount = 2, bool registerTemplate = true)
    {
        Host = new HeadlessHost(seed: 3);
        if (registerTemplate)
        {
            World.Assets.Register(Pool.DefaultEffectsPath + Burst, BuildTemplate(World));
        }

        Pool = EffectsInstaller.CreatePool(World, [new EffectProperty(Burst, maxCount)]);
        Manager = new EffectManager(Pool);
        Manager.Init();
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Pool Pool { get; }

    public EffectManager Manager { get; }

    /// <summary>
    /// Turns a null result into an exception, so a test fails at the play that went wrong and can
    /// use the player without a null check.
    /// </summary>
    public EffectPlayer Play(Transform? parent = null) =>
        Manager.PlayEffect(Burst, parent, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity)
        ?? throw new InvalidOperationException("the burst did not play");

    /// <summary>True when <paramref name="player"/> is idle: hidden under the pool and not active.</summary>
    public bool IsIdle(EffectPlayer player) =>
        !player.GameObject.ActiveSelf && player.Transform.Parent == Pool.Transform && !Pool.ActiveEffects.Contains(player);

    public void Dispose() => Host.Dispose();

    private static GameObject BuildTemplate(World world)
    {
        var root = world.CreateTemplate(Burst);
        root.AddComponent<ParticlePlayer>();
        var system = root.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = Lifetime;
        system.EmissionRate = 0f;
        system.StartLifetime = Lifetime;
        // Five particles at time zero, with no other emission and no loop, so an instance has run
        // out after about 0.3 seconds.
        system.Bursts = [new ParticleBurst(0f, 5)];
        // Instances are expected to carry None instead, because the pool decides when they are
        // hidden.
        system.StopAction = ParticleStopAction.Disable;
        return root;
    }
}
