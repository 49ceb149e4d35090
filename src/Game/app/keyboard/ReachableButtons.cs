using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace LacePress.App.Keyboard;

/// <summary>
/// The buttons a player could click right now: active, interactable, and the first thing the pointer would hit
/// at their centre (so a button under a dialog or a dimmed backdrop does not count). Found by name, in the order
/// of the names asked for, topmost canvas first.
/// </summary>
internal sealed class ReachableButtons(World world)
{
    private readonly List<UiRaycastResult> _hits = [];

    /// <summary>The first reachable button named like one of <paramref name="names"/> (earlier names first).</summary>
    public Button? Find(IReadOnlyList<string> names, Transform? within = null)
    {
        var ui = world.GetSystem<UiSystem>();
        ui.UpdateLayout();
        Button? best = null;
        var bestRank = int.MaxValue;
        var canvases = ui.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || (within is not null && canvas.Transform != within && !canvas.Transform.IsChildOf(within)))
            {
                continue;
            }

            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
            {
                var rank = IndexOf(names, button.GameObject.Name);
                if (rank < bestRank && IsReachable(ui, button))
                {
                    best = button;
                    bestRank = rank;
                }
            }
        }

        return best;
    }

    /// <summary>Clicks <paramref name="button"/> as the pointer would.</summary>
    public static void Press(Button button)
    {
        var events = button.World.GetSystem<UiSystem>().EventSystem;
        button.OnPointerClick(events.Pointer);
    }

    private bool IsReachable(UiSystem ui, Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rect)
        {
            return false;
        }

        var centre = rect.ScreenRect.Center;
        var screen = world.Screen;
        if (centre.X < 0 || centre.Y < 0 || centre.X > screen.Width || centre.Y > screen.Height)
        {
            return false;
        }

        ui.RaycastAll(new Vector2(centre.X, centre.Y), _hits);
        return _hits.Count > 0 && (_hits[0].GameObject.Transform == button.Transform || _hits[0].GameObject.Transform.IsChildOf(button.Transform));
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return int.MaxValue;
    }
}
