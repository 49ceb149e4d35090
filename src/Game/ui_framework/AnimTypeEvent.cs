using Engine.Core;

namespace LacePress.UiFramework;

/// <summary>
/// An animation event of a panel or button: its listeners start animations for an <see cref="AnimType"/> and
/// report +1 to the play-state callback when one starts and -1 when it ends. The listeners live in a delegate
/// field of the owner, so a copied object keeps listeners bound to its own copies. A listener that throws is
/// logged and the others still run.
/// </summary>
public readonly struct AnimTypeEvent
{
    private readonly Component _owner;
    private readonly Func<Component, Action<AnimType, Action<int>?>?> _get;
    private readonly Action<Component, Action<AnimType, Action<int>?>?> _set;

    public AnimTypeEvent(Component owner, Func<Component, Action<AnimType, Action<int>?>?> get, Action<Component, Action<AnimType, Action<int>?>?> set)
    {
        _owner = owner;
        _get = get;
        _set = set;
    }

    public int ListenerCount => _get(_owner)?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<AnimType, Action<int>?> listener) => _set(_owner, _get(_owner) + listener);

    public void RemoveListener(Action<AnimType, Action<int>?> listener) => _set(_owner, _get(_owner) - listener);

    public void RemoveAllListeners() => _set(_owner, null);

    public void Invoke(AnimType type, Action<int>? playState)
    {
        if (_get(_owner) is not { } listeners)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<AnimType, Action<int>?>)listener)(type, playState);
            }
            catch (Exception ex)
            {
                _owner.World.Log.Exception(ex, $"Exception in an animation listener of '{_owner.Name}'");
            }
        }
    }
}
