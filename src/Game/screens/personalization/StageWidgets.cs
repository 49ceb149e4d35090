/*
 * Assembles interface parts in code from ScreenKit's building blocks and StageSkin's sprites:
 * selectable tiles, pill badges, a turn hint and a top bar. Tile creates the child images first,
 * hands them to an ItemsTabGraphic with the sprites and sizes for both looks, then adds the
 * button, the shake and the element that links them; it calls Badge for its two badges. Hint
 * starts transparent, and HintFade describes the tween that changes its opacity. The builder holds
 * nothing but the kit and the skin, so calling a method again makes new objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.UiFramework;

namespace LacePress.Screens.Personalization;

/// <summary>Builds the tiles, badges and hints shared by the personalization and show screens.</summary>
internal sealed class StageWidgets(ScreenKit kit, StageSkin stage)
{
    public ScreenKit Kit => kit;

    public StageSkin Stage => stage;

    /// <summary>
    /// A tile of a grid: a card background (or swatch), an icon, a frame, the advert and loading badges, a framework
    /// button and a shake; <paramref name="round"/> makes a palette dot instead of a card.
    /// </summary>
    public T Tile<T>(RectTransform rect, float size, bool round)
        where T : ItemsTabElement, new()
    {
        var graphic = rect.GameObject.AddComponent<ItemsTabGraphic>();
        var background = kit.Centred("Background", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        // The background is created as a raycast target and later becomes the button's
        // TargetGraphic, so it both receives the tap and carries the pressed tint.
        var backgroundImage = kit.Image(background, round ? kit.Skin.Circle : kit.Skin.Card, ScreenSkin.Cream, round ? ImageType.Simple : ImageType.Sliced, raycast: true);
        var icon = kit.Centred("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.68f));
        var iconImage = kit.Image(icon, kit.Skin.Heart, Color.White, ImageType.Simple);
        iconImage.PreserveAspect = true;
        // A dot still gets an icon child, only switched off, so graphic.Icon is set for dots and
        // cards alike.
        icon.GameObject.SetActive(!round);
        // For a dot of size 100 the outline is 130 wide. DotRim's radius, 64 / 1.3 or about 49.2
        // of a 128-pixel drawing, then lands at 50, right on the dot's edge. DotRing's inner edge,
        // 51.5 pixels, lands near 52.3 and leaves the gap. The rim is drawn with the same
        // constant, so a different factor here would move it off the edge. A card of size 100 gets
        // a 106 outline.
        var outlineSize = new Vector2(size * (round ? StageSkin.DotOutlineScale : 1.06f));
        var outline = kit.Centred("Outline", rect.Transform, new Vector2(0.5f), Vector2.Zero, outlineSize);
        var outlineImage = kit.Image(outline, round ? stage.DotRim : stage.Frame, round ? ScreenSkin.Ink : ScreenSkin.Pink, round ? ImageType.Simple : ImageType.Sliced);

        graphic.Background = backgroundImage;
        graphic.Icon = iconImage;
        graphic.Outline = outlineImage;
        graphic.BackgroundDefaultSprite = kit.Skin.Card;
        graphic.BackgroundColor = ScreenSkin.Cream;
        // The two sprites of a pair are drawn on equal canvases, 128 pixels for dots and 96 for
        // cards, so either one fits the same outline size.
        graphic.ActiveBorder = round ? stage.DotRing : stage.FrameBold;
        graphic.NonActiveBorder = round ? stage.DotRim : stage.Frame;
        graphic.RewardElement = stage.FrameBold;
        graphic.RewardTexture = stage.FrameBold;
        graphic.DefaultOutlineSize = outlineSize;
        graphic.NonActiveBackgroundSize = new Vector2(size);
        // A tile of size 200 has a 188 background when active and 200 otherwise, the latter placed
        // 3.6 lower than centre.
        graphic.ActiveBackgroundSize = new Vector2(size * 0.94f);
        graphic.NonActiveBackgroundPosition = new Vector2(0f, -size * 0.018f);
        graphic.RewardPosition = new Vector2(0f, -size * 0.02f);
        // Both badges get the same place and size and start inactive; showing them together would
        // make them overlap.
        graphic.AdsButton = Badge(rect.Transform, "AdsButton", stage.Advert, size);
        graphic.AdsLoading = Badge(rect.Transform, "AdsLoading", stage.Loading, size);

        var button = rect.GameObject.AddComponent<ButtonController>();
        button.TargetGraphic = backgroundImage;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.88f, 0.88f, 0.88f, 1f) };
        var shake = rect.GameObject.AddComponent<ButtonShake>();
        shake.ReturnToBaseSize = true;
        shake.AnimationCurve = ScreenKit.Curves.Pop;
        var tile = rect.GameObject.AddComponent<T>();
        tile.Button = button;
        tile.ItemsTabGraphic = graphic;
        tile.ButtonShake = shake;
        // This tests the element type, not the round flag, so the two must be chosen together by
        // the caller: a round tile of another type gets no such link.
        if (tile is ColorTabElement dot)
        {
            dot.Background = backgroundImage;
        }

        return tile;
    }

    /// <summary>A small pill at the bottom of an element with a white glyph; hidden at first.</summary>
    public GameObject Badge(Transform parent, string name, Sprite glyph, float size)
    {
        // For size 100 the pill is 62 by 30, offset 6 upwards from the parent's bottom middle,
        // with a 26 glyph.
        var rect = kit.Centred(name, parent, new Vector2(0.5f, 0f), new Vector2(0f, size * 0.06f), new Vector2(size * 0.62f, size * 0.3f));
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Badge);
        var icon = kit.Centred("Glyph", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.26f));
        kit.Image(icon, glyph, Color.White, ImageType.Simple);
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    /// <summary>The caption of the turn hint on the mannequin, show and new-girl screens.</summary>
    public const string TurnHintCaption = "Drag to turn";

    /// <summary>A hint pill with a caption, invisible until its clip fades it in.</summary>
    public RectTransform Hint(Transform parent, string caption, Vector2 anchor, Vector2 position)
    {
        var rect = ScreenKit.Fadeable(kit.Centred("ArrowsHint", parent, anchor, position, new Vector2(520f, 96f)));
        // Relies on Fadeable having put a CanvasGroup on the rect; without one this line would
        // fail.
        rect.GetComponent<CanvasGroup>()!.Alpha = 0f;
        // Set apart from the opacity so that the pill does not catch the very drag its caption
        // asks for, even once it has faded in.
        rect.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        kit.Shadow(rect.Transform, 16f, 8f, 0.25f);
        kit.Image(rect, kit.Skin.Pill, ScreenSkin.Cream);
        var left = kit.Centred("Left", rect.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(60f));
        kit.Image(left, stage.Left, ScreenSkin.Pink, ImageType.Simple);
        var right = kit.Centred("Right", rect.Transform, new Vector2(1f, 0.5f), new Vector2(-52f, 0f), new Vector2(60f));
        kit.Image(right, stage.Right, ScreenSkin.Pink, ImageType.Simple);
        var text = UiElements.Stretched(rect.Transform, "Caption");
        // Each arrow is 60 wide and centred 52 from its end, so it reaches 82. The 88 inset clears
        // it by 6 and leaves the caption 344 of the 520 width.
        text.OffsetMin = new Vector2(88f, 0f);
        text.OffsetMax = new Vector2(-88f, 0f);
        kit.Label(text, caption, 40, ScreenSkin.Ink);
        return rect;
    }

    /// <summary>The home and settings buttons along the top and the day badge under them.</summary>
    public (Button Home, DaysText Days) TopBar(Transform content, RanksConfig? ranks, Action home, Action settings)
    {
        var topBar = ScreenKit.Fadeable(kit.Rect("TopBar", content, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(1080f, 330f)));
        var homeButton = kit.RoundButton("Home", topBar.Transform, new Vector2(0f, 1f), new Vector2(115f, -110f), 140f, ScreenSkin.Pink, kit.Skin.Home, home);
        kit.RoundButton("Settings", topBar.Transform, new Vector2(1f, 1f), new Vector2(-115f, -110f), 140f, ScreenSkin.Lilac, kit.Skin.Gear, settings);
        // The badge is a child of content, not of the top bar, so fading the bar does not fade the
        // badge.
        var day = DayBadge.Build(kit, content, new Vector2(0.5f, 1f), new Vector2(0f, -150f), ranks, autoInit: true);
        return (homeButton, day.Days);
    }

    /// <summary>A fade of a hint that never takes pointer hits.</summary>
    public static UiAnimTweenObj HintFade(RectTransform hint, float from, float to) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.FadeGroup,
        Rect = hint,
        StartAlpha = from,
        EndAlpha = to,
        Time = 0.3f,
        AnimCurveType = ScreenKit.Curves.Smooth,
    };

    /// <summary>The image showing a round button's glyph.</summary>
    public static Image? GlyphOf(Button button) => button.Transform.Find("Icon")?.GetComponent<Image>();
}
