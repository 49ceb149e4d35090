using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// CPU particles drawn as camera-facing quads. While playing it emits <see cref="EmissionRate"/> particles a
/// second plus its <see cref="Bursts"/> for <see cref="Duration"/> seconds (over and over when <see cref="Loop"/>);
/// each particle starts from the <see cref="Shape"/> with sizes, speeds, colours and lifetimes drawn from the
/// start ranges, falls with gravity and changes colour and size over its life. The system simulates after the
/// game's LateUpdate while enabled and active, on its own random source seeded from the world's. Particles
/// live in a struct array (<see cref="Particles"/>) that the backend draws; <see cref="UiOverlay"/> systems are
/// drawn over the UI.
/// </summary>
[ExecutionOrder(10000)]
public sealed partial class ParticleSystem : Behaviour
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private Particle[] _particles = [];
    private int _count;
    private RandomSource? _random;
    private bool _playing;
    private bool _emitting;
    private bool _finishing;
    private float _time;
    private float _emitDebt;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    /// <summary>Multiple of <see cref="Gravity"/> applied to every particle.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Multiplies the time step.</summary>
    public float SimulationSpeed { get; set; } = 1f;

    /// <summary>Runs on unscaled time (for effects of the UI that play while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>Multiplies the start colour over the normalised age; none keeps it.</summary>
    public ColorGradient? ColorOverLifetime { get; set; }

    /// <summary>Multiplies the start size over the normalised age; none keeps it.</summary>
    public LinearCurve? SizeOverLifetime { get; set; }

    public ParticleStopAction StopAction { get; set; } = ParticleStopAction.None;

    /// <summary>Drawn over the UI instead of in the 3D scene.</summary>
    public bool UiOverlay { get; set; }

    /// <summary>The quads' material (texture and tint); none draws plain quads of the particle colour.</summary>
    public Material? Material { get; set; }

    /// <summary>A fixed seed: the system then replays the same particles on every Play. Null seeds from the world's random source.</summary>
    public int? RandomSeed { get; set; }

    /// <summary>From Play until stopped, or until a non-looping cycle ended and its last particle died.</summary>
    public bool IsPlaying => _playing;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>The live particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Simulation space to world: the transform for local simulation, identity for world simulation.</summary>
    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSimulationSpace.Local ? Transform.LocalToWorldMatrix : Matrix4x4.Identity;

    /// <summary>Starts emitting from the beginning of a cycle (nothing happens when it is already emitting).</summary>
    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static p => p.PlaySelf());
    }

    /// <summary>Stops emitting; the live particles live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, p => p.StopSelf(clear));
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear(bool withChildren = true)
    {
        ForEach(withChildren, static p => p._count = 0);
    }

    /// <summary>Emits <paramref name="count"/> particles now (also when not playing), up to <see cref="MaxParticles"/>.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            EmitOne();
        }
    }

    /// <summary>True while emitting or while any particle lives.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0)
        {
            return true;
        }

        return withChildren && GetComponentsInChildren<ParticleSystem>(includeInactive: true).Exists(static p => p._emitting || p._count > 0);
    }

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var n = Math.Min(buffer.Length, _count);
        Particles[..n].CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles (up to <see cref="MaxParticles"/>); particles with no lifetime left die on the next step.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var n = Math.Min(particles.Length, MaxParticles);
        EnsureCapacity(n);
        particles[..n].CopyTo(_particles);
        _count = n;
    }

    protected internal override void Awake() => _random = new RandomSource(RandomSeed ?? (int)World.Random.NextUInt());

    protected internal override void OnEnable()
    {
        World.GetSystem<RenderRegistry>().Add(this);
        if (PlayOnAwake)
        {
            PlaySelf();
        }
    }

    protected internal override void OnDisable()
    {
        World.GetSystem<RenderRegistry>().Remove(this);
        StopSelf(clear: true);
        _finishing = false;
    }

    protected internal override void OnCloned(Component original)
    {
        _particles = [];
        _count = 0;
        _random = null;
    }

    protected internal override void LateUpdate()
    {
        var dt = (UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime) * SimulationSpeed;
        Step(dt);
    }

    private void PlaySelf()
    {
        if (_emitting)
        {
            return;
        }

        if (RandomSeed is { } seed)
        {
            Random.Reseed(seed);
        }

        _playing = true;
        _emitting = true;
        _finishing = false;
        _time = 0f;
        _emitDebt = 0f;
    }

    private void StopSelf(bool clear)
    {
        if (_emitting || _playing)
        {
            _finishing = true;
        }

        _playing = false;
        _emitting = false;
        if (clear)
        {
            _count = 0;
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        if (!withChildren)
        {
            action(this);
            return;
        }

        foreach (var p in GetComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            action(p);
        }
    }
}
