/*
 * Assembles a display-only bar from nested rectangles: a cream track with a shadow, an inset area,
 * and a coloured fill with gloss on top. The slider sizes the fill from its Value, so callers show
 * progress by setting Value on the returned slider, which starts at 0.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;

namespace LacePress.Screens;

/// <summary>A read-only pill progress bar (a slider the player cannot drag) with a glossy fill.</summary>
internal static class ProgressBar
{
    public static Slider Build(ScreenKit kit, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var rect = kit.Centred(name, parent, anchor, position, size);
        kit.Shadow(rect.Transform, size.Y * 0.25f, size.Y * 0.12f, 0.3f);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Cream);
        var area = UiElements.Stretched(rect.Transform, "FillArea");
        // The inset follows the height, so a bar 50 high keeps a cream rim of 7 on each side.
        area.OffsetMin = new Vector2(size.Y * 0.14f);
        area.OffsetMax = new Vector2(-size.Y * 0.14f);
        var fillRect = UiElements.Stretched(area.Transform, "Fill");
        kit.Image(fillRect, kit.Skin.Pill, fill);
        kit.FillImage(fillRect.Transform, "Gloss", kit.Skin.Gloss, Color.White, 2f);
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.Transition = Transition.None;
        slider.Interactable = false;
        slider.FillRect = fillRect;
        slider.Value = 0f;
        return slider;
    }
}
