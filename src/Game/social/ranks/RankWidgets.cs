using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Screens;
using LacePress.Screens.RankProgress;
using LacePress.UiFramework;

namespace LacePress.Social.Ranks;

/// <summary>Builds the parts shared by the rank screens: cell templates and the title ribbon, in the screens' skin.</summary>
internal sealed class RankWidgets(ScreenKit kit, RankSkin ranks)
{
    public ScreenKit Kit => kit;

    public RankSkin Ranks => ranks;


    /// <summary>A pink ribbon with a white caption, centred on <paramref name="position"/> from the top of <paramref name="parent"/>.</summary>
    public RectTransform Title(RectTransform parent, string caption, Vector2 position, float width = 480f)
    {
        var rect = kit.Centred("Title", parent.Transform, new Vector2(0.5f, 1f), position, new Vector2(width, 130f));
        kit.Shadow(rect.Transform, 18f, 10f, 0.35f);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Pink);
        kit.FillImage(rect.Transform, "Gloss", kit.Skin.Gloss, Color.White, 10f);
        kit.Label(UiElements.Stretched(rect.Transform, "Caption"), caption, 66, Color.White);
        return rect;
    }
}
