using System.Runtime.CompilerServices;
using Engine.Routines;

namespace Engine.Scenes;

/// <summary>
/// An asynchronous scene load or unload. It never completes inside the call that started it; <see cref="Completed"/>
/// runs on a later frame (at once for handlers added after completion). Yield it from a routine or await it.
/// A load can be built ahead and activated later (<see cref="AllowSceneActivation"/>).
/// </summary>
public sealed class SceneOperation : IYieldInstruction
{
    /// <summary>The progress a load reports while its activation is held back.</summary>
    public const float HeldProgress = 0.9f;

    private Action<SceneOperation>? _completed;
    private float _progress;

    internal SceneOperation(string sceneName, bool isLoad)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
    }

    public string SceneName { get; }

    public bool IsLoad { get; }

    public bool IsDone { get; private set; }

    /// <summary>
    /// The share of the operation carried out: 0 while it waits for its frame, 1 once done. A scene built step by
    /// step reports the share its builder has built so far in between; a caller showing a bar maps this into its own step.
    /// </summary>
    public float Progress => IsDone ? 1f : IsHeld ? Math.Min(_progress, HeldProgress) : _progress;

    /// <summary>
    /// Whether a load may activate its scene once built (true unless turned off). Set to false before the load's
    /// frame comes, the builder still runs (step by step for a step-wise one), but the scene stays inactive — none
    /// of its objects wake, start, update or draw, no scene-loaded signal is raised, the progress stops at
    /// <see cref="HeldProgress"/> and the operation is not done — until it is set back to true: the scene is then
    /// activated on the next frame. While a built scene waits, the operations asked for after it go ahead.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>A load whose activation is not allowed yet, or was not allowed when its builder finished.</summary>
    internal bool IsHeld => !IsDone && (!AllowSceneActivation || IsBuilt);

    /// <summary>The builder has finished and the scene waits for its activation.</summary>
    internal bool IsBuilt { get; set; }

    /// <summary>The scene loaded (or unloaded); null when the operation failed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Why the operation failed; null when it succeeded.</summary>
    public string? Error { get; internal set; }

    public bool Succeeded => IsDone && Error is null;

    bool IYieldInstruction.KeepWaiting => !IsDone;

    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    public Awaiter GetAwaiter() => new(this);

    /// <summary>Records the share built so far (0…1); the share never goes back.</summary>
    internal void Report(float share) => _progress = Math.Max(_progress, Math.Clamp(share, 0f, 1f));

    internal void Finish(Action<Exception> onError)
    {
        IsDone = true;
        var handlers = _completed;
        _completed = null;
        if (handlers is null)
        {
            return;
        }

        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<SceneOperation>)h)(this);
            }
            catch (Exception ex)
            {
                onError(ex);
            }
        }
    }

    public readonly struct Awaiter(SceneOperation operation) : INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public void OnCompleted(Action continuation) => operation.Completed += _ => continuation();

        public SceneOperation GetResult() => operation;
    }
}
