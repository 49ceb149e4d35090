using System.Collections;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Social.Girls;

/// <summary>The new-girl screen's quiet way out: invisible and inert at first, it fades in after a delay.</summary>
public sealed class SkipButton : Behaviour
{
    public const float FadeSeconds = 0.5f;

    public Label? SkipText;
    public Button? Button;
    public Color EndColor = new(1f, 1f, 1f, 0.7f);

    public bool IsShown => Button.IsAlive() && Button!.Interactable;

    /// <summary>After <paramref name="delay"/> seconds the button takes taps and its text fades in.</summary>
    public void ShowButton(float delay) => StartRoutine(Appear(delay));

    protected override void Awake()
    {
        if (SkipText.IsAlive())
        {
            SkipText!.Color = Color.White.WithAlpha(0f);
        }

        if (Button.IsAlive())
        {
            Button!.Interactable = false;
        }
    }

    private IEnumerator Appear(float delay)
    {
        yield return new WaitForSecondsRealtime(delay);
        if (Button.IsAlive())
        {
            Button!.Interactable = true;
        }

        if (SkipText.IsAlive())
        {
            var text = SkipText!;
            World.GetSystem<TweenSystem>().To(() => text.Color, c => text.Color = c, EndColor, FadeSeconds).SetTarget(text).SetUpdate(unscaled: true);
        }
    }
}
