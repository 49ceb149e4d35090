using Engine.Core;

namespace LacePress.UiFramework;

/// <summary>
/// Base of the UI animation players. Every Play operation reports +1 to its play-state callback when it starts
/// and -1 exactly once when its animation has ended. A play on an inactive object ends at once, and the plays
/// still running when the object is deactivated or destroyed end then. The base plays nothing, so it ends at once.
/// </summary>
public abstract class UiBaseAnimUtil : Behaviour
{
    // The end reports of the plays still running, each taken out once it has been made.
    private readonly List<Action> _pendingEnds = [];

    public virtual void Play(Action<int>? playState) => BeginPlay(playState)();

    public virtual void PlayByIndex(int index, Action<int>? playState) => BeginPlay(playState)();

    public virtual void PlayByType(AnimType type, Action<int>? playState) => BeginPlay(playState)();

    public virtual void PlayRandom(Action<int>? playState) => BeginPlay(playState)();

    public virtual void PlayRandomRange(int index1, int index2, Action<int>? playState) => BeginPlay(playState)();

    public virtual void PlayQueue(Action<int>? playState) => BeginPlay(playState)();

    public virtual void Stop()
    {
    }

    public virtual void StopByIndex(int index)
    {
    }

    public virtual void Restart()
    {
    }

    public void Play() => Play(null);

    public void PlayByIndex(int index) => PlayByIndex(index, null);

    public void PlayByType(AnimType type) => PlayByType(type, null);

    public void PlayRandom() => PlayRandom(null);

    /// <summary>The plays whose end has not been reported yet.</summary>
    public int PendingPlays => _pendingEnds.Count;

    public void ChangePlayState(Action<int>? action, bool isInc) => action?.Invoke(isInc ? 1 : -1);

    public void OnPlayEnded(Action<int>? playState) => playState?.Invoke(-1);

    /// <summary>
    /// Reports the start of a play and returns its end report, which reports -1 the first time it is called and
    /// does nothing after. The end is kept until then, so deactivating the object reports it.
    /// </summary>
    protected Action BeginPlay(Action<int>? playState)
    {
        ChangePlayState(playState, true);
        var ended = false;
        Action? end = null;
        end = () =>
        {
            if (ended)
            {
                return;
            }

            ended = true;
            _pendingEnds.Remove(end!);
            OnPlayEnded(playState);
        };
        _pendingEnds.Add(end);
        return end;
    }

    /// <summary>True when a routine or a tween of this player could run to the end now.</summary>
    protected bool CanRunToEnd => !IsDestroyed && GameObject.ActiveInHierarchy;

    protected override void OnDisable() => EndAllPending();

    protected override void OnDestroy() => EndAllPending();

    private void EndAllPending()
    {
        foreach (var end in _pendingEnds.ToArray())
        {
            end();
        }
    }
}
