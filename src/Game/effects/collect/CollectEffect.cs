using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace LacePress.Effects.Collect;

/// <summary>
/// Takes over an emitter's live particles and pulls them to an end point, each at its own pace; every arrival
/// hands out an equal share of a reward, and the last call hands out what is left, so the shares add up to it.
/// </summary>
public sealed class CollectEffect : Behaviour
{
    public const string NoSpeedWarning = "CollectEffect: a pull needs a speed above 0";
    public const float ArrivedTime = 0.9f;

    public Transform? EndPointFlying;
    public float DelayFlying = 0.3f;
    public float SpeedMove = 1f;
    public float EndSize = 0.2f;
    public float EndRotation;
    public float DelayOnComplete = 0.2f;
    public AnimationCurve CurvePosition = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve CurveSize = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private ParticleSystem? _currencyParticle;
    private Routine? _corEffects;

    public bool IsPlaying { get; private set; }

    public ParticleSystem? CurrencyParticle => _currencyParticle ??= GetComponent<ParticleSystem>();

    /// <summary>Starts the pull; refused (false, with a warning) without an emitter or with a speed of 0 or less, which would never arrive.</summary>
    public bool MoveItemLerp(long reward, Transform? endPoint, Action? onComplete, Action? onFirstCompleted, Action<long>? onReturnPartItem)
    {
        if (endPoint is not null)
        {
            EndPointFlying = endPoint;
        }

        if (SpeedMove <= 0f || CurrencyParticle is not { } particles)
        {
            World.Log.Warning(NoSpeedWarning);
            return false;
        }

        particles.Play();
        StopRoutine(_corEffects);
        _corEffects = StartRoutine(MoveItemByLerp(reward, onComplete, onFirstCompleted, onReturnPartItem));
        return true;
    }

    public void StopEffects()
    {
        CurrencyParticle?.Stop(clear: true);
        StopRoutine(_corEffects);
        _corEffects = null;
    }

    private IEnumerator MoveItemByLerp(long reward, Action? onComplete, Action? onFirstCompleted, Action<long>? onReturnPartItem)
    {
        IsPlaying = true;
        yield return new WaitForSeconds(DelayFlying);
        var emitter = CurrencyParticle!;
        var buffer = new Particle[Math.Max(emitter.MaxParticles, 1)];
        var n = emitter.GetParticles(buffer);
        var share = n > 0 ? reward / n : 0;

        // With no particle the whole reward goes out in the last call.
        var remainder = n > 0 ? reward % n : reward;
        var starts = new Vector3[n];
        var distances = new float[n];
        var times = new float[n];
        var counted = new bool[n];
        var target = Target(emitter);
        for (var i = 0; i < n; i++)
        {
            starts[i] = buffer[i].Position;
            distances[i] = Vector3.Distance(starts[i], target) * World.Random.Range(0.6f, 1f);
        }

        var baseSize = n > 0 ? buffer[0].Size : 0f;
        var arrived = 0;
        var first = true;
        while (arrived < n)
        {
            target = Target(emitter);
            var dt = World.Time.DeltaTime;
            for (var i = 0; i < n; i++)
            {
                ref var p = ref buffer[i];
                if (times[i] < ArrivedTime)
                {
                    times[i] = distances[i] > 0f ? times[i] + (dt * SpeedMove / distances[i]) : 1f;
                    var along = CurvePosition.Evaluate(times[i]);
                    p.Velocity = Vector3.Zero;
                    p.Position = Vector3.Lerp(starts[i], target, Math.Clamp(along, 0f, 1f));
                    p.Size = baseSize + ((EndSize - baseSize) * Math.Clamp(CurveSize.Evaluate(times[i]), 0f, 1f));
                    var step = along * dt;
                    p.Rotation += Math.Clamp(EndRotation - p.Rotation, -step, step);
                    continue;
                }

                p.RemainingLifetime = 0f;
                p.Color = p.Color.WithAlpha(0f);
                if (!counted[i])
                {
                    counted[i] = true;
                    arrived++;
                    onReturnPartItem?.Invoke(share);
                    if (first)
                    {
                        first = false;
                        onFirstCompleted?.Invoke();
                    }
                }
            }

            emitter.SetParticles(buffer.AsSpan(0, n));
            yield return null;
        }

        onReturnPartItem?.Invoke(remainder);
        emitter.Stop(clear: true);
        yield return new WaitForSeconds(DelayOnComplete);
        onComplete?.Invoke();
        IsPlaying = false;
    }

    /// <summary>The end point in the emitter's simulation space (its own position when there is none).</summary>
    private Vector3 Target(ParticleSystem emitter)
    {
        var world = EndPointFlying.IsAlive() ? EndPointFlying.Position : emitter.Transform.Position;
        return Matrix4x4.Invert(emitter.SimulationToWorld, out var toSimulation) ? Vector3.Transform(world, toSimulation) : world;
    }
}
