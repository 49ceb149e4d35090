namespace LacePress.UiFramework;

/// <summary>The plain click: runs the action.</summary>
public sealed class ButtonHandler : IButtonHandler
{
    public void Handle(Action? action, object? args) => action?.Invoke();
}
