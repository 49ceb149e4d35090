using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace LacePress.UiFramework;

/// <summary>Small builders for the UI that code puts together itself (overlays, debug tools).</summary>
public static class UiElements
{
    /// <summary>A root canvas that takes pointer hits, drawn above canvases of a lower sorting order.</summary>
    public static Canvas CreateCanvas(World world, string name, int sortingOrder, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        var go = world.CreateObject(name, parent);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<HitTester>();
        return canvas;
    }

    /// <summary>A child that fills its parent.</summary>
    public static RectTransform Stretched(Transform parent, string name)
    {
        var rect = RectTransform.Of(parent.GameObject.World.CreateObject(name, parent));
        rect.Stretch();
        return rect;
    }

    /// <summary>A child of the given size at <paramref name="position"/> from the anchor (the parent's centre by default).</summary>
    public static RectTransform Placed(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = RectTransform.Of(parent.GameObject.World.CreateObject(name, parent));
        rect.AnchorMin = anchor ?? new Vector2(0.5f);
        rect.AnchorMax = anchor ?? new Vector2(0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A full-size plain panel; it takes every hit on it, so nothing below is reached.</summary>
    public static Image Panel(Transform parent, string name, Color color)
    {
        var image = Stretched(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    public static Label Label(Transform parent, string name, string text, int fontSize, Vector2 position, Vector2 size) =>
        AddLabel(Placed(parent, name, position, size).GameObject, text, fontSize, Color.White, TextAnchor.MiddleCenter, bold: false);

    /// <summary>A label on <paramref name="go"/> that shows text only: it takes no hits.</summary>
    public static Label AddLabel(GameObject go, string text, int fontSize, Color color, TextAnchor alignment, bool bold)
    {
        ArgumentNullException.ThrowIfNull(go);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A tinted button with a centred caption.</summary>
    public static T Button<T>(Transform parent, string name, string caption, Vector2 position, Vector2 size, Color color)
        where T : Button, new()
    {
        var rect = Placed(parent, name, position, size);
        rect.GameObject.AddComponent<Image>().Color = color;
        var button = rect.GameObject.AddComponent<T>();
        var text = Label(rect.Transform, "Caption", caption, (int)MathF.Max(12f, size.Y * 0.4f), Vector2.Zero, size);
        text.Color = Color.Black;
        return button;
    }
}
