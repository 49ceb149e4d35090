using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Korvane.Core.Ui;
using LacePress.Game;

namespace LacePress.App.Autoplay;

/// <summary>What a stage player works with: the world, the pointer, the game and a way to report a dead end.</summary>
public sealed class AutoplayContext
{
    private readonly AutoplayPointer pointer;

    internal AutoplayContext(World world, AutoplayPointer pointer)
    {
        World = world;
        this.pointer = pointer;
    }

    public World World { get; }

    public GameManager? Game => GameManager.Instance;

    public UiManager? Ui => World.Container.TryResolve<UiManager>(out var ui) ? ui : null;

    /// <summary>Set by <see cref="Fail"/>: why the stage cannot go on.</summary>
    public string? Problem { get; private set; }

    public bool IsPointerDown => pointer.IsDown;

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

    public void PointerDown(Vector2 screen) => pointer.Down(screen);

    public void PointerMove(Vector2 screen) => pointer.Move(screen);

    public void PointerUp(Vector2 screen) => pointer.Up(screen);
}
