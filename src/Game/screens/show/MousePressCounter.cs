/*
 * Adds up frame time while the primary button is down, and switches itself off after raising the
 * event, so later holds go uncounted until something enables it again.
 */
using Engine.Core;

namespace LacePress.Screens.Show;

/// <summary>Reports, once, that the pointer was held for <see cref="TimeToHideArrows"/> seconds in one go.</summary>
public sealed class MousePressCounter : Behaviour
{
    public float TimeToHideArrows = 0.5f;

    private float _time;

    public event Action? PressComplete;

    public void DisableComponent()
    {
        _time = 0f;
        Enabled = false;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButton(0))
        {
            _time += World.Time.UnscaledDeltaTime;
        }

        if (_time >= TimeToHideArrows)
        {
            PressComplete?.Invoke();
            _time = 0f;
            Enabled = false;
            return;
        }

        if (input.GetMouseButtonUp(0))
        {
            // A release discards the partial hold: two presses of 0.3 s do not add up to 0.5.
            _time = 0f;
        }
    }
}
