using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;

namespace LacePress.Desktop.Gallery;

/// <summary>Small helpers that make the gallery's UI objects: rectangles placed by anchors, images, labels.</summary>
internal sealed class UiKit(World world)
{
    public World World => world;

    /// <summary>A rectangle under <paramref name="parent"/> anchored at <paramref name="anchor"/> (min = max) with its pivot there too.</summary>
    public RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = world.CreateObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>A rectangle stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        var go = world.CreateObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return rect;
    }

    /// <summary>A horizontal band across the parent: full width minus the margins, <paramref name="height"/> tall, its top <paramref name="top"/> below the parent's top.</summary>
    public RectTransform Band(string name, Transform parent, float top, float height, float margin)
    {
        var go = world.CreateObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(-2f * margin, height);
        rect.AnchoredPosition = new Vector2(0f, -top);
        return rect;
    }

    public Image Image(RectTransform rect, Sprite sprite, Color color, ImageType type = ImageType.Sliced)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color;
        return image;
    }

    /// <summary>A soft shadow under a card: the parent's rectangle grown by <paramref name="spread"/> and moved down.</summary>
    public Image Shadow(Transform parent, Sprite shadow, float spread, float drop, float alpha = 1f)
    {
        var rect = Fill("Shadow", parent);
        rect.OffsetMin = new Vector2(-spread, -spread - drop);
        rect.OffsetMax = new Vector2(spread, spread - drop);
        var image = Image(rect, shadow, Palette.Shadow with { A = Palette.Shadow.A * alpha });
        image.RaycastTarget = false;
        return image;
    }

    public Label Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft, bool bold = false)
        => UiElements.AddLabel(rect.GameObject, text, size, color, alignment, bold);
}
