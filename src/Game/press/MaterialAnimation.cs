using Engine.Core;
using LacePress.UiFramework;

namespace LacePress.Press;

/// <summary>The small animations of a piece: the wave when it lands and the dirt effect on the finished stack.</summary>
public sealed class MaterialAnimation : Behaviour
{
    public UiBaseAnimUtil? _animation;
    public GameObject? _dirtyEffect;

    public void PlayWave() => _animation?.PlayByIndex(0);

    public void PlayDirtyEffect()
    {
        _animation?.Stop();
        if (_dirtyEffect.IsAlive())
        {
            _dirtyEffect.SetActive(true);
        }
    }
}
