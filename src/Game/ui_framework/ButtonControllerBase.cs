using Engine.UI;
using LacePress.Content.Sound;
using LacePress.Sound;

namespace LacePress.UiFramework;

/// <summary>The lighter framework button: one click action and plain visibility.</summary>
public abstract class ButtonControllerBase : Button
{
    /// <summary>Replaces every click listener with one that runs <paramref name="onClick"/>.</summary>
    public virtual void Init(Action? onClick)
    {
        OnClick.RemoveAllListeners();
        OnClick.AddListener(() =>
        {
            GameSound.Of(World).Play(SoundNames.Tap);
            onClick?.Invoke();
        });
    }

    /// <summary>Shows or hides the button's object; there is no animation.</summary>
    public virtual void SetVisible(bool value, bool isNeedAnimate) => GameObject.SetActive(value);
}
