namespace LacePress.App;

/// <summary>The warm-up tasks' signals of one world: a task finished by name, and a task's state changed.</summary>
public sealed class TaskProgressSignals
{
    public event Action<string>? OnComplete;

    public event Action? OnChangedState;

    /// <summary>Finishes the open task named <paramref name="name"/>.</summary>
    public void Invoke(string name) => OnComplete?.Invoke(name);

    public void RaiseChangedState() => OnChangedState?.Invoke();
}
