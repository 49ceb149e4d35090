/*
 * Gives UI tests a world with a canvas, shortcuts for building objects on it, and a simulated
 * pointer. Rect and Add create objects under a parent or, without one, under the canvas root. The
 * pointer helpers feed input and then run a frame, so its effects are in place when they return;
 * Click and Drag are built from them. Time moves only through Frame, in fixed steps, which makes
 * animations repeatable. The fixture owns the world and must be disposed.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A world with one canvas (with a hit tester) on a screen of the given size, and pointer helpers.</summary>
internal sealed class UiFixture : IDisposable
{
    public const float Step = 1f / 60f;

    public UiFixture(int width = 1080, int height = 1920)
    {
        World = new World();
        World.Screen.SetSize(width, height);
        Canvas = CreateCanvas("Canvas");
    }

    public World World { get; }

    public UiSystem Ui => World.GetSystem<UiSystem>();

    public Canvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = World.CreateObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<HitTester>();
        return canvas;
    }

    /// <summary>An object with a rectangle: anchors at <paramref name="anchor"/> (both), pivot at the centre.</summary>
    public RectTransform Rect(string name, Transform? parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        // Position and size are set after the anchors, as both are relative to them: with the two
        // anchors equal, SizeDelta is the full size and the position is the pivot's offset from
        // the anchor.
        var rt = RectTransform.Of(World.CreateObject(name, parent ?? Root));
        rt.AnchorMin = anchor ?? new Vector2(0.5f);
        rt.AnchorMax = anchor ?? new Vector2(0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>
    /// The component is added last, to an object whose rectangle is already set.
    /// </summary>
    public T Add<T>(string name, Transform? parent, Vector2 position, Vector2 size)
        where T : Component, new() => Rect(name, parent, position, size).GameObject.AddComponent<T>();

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Frame(Step);
        }
    }

    public void Move(Vector2 screen)
    {
        World.Input.FeedPointerPosition(screen);
        Frame();
    }

    public void Down(Vector2 screen)
    {
        // Position and button go into the same frame, so the press lands at the new point and not
        // at the previous one.
        World.Input.FeedPointerPosition(screen);
        World.Input.FeedPointerButton(true);
        Frame();
    }

    public void Up(Vector2 screen)
    {
        World.Input.FeedPointerPosition(screen);
        World.Input.FeedPointerButton(false);
        Frame();
    }

    public void Click(Vector2 screen)
    {
        Down(screen);
        Up(screen);
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> even steps to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Down(from);
        for (var i = 1; i <= steps; i++)
        {
            // The cast keeps the division fractional; whole numbers would give 0 until the last
            // step. With 5 steps the pointer stops at 0.2, 0.4 and so on to 1, one frame each, and
            // press and release add two more frames.
            Move(Vector2.Lerp(from, to, i / (float)steps));
        }

        Up(to);
    }

    public UiRaycastResult? TopHit(Vector2 screen)
    {
        var hits = new List<UiRaycastResult>();
        // Brings rectangles changed since the last frame up to date, so that the hit test does not
        // see old positions.
        Ui.UpdateLayout();
        Ui.RaycastAll(screen, hits);
        // The first hit is taken as the topmost; null means that nothing was hit.
        return hits.Count > 0 ? hits[0] : null;
    }

    public void Dispose() => World.Dispose();
}
