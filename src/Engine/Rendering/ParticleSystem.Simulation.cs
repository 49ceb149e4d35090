/*
 * Moves a particle system forward by one time step, called from LateUpdate with the scaled frame
 * time. Step ages the live particles first, then emits new ones, then ends the run once emission
 * is over and the last particle is gone. The live particles are the first _count entries of
 * _particles, in no fixed order, and are held in simulation space. PlaySelf and StopSelf set the
 * flags and the cycle clock that steer these methods.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

public sealed partial class ParticleSystem
{
    /// <summary>
    /// Created on demand because OnCloned clears the field; without a fixed seed this path uses 0,
    /// while Awake draws a seed from the world.
    /// </summary>
    private RandomSource Random => _random ??= new RandomSource(RandomSeed ?? 0);

    /// <summary>Advances the particles and the emission by <paramref name="deltaTime"/> seconds.</summary>
    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        // Ageing runs before emission so that particles born in this step are not also moved and
        // aged by it.
        AgeParticles(deltaTime);
        if (_emitting)
        {
            RunEmission(deltaTime);
        }

        if (_finishing && _count == 0)
        {
            Finish();
        }
    }

    private void AgeParticles(float dt)
    {
        var gravity = Gravity * GravityModifier;
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            // Local particles store position and velocity in the transform's space, so the
            // world-space gravity must be turned into it to keep pulling down in the world.
            gravity = Transform.InverseTransformDirection(gravity);
        }

        var i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // aged in this pass too.
                _particles[i] = _particles[--_count];
                continue;
            }

            // Velocity changes before position, so the move already uses the new velocity.
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            var age = p.NormalizedAge;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(age) ?? 1f);
            p.Color = ColorOverLifetime is { } gradient ? p.StartColor * gradient.Evaluate(age) : p.StartColor;
            i++;
        }
    }

    // Walks the cycle in pieces so bursts and rate emission stay exact across the loop point.
    private void RunEmission(float dt)
    {
        var duration = Math.Max(1e-4f, Duration);
        var remaining = dt;
        while (remaining > 0f && _emitting)
        {
            // A piece never runs past the cycle's end. With Duration 5, _time 4.9 and dt 0.3, the
            // pieces are 0.1 and, when looping, 0.2 from time 0.
            var step = Math.Min(remaining, duration - _time);
            EmitBursts(_time, _time + step);
            _emitDebt += EmissionRate * step;
            // The fraction is carried over: at rate 10 and steps of 0.25, the debt 2.5 emits 2 and
            // keeps 0.5, and the next step emits 3.
            var whole = (int)_emitDebt;
            _emitDebt -= whole;
            Emit(whole);
            _time += step;
            remaining -= step;
            if (_time < duration - 1e-6f)
            {
                continue;
            }

            if (Loop)
            {
                _time = 0f;
            }
            else
            {
                _time = duration;
                _emitting = false;
                // Leaves _playing set until Step sees the last particle die.
                _finishing = true;
            }
        }
    }

    private void EmitBursts(float from, float to)
    {
        foreach (var burst in Bursts)
        {
            for (var c = 0; c < Math.Max(1, burst.Cycles); c++)
            {
                var at = burst.Time + (c * burst.Interval);
                // The range is half-open, so a burst on the border of two pieces fires once, in
                // the later one.
                if (at >= from && at < to)
                {
                    Emit(burst.Count);
                }
            }
        }
    }

    private void Finish()
    {
        // Cleared before the stop action so that the end is handled once per run.
        _finishing = false;
        _playing = false;
        switch (StopAction)
        {
            case ParticleStopAction.Disable:
                GameObject.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                World.Destroy(GameObject);
                break;
            default:
                break;
        }
    }

    private void EmitOne()
    {
        var random = Random;
        var (position, direction) = SampleShape(random);
        var velocity = direction * StartSpeed.Sample(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }

        var size = StartSize.Sample(random);
        var color = StartColor.Sample(random);
        var lifetime = Math.Max(1e-4f, StartLifetime.Sample(random));
        EnsureCapacity(_count + 1);
        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            StartSize = size,
            Size = size * (SizeOverLifetime?.Evaluate(0f) ?? 1f),
            StartColor = color,
            Color = ColorOverLifetime is { } gradient ? color * gradient.Evaluate(0f) : color,
            Rotation = StartRotation.Sample(random),
            AngularVelocity = AngularVelocity.Sample(random),
            StartLifetime = lifetime,
            RemainingLifetime = lifetime,
        };
    }

    private (Vector3 Position, Vector3 Direction) SampleShape(RandomSource random)
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                {
                    var disc = random.InsideUnitCircle();
                    // The same disc point sets start and direction: the centre flies straight
                    // ahead, the rim tilts by the full angle. The clamp stays below 90 degrees,
                    // where the tangent has no finite value.
                    var spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89.9f) * Mathf.Deg2Rad);
                    var direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                    return (new Vector3(disc * ShapeRadius, 0f), direction);
                }

            case ParticleShape.Sphere:
                {
                    var inside = random.InsideUnitSphere();
                    // A point almost at the centre has no usable direction, so it goes up.
                    var direction = inside.LengthSquared() > 1e-8f ? Vector3.Normalize(inside) : Vector3.UnitY;
                    return (inside * ShapeRadius, direction);
                }

            case ParticleShape.Box:
                {
                    var p = new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
                    return (p * ShapeBoxSize, Vector3.UnitZ);
                }

            default:
                return (Vector3.Zero, Vector3.UnitZ);
        }
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length < needed)
        {
            // Doubling from at least 16 keeps reallocations rare while particles are added singly.
            Array.Resize(ref _particles, Math.Max(needed, Math.Max(16, _particles.Length * 2)));
        }
    }
}
