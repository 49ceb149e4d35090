namespace LacePress.App;

public sealed partial class DataPreloader
{
    /// <summary>One warm-up task; any code finishes a task by name with <see cref="TaskProgressSignals.Invoke"/>.</summary>
    public sealed class TaskProgress(string name, TaskProgressSignals signals)
    {
        public string Name { get; } = name;

        public bool IsComplete { get; private set; }

        public void Complete()
        {
            IsComplete = true;
            signals.RaiseChangedState();
        }
    }
}
