namespace LacePress.UiFramework;

/// <summary>What a framework button does when clicked.</summary>
public interface IButtonHandler
{
    void Handle(Action? action, object? args);
}
