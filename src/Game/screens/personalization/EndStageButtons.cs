using Engine.Core;
using Engine.UI;

namespace LacePress.Screens.Personalization;

/// <summary>The arrows beside the category row; on the last category the right arrow completes the stage.</summary>
public sealed class EndStageButtons : Behaviour
{
    public Button? _rightArrow;
    public Button? _leftArrow;

    /// <summary>The image of the right arrow that shows its two looks.</summary>
    public Image? _rightArrowIcon;

    public Sprite? _nextBaseSprite;
    public Sprite? _nextSkipSprite;

    private bool lastStage;

    public event Action? NextClick;

    public event Action? PrevClick;

    public event Action? CompletePersonalization;

    public bool LastStage => lastStage;

    /// <summary>Bound to the right arrow.</summary>
    public void Next()
    {
        if (lastStage)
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

    public void EnableLeftButton() => SetShown(_leftArrow, true);

    public void DisableLeftButton() => SetShown(_leftArrow, false);

    public void EnableRightButton() => SetShown(_rightArrow, true);

    public void EnableLastStage()
    {
        lastStage = true;
        SetLook(_nextSkipSprite);
    }

    public void DisableLastStage()
    {
        lastStage = false;
        SetLook(_nextBaseSprite);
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
        if (_rightArrowIcon.IsAlive())
        {
            _rightArrowIcon.Sprite = sprite;
        }
    }
}
