/*
 * Tracks one scene's warm-up: Invoke only broadcasts a name, and DataPreloader answers by calling
 * Complete on its first unfinished task of that name.
 */
namespace LacePress.App;

public sealed partial class DataPreloader
{
    /// <summary>One warm-up task; any code finishes a task by name with <see cref="Invoke"/>.</summary>
    public sealed class TaskProgress(string name)
    {
        public static event Action<string>? OnComplete;

        public static event Action? OnChangedState;

        public string Name { get; } = name;

        public bool IsComplete { get; private set; }

        public static void Invoke(string name) => OnComplete?.Invoke(name);

        public void Complete()
        {
            // Set before the event, because DataPreloader recounts the finished tasks in its
            // handler.
            IsComplete = true;
            OnChangedState?.Invoke();
        }

        internal static void ResetEvents()
        {
            OnComplete = null;
            OnChangedState = null;
        }
    }
}
