/*
 * Paces smoke by counting frame time inside Emit, so the interval advances only while something
 * calls it. IncreaseAmount and DecreaseAmount swap the interval and particle count together, and
 * the closing effect drives the same Emit and counter from a routine.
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

    public List<ParticleSystem> BorderParticles = [];
    public ParticleSystem? EndParticle;
    public float MaxTimeToSpawn = 0.2f;
    public float MinTimeToSpawn = 0.1f;
    public int MaxParticlesToEmit = 4;
    public int MinParticlesToEmit = 2;

    private float _currentTime;
    private float _activeTimeToSpawn;
    private int _activeParticlesAmountToEmit;

    public float ActiveTimeToSpawn => _activeTimeToSpawn;

    public int ActiveParticlesAmountToEmit => _activeParticlesAmountToEmit;

    /// <summary>One call per progress report: a burst once the current interval has passed.</summary>
    public void Emit()
    {
        // The bursting call adds no time and the excess is dropped. With a 0.2 interval and 0.06 s
        // frames, four calls count to 0.24 and the fifth emits.
        if (_currentTime >= _activeTimeToSpawn)
        {
            for (var i = 0; i < BorderParticles.Count; i++)
            {
                if (!BorderParticles[i].IsDestroyed)
                {
                    BorderParticles[i].Emit(i == 0 ? 2 * _activeParticlesAmountToEmit : _activeParticlesAmountToEmit);
                }
            }

            _currentTime = 0f;
        }
        else
        {
            _currentTime += World.Time.DeltaTime;
        }
    }

    public void PlayEndParticle()
    {
        StartRoutine(PlayEndPuff());
        StartRoutine(EmitForAWhile());
    }

    /// <summary>Dense smoke.</summary>
    public void IncreaseAmount() => SetAmount(MinTimeToSpawn, MaxParticlesToEmit);

    /// <summary>Thin smoke.</summary>
    public void DecreaseAmount() => SetAmount(MaxTimeToSpawn, MinParticlesToEmit);

    /// <summary>
    /// Sets the thin amounts, replacing any chosen before Start; until then interval and count are
    /// both zero.
    /// </summary>
    protected override void Start() => DecreaseAmount();

    private void SetAmount(float interval, int particles)
    {
        _activeTimeToSpawn = interval;
        _activeParticlesAmountToEmit = particles;
    }

    private IEnumerator PlayEndPuff()
    {
        yield return new WaitForSeconds(EndParticleDelay);
        // Tested after the wait, because the emitter may be destroyed during the delay.
        if (EndParticle is { IsDestroyed: false } end)
        {
            end.Play();
        }
    }

    private IEnumerator EmitForAWhile()
    {
        var elapsed = 0f;
        // Waiting comes first, so each pass emits at a frame's end. At 0.06 s a frame this makes
        // nine calls, the last taking elapsed to 0.54.
        while (elapsed <= EndSmokeTime)
        {
            yield return WaitForEndOfFrame.Instance;
            Emit();
            elapsed += World.Time.DeltaTime;
        }
    }
}
