/*
 * Turns the progress of the dynamic press into smoke by listening to the dynamic press signals
 * while enabled. Each progress value first sets the smoke amount and then decides whether to emit,
 * and completion plays the closing burst.
 */
using Engine.Core;
using Engine.Injection;

namespace LacePress.Press;

/// <summary>Smoke while the player holds the dynamic press: from half way down, denser near the bottom.</summary>
public sealed class PressEffectDynamic : Behaviour
{
    public SmokeInputController? SmokeInputController;
    public float MinValueToShowSmoke = 0.5f;
    public float ValueToIncreaseSmokeAmount = 0.7f;

    [Inject]
    private readonly PressSignals _signals = null!;

    protected override void Awake()
    {
        // The reverse of the check in PressEffect, so with a given flag value only one of the two
        // effect components stays enabled.
        if (!PressFlags.IsDynamicClick(World))
        {
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        _signals.Dynamic.OnProgress += ProgressChanged;
        _signals.Dynamic.OnComplete += PressCompleted;
    }

    protected override void OnDisable()
    {
        _signals.Dynamic.OnProgress -= ProgressChanged;
        _signals.Dynamic.OnComplete -= PressCompleted;
    }

    private void ProgressChanged(float progress)
    {
        if (SmokeInputController is not { } smoke)
        {
            return;
        }

        // The amount is set before emitting, so the emission below uses it. With the defaults, 0.3
        // emits nothing, 0.6 emits at the decreased amount and 0.8 at the increased one.
        if (progress >= ValueToIncreaseSmokeAmount)
        {
            smoke.IncreaseAmount();
        }
        else
        {
            smoke.DecreaseAmount();
        }

        if (progress >= MinValueToShowSmoke)
        {
            smoke.Emit();
        }
    }

    private void PressCompleted() => SmokeInputController?.PlayEndParticle();
}
