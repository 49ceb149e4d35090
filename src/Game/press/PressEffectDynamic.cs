using Engine.Core;

namespace LacePress.Press;

/// <summary>Smoke while the player holds the dynamic press: from half way down, denser near the bottom.</summary>
public sealed class PressEffectDynamic : Behaviour
{
    public SmokeInputController? _smokeInputController;
    public float _minValueToShowSmoke = 0.5f;
    public float _valueToIncreaseSmokeAmount = 0.7f;

    protected override void Awake()
    {
        if (!PressFlags.IsDynamicClick(World))
        {
            Enabled = false;
        }
    }

    protected override void OnEnable()
    {
        DynamicClickPress.OnProgress += ProgressChanged;
        DynamicClickPress.OnComplete += PressCompleted;
    }

    protected override void OnDisable()
    {
        DynamicClickPress.OnProgress -= ProgressChanged;
        DynamicClickPress.OnComplete -= PressCompleted;
    }

    private void ProgressChanged(float progress)
    {
        if (_smokeInputController is not { } smoke)
        {
            return;
        }

        if (progress >= _valueToIncreaseSmokeAmount)
        {
            smoke.IncreaseAmount();
        }
        else
        {
            smoke.DecreaseAmount();
        }

        if (progress >= _minValueToShowSmoke)
        {
            smoke.Emit();
        }
    }

    private void PressCompleted() => _smokeInputController?.PlayEndParticle();
}
