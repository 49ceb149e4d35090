using Engine.Core;

namespace LacePress.UiFramework;

/// <summary>
/// Base of the UI animation players. Every Play operation reports +1 to its play-state callback when it starts
/// and -1 when its animation has ended; the base only reports the start.
/// </summary>
public abstract class UiBaseAnimUtil : Behaviour
{
    public virtual void Play(Action<int>? playState) => ChangePlayState(playState, true);

    public virtual void PlayByIndex(int index, Action<int>? playState) => ChangePlayState(playState, true);

    public virtual void PlayByType(AnimType type, Action<int>? playState) => ChangePlayState(playState, true);

    public virtual void PlayRandom(Action<int>? playState) => ChangePlayState(playState, true);

    public virtual void PlayRandomRange(int index1, int index2, Action<int>? playState) => ChangePlayState(playState, true);

    public virtual void PlayQueue(Action<int>? playState) => ChangePlayState(playState, true);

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

    public void ChangePlayState(Action<int>? action, bool isInc) => action?.Invoke(isInc ? 1 : -1);

    public void OnPlayEnded(Action<int>? playState) => playState?.Invoke(-1);
}
