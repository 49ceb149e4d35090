/*
 * Sums unscaled frame time while pointer button 0 is down and, at the threshold, raises
 * PressComplete and disables itself, so another hold counts only once the component is enabled
 * again.
 */
using Engine.Core;

namespace LacePress.Screens.Show;

/// <summary>Reports, once, that the pointer was held for <see cref="_timeToHideArrows"/> seconds in one go.</summary>
public sealed class MousePressCounter : Behaviour
{
    public float _timeToHideArrows = 0.5f;

    private float time;

    public event Action? PressComplete;

    public void DisableComponent()
    {
        time = 0f;
        Enabled = false;
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.GetMouseButton(0))
        {
            time += World.Time.UnscaledDeltaTime;
        }

        if (time >= _timeToHideArrows)
        {
            PressComplete?.Invoke();
            time = 0f;
            Enabled = false;
            return;
        }

        // Releasing early clears the sum: two 0.3 s presses do not add up to the default 0.5 s.
        if (input.GetMouseButtonUp(0))
        {
            time = 0f;
        }
    }
}
