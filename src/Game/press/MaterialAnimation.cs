using Engine.Core;
using LacePress.UiFramework;

namespace LacePress.Press;

/// <summary>The small animations of a piece: the wave when it lands and the dirt effect on the finished stack.</summary>
public sealed class MaterialAnimation : Behaviour
{
    public UiBaseAnimUtil? Animation;
    public GameObject? DirtyEffect;

    public void PlayWave() => Animation?.PlayByIndex(0);

    public void PlayDirtyEffect()
    {
        Animation?.Stop();
        if (DirtyEffect.IsAlive())
        {
            DirtyEffect.SetActive(true);
        }
    }
}
