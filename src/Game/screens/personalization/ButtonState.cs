namespace LacePress.Screens.Personalization;

/// <summary>The look of a category button.</summary>
public enum ButtonState
{
    None = 0,
    Active = 1,
    NonActive = 2,
    Passed = 3,
}
