using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The listeners of a control's event (a button's click). The listeners live in a delegate field of the control,
/// so Instantiate rebinds listeners on components of the copied hierarchy to their copies. A listener that throws
/// is logged and the others still run.
/// </summary>
public readonly struct UiEvent
{
    private readonly Component _owner;
    private readonly Func<Component, Action?> _get;
    private readonly Action<Component, Action?> _set;

    public UiEvent(Component owner, Func<Component, Action?> get, Action<Component, Action?> set)
    {
        _owner = owner;
        _get = get;
        _set = set;
    }

    public int ListenerCount => _get(_owner)?.GetInvocationList().Length ?? 0;

    public void AddListener(Action listener) => _set(_owner, _get(_owner) + listener);

    public void RemoveListener(Action listener) => _set(_owner, _get(_owner) - listener);

    public void RemoveAllListeners() => _set(_owner, null);

    public void Invoke()
    {
        var listeners = _get(_owner);
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            UiEventListeners.Guard(_owner, () => ((Action)listener)());
        }
    }
}

/// <summary>The listeners of a control's event with a value (a slider's new value).</summary>
public readonly struct UiEvent<T>
{
    private readonly Component _owner;
    private readonly Func<Component, Action<T>?> _get;
    private readonly Action<Component, Action<T>?> _set;

    public UiEvent(Component owner, Func<Component, Action<T>?> get, Action<Component, Action<T>?> set)
    {
        _owner = owner;
        _get = get;
        _set = set;
    }

    public int ListenerCount => _get(_owner)?.GetInvocationList().Length ?? 0;

    public void AddListener(Action<T> listener) => _set(_owner, _get(_owner) + listener);

    public void RemoveListener(Action<T> listener) => _set(_owner, _get(_owner) - listener);

    public void RemoveAllListeners() => _set(_owner, null);

    public void Invoke(T value)
    {
        var listeners = _get(_owner);
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            UiEventListeners.Guard(_owner, () => ((Action<T>)listener)(value));
        }
    }
}

internal static class UiEventListeners
{
    public static void Guard(Component owner, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            owner.World.Log.Exception(ex, $"Exception in a UI event listener of '{owner.Name}'");
        }
    }
}
