using Engine.Core;
using Engine.UI;

namespace LacePress.Screens.Personalization;

/// <summary>The arrows beside the category row; on the last category the right arrow completes the stage.</summary>
public sealed class EndStageButtons : Behaviour
{
    public Button? RightArrow;
    public Button? LeftArrow;

    /// <summary>The image of the right arrow that shows its two looks.</summary>
    public Image? RightArrowIcon;

    public Sprite? NextBaseSprite;
    public Sprite? NextSkipSprite;

    private bool _lastStage;

    public event Action? NextClick;

    public event Action? PrevClick;

    public event Action? CompletePersonalization;

    public bool LastStage => _lastStage;

    /// <summary>Bound to the right arrow.</summary>
    public void Next()
    {
        if (_lastStage)
        {
            CompletePersonalization?.Invoke();
        }
        else
        {
            NextClick?.Invoke();
        }
    }

    /// <summary>Bound to the left arrow.</summary>
    public void Prev() => PrevClick?.Invoke();

    public void CompletePersonalisationClick() => CompletePersonalization?.Invoke();

    public void EnableLeftButton() => SetShown(LeftArrow, true);

    public void DisableLeftButton() => SetShown(LeftArrow, false);

    public void EnableRightButton() => SetShown(RightArrow, true);

    public void EnableLastStage()
    {
        _lastStage = true;
        SetLook(NextSkipSprite);
    }

    public void DisableLastStage()
    {
        _lastStage = false;
        SetLook(NextBaseSprite);
    }

    private static void SetShown(Button? button, bool shown)
    {
        if (button.IsAlive())
        {
            button.GameObject.SetActive(shown);
        }
    }

    private void SetLook(Sprite? sprite)
    {
        if (RightArrowIcon.IsAlive())
        {
            RightArrowIcon.Sprite = sprite;
        }
    }
}
