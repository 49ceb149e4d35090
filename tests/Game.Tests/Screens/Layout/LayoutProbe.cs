using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Characters;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Screens.Layout;

/// <summary>
/// Looks at the screen every frame the way a player would: the buttons that can be clicked (the first hit at
/// their centre), whether two of them overlap or one is cut by the window's edge, and on the menu and the stages
/// whether the girl or the mannequin is hidden behind the UI. A fault counts once it has stood for
/// <see cref="SettledFrames"/> frames, so things flying in or out are not faults.
/// </summary>
internal sealed class LayoutProbe
{
    /// <summary>Frames a fault must last: half a second.</summary>
    public const int SettledFrames = 30;

    /// <summary>Most of the subject's body that the UI may hide.</summary>
    public const float MaxSubjectCovered = 0.2f;

    // Panels over which the girl or the mannequin is the picture (elsewhere an overlay covers her on purpose).
    private static readonly HashSet<string> SubjectScreens = [GameScenes.Menu, GameScenes.MainUI, GameScenes.Personalization, GameScenes.Show];

    private readonly World _world;
    private readonly UiManager _ui;
    private readonly Dictionary<string, int> _standing = [];
    private readonly HashSet<string> _seenScreens = [];
    private readonly List<UiRaycastResult> _hits = [];


    public LayoutProbe(World world)
    {
        _world = world;
        _ui = world.Container.Resolve<UiManager>();
    }

    /// <summary>Faults that stood long enough, each once.</summary>
    public SortedSet<string> Faults { get; } = new(StringComparer.Ordinal);

    /// <summary>The screens looked at (the shown panels, joined).</summary>
    public IReadOnlyCollection<string> Screens => _seenScreens;

    /// <summary>Screens on which the subject was found and measured.</summary>
    public HashSet<string> SubjectsMeasured { get; } = [];

    public void Look()
    {
        var screen = string.Join("+", _ui.ShowedPanels.Order(StringComparer.Ordinal));
        _seenScreens.Add(screen);
        var now = new HashSet<string>(StringComparer.Ordinal);
        var buttons = ReachableButtons();
        CheckButtons(screen, buttons, now);
        if (_ui.ShowedPanels.Count > 0 && _ui.ShowedPanels.All(SubjectScreens.Contains))
        {
            CheckSubject(screen, now);
        }

        foreach (var fault in _standing.Keys.Where(k => !now.Contains(k)).ToList())
        {
            _standing.Remove(fault);
        }

        foreach (var fault in now)
        {
            var frames = _standing[fault] = _standing.GetValueOrDefault(fault) + 1;
            if (frames == SettledFrames)
            {
                Faults.Add(fault);
            }
        }
    }

    private void CheckButtons(string screen, List<(Button Button, Rect Rect)> buttons, HashSet<string> faults)
    {
        var width = _world.Screen.Width;
        var height = _world.Screen.Height;
        for (var i = 0; i < buttons.Count; i++)
        {
            var (a, ra) = buttons[i];
            var inScroll = a.GetComponentInParent<ScrollRect>() is not null;
            if (!inScroll && (ra.X < -1f || ra.Y < -1f || ra.XMax > width + 1f || ra.YMax > height + 1f))
            {
                faults.Add($"{screen}: {Name(a)} {ra} is cut by the window's edge ({width}x{height})");
            }

            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (b, rb) = buttons[j];
                if (a.Transform.IsChildOf(b.Transform) || b.Transform.IsChildOf(a.Transform))
                {
                    continue;
                }

                var shared = Intersect(ra, rb);
                var overlap = Area(shared);
                if (overlap > 1f && overlap > 0.02f * MathF.Min(Area(ra), Area(rb)) && !IsScrolledUnder(a, b, shared))
                {
                    faults.Add($"{screen}: {Name(a)} and {Name(b)} overlap");
                }
            }
        }
    }

    // A list cell scrolled under a fixed button is no fault while that button keeps the touches where they meet.
    private bool IsScrolledUnder(Button a, Button b, Rect shared)
    {
        var aScrolls = a.GetComponentInParent<ScrollRect>() is not null;
        if (aScrolls == (b.GetComponentInParent<ScrollRect>() is not null))
        {
            return false;
        }

        var fixedButton = aScrolls ? b : a;
        _world.GetSystem<UiSystem>().RaycastAll(new Vector2(shared.Center.X, shared.Center.Y), _hits);
        return _hits.Count > 0 && (_hits[0].GameObject.Transform == fixedButton.Transform || _hits[0].GameObject.Transform.IsChildOf(fixedButton.Transform));
    }

    // The body from the head down to the thighs, sampled on a grid; a point is hidden when a visible piece of a
    // shown panel (an image or a text, not a backdrop that fills the screen) is drawn over it.
    private void CheckSubject(string screen, HashSet<string> faults)
    {
        if (SubjectRect() is not ({ } body, var isGirl))
        {
            return;
        }

        SubjectsMeasured.Add(screen);

        // The girl from the head down to the thighs; the form's upper body, where the bra is.
        var core = isGirl
            ? new Rect(body.X + (body.Width * 0.2f), body.Y + (body.Height * 0.35f), body.Width * 0.6f, body.Height * 0.6f)
            : new Rect(body.X + (body.Width * 0.25f), body.Y + (body.Height * 0.5f), body.Width * 0.5f, body.Height * 0.45f);
        var cover = VisibleGraphics();
        const int steps = 10;
        var hidden = 0;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                var point = new Vector2(core.X + ((i + 0.5f) * core.Width / steps), core.Y + ((j + 0.5f) * core.Height / steps));
                if (cover.Exists(r => r.Contains(point)))
                {
                    hidden++;
                }
            }
        }

        if (hidden > MaxSubjectCovered * steps * steps)
        {
            faults.Add($"{screen}: {hidden}% of the subject's body is hidden by the UI");
        }
    }

    private List<Rect> VisibleGraphics()
    {
        var screenArea = (float)_world.Screen.Width * _world.Screen.Height;
        var result = new List<Rect>();
        foreach (var canvas in _world.GetSystem<UiSystem>().Canvases)
        {
            // The screens' own panels; an advert over everything covers the girl on purpose.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas || !_ui.IsShowed(canvas.GameObject.Scene?.Name ?? string.Empty))
            {
                continue;
            }

            foreach (var graphic in canvas.GameObject.GetComponentsInChildren<Graphic>())
            {
                if (!graphic.IsActiveAndEnabled || Alpha(graphic) < 0.3f)
                {
                    continue;
                }

                var r = Visible(graphic.Transform, graphic.RectTransform.ScreenRect);
                if (Area(r) > 0f && Area(r) < 0.9f * screenArea)
                {
                    result.Add(r);
                }
            }
        }

        return result;
    }

    private static float Alpha(Graphic graphic)
    {
        var alpha = graphic.Color.A;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }

    // The girl's skeleton, or the bra on the form, where the camera sees it; with whether it is the girl.
    private (Rect? Rect, bool IsGirl) SubjectRect()
    {
        if (Camera.MainOf(_world) is not { } camera)
        {
            return (null, false);
        }

        GameObject? subject = null;
        var isGirl = false;
        if (_world.Container.TryResolve<CharactersManager>(out var characters) && characters.CurrentCharacter is { } girl && girl.GameObject.ActiveInHierarchy)
        {
            subject = girl.GameObject;
            isGirl = true;
        }

        foreach (var mannequin in FindAll<MannequinModule>())
        {
            if (mannequin.Mannequin is { ActiveInHierarchy: true } form)
            {
                subject = form;
                isGirl = false;
            }
        }

        if (subject is null)
        {
            return (null, false);
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var point in isGirl ? Joints(subject) : Corners(subject))
        {
            var p = camera.WorldToScreenPoint(point);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return (min.X < max.X ? new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null, isGirl);
    }

    // The girl's skeleton: where her joints are (her mesh's bounds are those of the bind pose).
    private static IEnumerable<Vector3> Joints(GameObject girl)
    {
        var parts = new Stack<Transform>([girl.Transform]);
        while (parts.TryPop(out var part))
        {
            if (part.GameObject.ActiveInHierarchy)
            {
                yield return part.Position;
                foreach (var child in part.Children)
                {
                    parts.Push(child);
                }
            }
        }
    }

    // The form's own meshes (not what it wears): the corners of their bounds.
    private static IEnumerable<Vector3> Corners(GameObject form)
    {
        foreach (var renderer in form.GetComponentsInChildren<MeshRenderer>())
        {
            var bounds = renderer.WorldBounds;
            for (var c = 0; c < 8; c++)
            {
                yield return new Vector3((c & 1) == 0 ? bounds.Min.X : bounds.Max.X, (c & 2) == 0 ? bounds.Min.Y : bounds.Max.Y, (c & 4) == 0 ? bounds.Min.Z : bounds.Max.Z);
            }
        }
    }

    private IEnumerable<T> FindAll<T>()
        where T : Component
    {
        foreach (var scene in _world.Scenes.LoadedScenes)
        {
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var found in root.GetComponentsInChildren<T>())
                {
                    yield return found;
                }
            }
        }
    }

    private List<(Button, Rect)> ReachableButtons()
    {
        var ui = _world.GetSystem<UiSystem>();
        ui.UpdateLayout();
        var result = new List<(Button, Rect)>();
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas)
            {
                continue;
            }

            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
            {
                if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.GetComponent<RectTransform>() is not { } rect)
                {
                    continue;
                }

                var r = Visible(button.Transform, rect.ScreenRect);
                var centre = r.Center;
                if (r.Width <= 0f || r.Height <= 0f || centre.X < 0f || centre.Y < 0f || centre.X > _world.Screen.Width || centre.Y > _world.Screen.Height)
                {
                    continue;
                }

                ui.RaycastAll(centre, _hits);
                if (_hits.Count > 0 && (_hits[0].GameObject.Transform == button.Transform || _hits[0].GameObject.Transform.IsChildOf(button.Transform)))
                {
                    result.Add((button, r));
                }
            }
        }

        return result;
    }

    // The part of a rectangle its masks let through (a cell of a scroll view is clicked only where it shows).
    private static Rect Visible(Transform transform, Rect rect)
    {
        for (var t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<RectMask>() is not null && t.GameObject.GetComponent<RectTransform>() is { } mask)
            {
                rect = Intersect(rect, mask.ScreenRect);
            }
        }

        return rect;
    }

    private static string Name(Component c) => c.Transform.Parent is { } parent ? $"{parent.GameObject.Name}/{c.GameObject.Name}" : c.GameObject.Name;

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.XMax, b.XMax);
        var y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static float Area(Rect r) => r.Width * r.Height;
}
