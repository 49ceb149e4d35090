using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using LacePress.Game;
using LacePress.Platform;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>What a stage player works with: the world, the pointer, the game and a way to report a dead end.</summary>
public sealed class AutoplayContext
{
    /// <summary>Frames a button must keep its place before it is tapped.</summary>
    public const int SettledFrames = 3;

    private readonly AutoplayPointer _pointer;

    internal AutoplayContext(World world, AutoplayPointer pointer)
    {
        World = world;
        this._pointer = pointer;
    }

    public World World { get; }

    public GameManager? Game => World.Container.TryResolve<GameManager>(out var game) ? game : null;

    /// <summary>True while the main camera rig is flying between viewpoints.</summary>
    public bool IsCameraMoving => CameraManager.IsMovingIn(World);

    /// <summary>True while a simulated advert covers the screen and takes every touch.</summary>
    public bool IsAdvertShowing => World.Container.TryResolve<TarvikSdk>(out var sdk) && sdk.Instance is DesktopPublisherSdk { CurrentAdvert: not null };

    public UiManager? Ui => World.Container.TryResolve<UiManager>(out var ui) ? ui : null;

    /// <summary>Set by <see cref="Fail"/>: why the stage cannot go on.</summary>
    public string? Problem { get; private set; }

    public bool IsPointerDown => _pointer.IsDown;

    public void Fail(string problem) => Problem ??= problem;

    internal void ClearProblem() => Problem = null;

    /// <summary>The screen pixel (from the bottom-left) where the main camera sees <paramref name="world"/>.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        if (Camera.MainOf(World) is not { } cam)
        {
            return Vector2.Zero;
        }

        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void PointerDown(Vector2 screen) => _pointer.Down(screen);

    public void PointerMove(Vector2 screen) => _pointer.Move(screen);

    public void PointerUp(Vector2 screen) => _pointer.Up(screen);

    /// <summary>
    /// Waits until the camera has stopped flying, <paramref name="button"/> is shown, interactable and has not moved
    /// for a few frames (its panel's clips are over), then presses and releases the pointer over its centre. A stage
    /// player steps it frame by frame with <c>foreach (var frame in context.Tap(b)) yield return frame;</c>.
    /// </summary>
    public IEnumerable<object?> Tap(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var rect = RectTransform.Of(button.GameObject);
        var last = rect.ScreenRect;
        var still = 0;
        while (still < SettledFrames)
        {
            yield return null;
            var now = rect.ScreenRect;
            var ready = button.IsAlive() && button.GameObject.ActiveInHierarchy && button.Interactable && !IsCameraMoving && !IsAdvertShowing;
            still = ready && now == last ? still + 1 : 0;
            last = now;
        }

        var centre = rect.ScreenRect.Center;
        PointerDown(centre);
        yield return null;
        PointerUp(centre);
        yield return null;
    }

    /// <summary>Waits until the camera has stopped flying and the panel <paramref name="name"/> is shown and initialised.</summary>
    public IEnumerable<object?> WaitForPanel(string name)
    {
        while (IsCameraMoving || Ui is not { } ui || !ui.IsShowed(name) || ui.FindInitialisedUiPanel(name) is null)
        {
            yield return null;
        }
    }
}
