/*
 * Assembles the panel's object tree in code, leaving the level-dependent content to
 * BraSelectionPanel.Init. Build creates the card and its row, appends one button per configured
 * slot to the panel's BraButtons, then adds the Back pill and the show and hide tweens. List order
 * matters: the panel gives button i the icon and click action of variant i, and deactivates
 * buttons beyond the level's variants. All buttons of one build share the same painted
 * backgrounds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Screens.Settings;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.BraSelection;

/// <summary>
/// The "BraSelection" panel scene: a card over the lower half of the screen with the title ribbon and a row of large
/// bra buttons (one per configured slot, reward slots with the advert badge), and the Back pill under it.
/// </summary>
internal static class BraSelectionScene
{
    public const string Title = "Choose your bra";

    /// <summary>
    /// The row height, painted backgrounds, icon box and advert badges are all derived from this
    /// size, so changing it resizes them together.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(264f, 324f);

    /// <summary>
    /// The shown and below positions are offsets from the bottom centre of the content; a negative
    /// Y lies under that edge, where the show tween starts and the hide tween ends.
    /// </summary>
    private static readonly Vector2 CardSize = new(980f, 640f);
    private static readonly Vector2 CardShown = new(0f, 660f);
    private static readonly Vector2 CardBelow = new(0f, -420f);
    private static readonly Vector2 BackShown = new(0f, 190f);
    private static readonly Vector2 BackBelow = new(0f, -160f);

    public static BraSelectionPanel Build(BraSelectionWidgets ui, BraSelectionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        var kit = ui.Kit;
        var (panel, canvas, content) = kit.Panel<BraSelectionPanel>(GameScenes.BraSelection, 10);

        var card = ScreenKit.Fadeable(kit.Centred("Card", content.Transform, new Vector2(0.5f, 0f), CardShown, CardSize));
        kit.Shadow(card.Transform, 36f, 18f, 0.35f);
        kit.FillImage(card.Transform, "Face", kit.Skin.Card, ScreenSkin.Cream);
        ui.Settings.Header(card, Title);
        if (card.Transform.Find("Header")?.GetComponent<RectTransform>() is { } header)
        {
            // Only the width is replaced; the height stays as the header builder set it. The
            // lookup is by name, so a header under another name keeps its own width.
            header.SizeDelta = new Vector2(700f, header.SizeDelta.Y);
        }

        var hint = kit.Centred("Hint", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(860f, 60f));
        kit.Label(hint, "Tap a bra to start the level", 40, ScreenSkin.Ink, bold: false);

        var row = kit.Centred("Row", card.Transform, new Vector2(0.5f), new Vector2(0f, -50f), new Vector2(CardSize.X - 40f, ButtonSize.Y + 60f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        // Three buttons need 3 * 264 + 2 * 44 = 880 of the row's 940 units; a fourth would need
        // 1188 and overflow it.
        layout.Spacing = 44f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // Painted once per build, before the loop, so that adding slots adds no textures.
        var looks = new Looks(
            BraSelectionSkin.Card("Normal", config.NormalBackground, ButtonSize),
            BraSelectionSkin.Card("Active", config.ActiveBackground, ButtonSize),
            BraSelectionSkin.Card("Reward", config.RewardBackground, ButtonSize));
        for (var i = 0; i < config.Slots.Count; i++)
        {
            panel.BraButtons.Add(Button(ui, row.Transform, i, config.Slots[i], config.RewardButtonType, looks));
        }

        // Parented to the content rather than the card, so it needs its own move in both tweens
        // below.
        var back = kit.PillButton("Back", content.Transform, new Vector2(0.5f, 0f), BackShown, new Vector2(420f, 130f), ScreenSkin.Lilac, "Back", 56, ui.Stage.Stage.Left, panel.Close).RectTransform;

        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // Hide starts from the positions and opacity where Show ends, so the two must be changed
        // together or the panel jumps when it leaves. The panel picks one by its AnimType.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.35f),
                ScreenKit.Move(card, CardBelow, CardShown, 0.45f),
                ScreenKit.Move(back, BackBelow, BackShown, 0.45f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(content, 1f, 0f, 0.3f),
                ScreenKit.Move(card, CardShown, CardBelow, 0.3f, ScreenKit.Curves.In),
                ScreenKit.Move(back, BackShown, BackBelow, 0.3f, ScreenKit.Curves.In)),
        ];
        panel.Animation = animation;
        canvas.GameObject.SetActive(true);
        return panel;
    }

    private static BraSelectButton Button(BraSelectionWidgets ui, Transform row, int index, BraSelectionSlot slot, ButtonController.ButtonType rewardType, Looks looks)
    {
        var kit = ui.Kit;
        var rect = kit.Centred($"Bra{index}", row, new Vector2(0.5f), Vector2.Zero, ButtonSize);
        kit.Shadow(rect.Transform, 22f, 12f, 0.3f);
        var face = UiElements.Stretched(rect.Transform, "Face");
        // This image receives the pointer for the whole button and is also the graphic the
        // controller tints and the selection swaps.
        var background = kit.Image(face, slot.IsReward ? looks.Reward : looks.Normal, Color.White, ImageType.Simple, raycast: true);
        kit.FillImage(face.Transform, "Gloss", kit.Skin.Gloss, Color.White, 16f);
        var icon = kit.Centred("Icon", face.Transform, new Vector2(0.5f), new Vector2(0f, 14f), new Vector2(ButtonSize.X - 40f));
        // The heart only fills the slot until Init assigns the variant's icon; the square 224 unit
        // box with preserved aspect keeps any icon undistorted.
        var iconImage = kit.Image(icon, kit.Skin.Heart, Color.White, ImageType.Simple);
        iconImage.PreserveAspect = true;

        var controller = rect.GameObject.AddComponent<ButtonController>();
        controller.TargetGraphic = background;
        controller.Colors = ColorBlock.Default with { PressedColor = new Color(0.9f, 0.9f, 0.9f, 1f) };
        controller.Kind = slot.IsReward ? rewardType : ButtonController.ButtonType.Simple;
        // Plain slots leave both badge fields null.
        if (slot.IsReward)
        {
            controller.AdsIcon = ui.Stage.Badge(face.Transform, "AdsButton", ui.Stage.Stage.Advert, ButtonSize.X);
            controller.AdsDownload = ui.Stage.Badge(face.Transform, "AdsLoading", ui.Stage.Stage.Loading, ButtonSize.X);
        }

        var shake = SettingsWidgets.Shake(rect);
        // The shake finishes at 1.1, the same scale Select tweens to, so a chosen button stays
        // enlarged.
        shake.ReturnToBaseSize = false;
        shake.EndScale = BraSelectButton.SelectedScale;

        var button = rect.GameObject.AddComponent<BraSelectButton>();
        button.ButtonController = controller;
        button.Icon = iconImage;
        button.Background = background;
        // A reward slot gets the normal look here too, because Init falls back to it when rewarded
        // selection is switched off.
        button.NormalBackground = looks.Normal;
        button.ActiveBackground = looks.Active;
        button.IsReward = slot.IsReward;
        button.ButtonShake = shake;
        return button;
    }

    private sealed record Looks(Sprite Normal, Sprite Active, Sprite Reward);
}
