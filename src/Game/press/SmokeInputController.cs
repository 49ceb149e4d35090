/*
 * Paces the press's smoke by progress instead of by its own update. Each Emit call either adds the
 * frame's time or, once the interval is reached, fires a burst and restarts the count.
 * IncreaseAmount and DecreaseAmount swap the interval and burst size without touching the time
 * already counted, and PlayEndParticle drives Emit itself for a last stretch.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;

namespace LacePress.Press;

/// <summary>Emits smoke in bursts from the press's border emitters (the first emits twice as much) and a final puff.</summary>
public sealed class SmokeInputController : Behaviour
{
    private const float EndParticleDelay = 0.25f;
    private const float EndSmokeTime = 0.5f;

    public List<ParticleSystem> _borderParticles = [];
    public ParticleSystem? _endParticle;
    public float _maxTimeToSpawn = 0.2f;
    public float _minTimeToSpawn = 0.1f;
    public int _maxParticlesToEmit = 4;
    public int _minParticlesToEmit = 2;

    private float currentTime;
    private float activeTimeToSpawn;
    private int activeParticlesAmountToEmit;

    public float ActiveTimeToSpawn => activeTimeToSpawn;

    public int ActiveParticlesAmountToEmit => activeParticlesAmountToEmit;

    /// <summary>One call per progress report: a burst once the current interval has passed.</summary>
    public void Emit()
    {
        // With dense smoke and 0.05 s frames, two calls build up 0.1 s and the third bursts: 8
        // particles from the first emitter, 4 from each other one. The bursting call adds no time.
        if (currentTime >= activeTimeToSpawn)
        {
            for (var i = 0; i < _borderParticles.Count; i++)
            {
                if (!_borderParticles[i].IsDestroyed)
                {
                    _borderParticles[i].Emit(i == 0 ? 2 * activeParticlesAmountToEmit : activeParticlesAmountToEmit);
                }
            }

            currentTime = 0f;
        }
        else
        {
            currentTime += World.Time.DeltaTime;
        }
    }

    public void PlayEndParticle()
    {
        // Both routines run side by side, so the puff comes about midway through the half second
        // of border smoke.
        StartRoutine(PlayEndPuff());
        StartRoutine(EmitForAWhile());
    }

    /// <summary>Dense smoke.</summary>
    public void IncreaseAmount() => SetAmount(_minTimeToSpawn, _maxParticlesToEmit);

    /// <summary>Thin smoke.</summary>
    public void DecreaseAmount() => SetAmount(_maxTimeToSpawn, _minParticlesToEmit);

    protected override void Start() => DecreaseAmount();

    private void SetAmount(float interval, int particles)
    {
        activeTimeToSpawn = interval;
        activeParticlesAmountToEmit = particles;
    }

    private IEnumerator PlayEndPuff()
    {
        yield return new WaitForSeconds(EndParticleDelay);
        // Checked after the wait, since the emitter may have been destroyed in the meantime.
        if (_endParticle is { IsDestroyed: false } end)
        {
            end.Play();
        }
    }

    private IEnumerator EmitForAWhile()
    {
        var elapsed = 0f;
        while (elapsed <= EndSmokeTime)
        {
            yield return WaitForEndOfFrame.Instance;
            Emit();
            elapsed += World.Time.DeltaTime;
        }
    }
}
