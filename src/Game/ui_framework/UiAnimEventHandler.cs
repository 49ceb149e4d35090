namespace LacePress.UiFramework;

/// <summary>
/// Raises an animation event and runs a completion once every animation it started has ended: each listener
/// reports +1 when its animation starts and -1 when it ends, and the completion runs whenever the count is back
/// at 0. While the event is being raised the count is only gathered, so a listener that finishes at once cannot
/// complete the raise before the next listener has started.
/// </summary>
public sealed class UiAnimEventHandler
{
    private int _counter;
    private Action? _callback;
    private bool _raising;

    private UiAnimEventHandler(AnimTypeEvent? eventAnim, AnimType animType, Action? callback)
    {
        _callback = callback;
        _counter = 0;
        if (eventAnim is { } raised)
        {
            _raising = true;
            try
            {
                raised.Invoke(animType, Counter);
            }
            finally
            {
                _raising = false;
            }

            if (_counter != 0)
            {
                return;
            }
        }

        _callback?.Invoke();
    }

    /// <summary>Animations started and not yet ended.</summary>
    public int Count => _counter;

    /// <summary>Raises <paramref name="eventAnim"/> with <paramref name="type"/>; <paramref name="callback"/> runs once all started animations have ended (at once if none started).</summary>
    public static UiAnimEventHandler Invoke(AnimTypeEvent? eventAnim, AnimType type, Action? callback) => new(eventAnim, type, callback);

    /// <summary>The play-state callback handed to the listeners.</summary>
    public void Counter(int count)
    {
        _counter += count;
        if (_counter == 0 && !_raising)
        {
            _callback?.Invoke();
        }
    }
}
