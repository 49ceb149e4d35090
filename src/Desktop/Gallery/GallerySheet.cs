using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using LacePress.Art;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The frame every art page is drawn in: a camera that only clears the screen to the page colour, a canvas with the
/// page's title and subtitle at the top, and captions placed over areas of a <see cref="SheetGrid"/>.
/// </summary>
internal sealed class GallerySheet
{
    // A deep plum page, darker than anything the pastel art uses, so every picture stands out from it.
    public static readonly Color PageColor = ArtPalette.Mix(ArtPalette.Plum, ArtPalette.PlumShadow, 0.6f);
    public static readonly Color Ink = ArtPalette.Cream;
    public static readonly Color MutedInk = ArtPalette.Mix(ArtPalette.Lilac, PageColor, 0.2f);

    private GallerySheet(World world, Transform canvas)
    {
        Kit = new UiKit(world);
        Canvas = canvas;
    }

    public UiKit Kit { get; }

    public Transform Canvas { get; }

    public static GallerySheet Create(World world, string title, string subtitle)
    {
        var page = world.CreateObject("Page");
        page.Tag = Camera.MainCameraTag;
        var camera = page.AddComponent<Camera>();
        camera.ClearColor = PageColor;
        camera.CullingMask = 0;
        camera.Depth = -100f;

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var sheet = new GallerySheet(world, canvas.Transform);
        var header = sheet.Area("Header", SheetGrid.Header);
        var titleRect = sheet.Kit.Fill("Title", header.Transform);
        titleRect.OffsetMin = new Vector2(12f, 78f);
        sheet.Kit.Label(titleRect, title, 68, Ink, TextAnchor.MiddleLeft, bold: true);
        var subtitleRect = sheet.Kit.Fill("Subtitle", header.Transform);
        subtitleRect.OffsetMin = new Vector2(14f, 20f);
        subtitleRect.OffsetMax = new Vector2(0f, -132f);
        sheet.Kit.Label(subtitleRect, subtitle, 34, MutedInk);
        return sheet;
    }

    /// <summary>An empty rectangle over <paramref name="area"/> (screen fractions from the bottom left).</summary>
    public RectTransform Area(string name, Rect area)
    {
        var rect = RectTransform.Of(Kit.World.CreateObject(name, Canvas));
        rect.AnchorMin = area.Min;
        rect.AnchorMax = area.Max;
        rect.OffsetMin = Vector2.Zero;
        rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>A centred caption over <paramref name="area"/>: a bold name, and a smaller detail line under it when given.</summary>
    public void Caption(Rect area, string name, string? detail = null)
    {
        var rect = Area("Caption " + name, area);
        var top = Kit.Fill("Name", rect.Transform);
        if (detail is null)
        {
            Kit.Label(top, name, 36, Ink, TextAnchor.MiddleCenter, bold: true);
            return;
        }

        top.AnchorMin = new Vector2(0f, 0.45f);
        Kit.Label(top, name, 34, Ink, TextAnchor.MiddleCenter, bold: true);
        var bottom = Kit.Fill("Detail", rect.Transform);
        bottom.AnchorMax = new Vector2(1f, 0.5f);
        Kit.Label(bottom, detail, 26, MutedInk, TextAnchor.MiddleCenter);
    }
}
