/*
 * Lays out the photo preview card and connects it to its panel. Build places everything from the
 * window's top edge downwards, so y values are negative and each row is derived from the photo's
 * top and size. The panel's Init later fills the name, likes and photo, and its Close, PlayAgain
 * and SavePhoto methods are the button handlers. Placeholders set here show only where Init has
 * nothing to put in their place.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Screens;
using LacePress.Screens.Settings;
using LacePress.Social.Feed;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Preview;

/// <summary>
/// The "InstagramPhotoPreview" panel scene: over the dimmed feed, a card with the girl's portrait and name, the big
/// photo, the heart with the day's likes and Save photo, and the Close and Play again buttons.
/// </summary>
internal static class InstagramPhotoPreviewScene
{
    /// <summary>Above the feed, below the settings overlay.</summary>
    public const int SortingOrder = 30;

    private const float CardWidth = 920f;
    private const float CardHeight = 1340f;
    private const float PhotoSize = 820f;
    private const float PhotoTop = -175f;

    public static InstagramPhotoPreviewPanel Build(SettingsWidgets ui, FeedSkin skin)
    {
        var kit = ui.Kit;
        var overlay = ui.Overlay(GameScenes.InstagramPhotoPreview, SortingOrder);
        var panel = overlay.Canvas.GameObject.AddComponent<InstagramPhotoPreviewPanel>();
        panel.Dummy = overlay.Content.GameObject;
        var window = overlay.Window;
        window.SizeDelta = new Vector2(CardWidth, CardHeight);

        var portrait = kit.Centred("Portrait", window.Transform, new Vector2(0f, 1f), new Vector2(105f, -90f), new Vector2(120f));
        kit.Image(portrait, kit.Skin.Circle, ScreenSkin.Pink, ImageType.Simple);
        kit.FillImage(portrait.Transform, "Gap", kit.Skin.Circle, Color.White, 6f, ImageType.Simple);
        // The person sprite stays visible when the girl collection is off or the selected girl has
        // no portrait, since Init replaces it only when both are there.
        panel.InstagramMiniPhoto = kit.FillImage(portrait.Transform, "Photo", skin.Person, Color.White, 10f, ImageType.Simple);
        panel.InstagramMiniPhoto.PreserveAspect = true;
        var name = kit.Rect("Name", window.Transform, new Vector2(0f, 1f), new Vector2(190f, -45f), new Vector2(680f, 90f));
        panel.CharacterNameText = kit.Label(name, "", 56, FeedSkin.Ink, TextAnchor.MiddleLeft);

        // The centre is at -175 - 410 = -585. The frame is 24 larger than the photo, and the
        // 12-unit inset of the image inside brings it back to 820.
        var frame = kit.Centred("Frame", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, PhotoTop - (PhotoSize / 2f)), new Vector2(PhotoSize + 24f));
        kit.Image(frame, kit.Skin.Card, ArtPalette.Lavender);
        panel.Photo = kit.FillImage(frame.Transform, "Photo", kit.Skin.Card, Color.White, 12f, ImageType.Simple);
        panel.Photo.PreserveAspect = true;

        // Works out at -1080, 85 below the photo's lower edge at -995. The likes box is 90 high
        // and hung 45 above this line, so its text centres on the heart.
        var likesY = PhotoTop - PhotoSize - 85f;
        kit.Image(kit.Centred("Heart", window.Transform, new Vector2(0f, 1f), new Vector2(95f, likesY), new Vector2(84f)), kit.Skin.Heart, ScreenSkin.Pink, ImageType.Simple);
        var likes = kit.Rect("Likes", window.Transform, new Vector2(0f, 1f), new Vector2(155f, likesY + 45f), new Vector2(380f, 90f));
        panel.LikesText = kit.Label(likes, "0", 58, FeedSkin.Ink, TextAnchor.MiddleLeft);
        SaveRow(kit, window, panel, likesY);

        // Works out at -1230, so the 140-high buttons end 40 units above the card's lower edge.
        // Their widths and offsets make them meet at x = -25; widening one means moving the other.
        var buttonsY = -CardHeight + 110f;
        Button(kit, window, "Close", new Vector2(-215f, buttonsY), new Vector2(380f, 140f), ScreenSkin.Lilac, "Close", null, panel.Close);
        Button(kit, window, "PlayAgain", new Vector2(195f, buttonsY), new Vector2(440f, 140f), ScreenSkin.Pink, "Play again", skin.Replay, panel.PlayAgain);

        // The panel plays Show from Init and Hide from Close, and hides itself when the Hide clip
        // ends.
        panel.Animation = ui.Clips(overlay);
        overlay.Canvas.GameObject.SetActive(true);
        return panel;
    }

    // "Save photo" on the likes row, and the note over the photo's foot that says where the copy went.
    private static void SaveRow(ScreenKit kit, RectTransform window, InstagramPhotoPreviewPanel panel, float likesY)
    {
        Button(kit, window, "Save", new Vector2(235f, likesY), new Vector2(360f, 110f), ScreenSkin.Lilac, "Save photo", null, panel.SavePhoto);
        // Centred at -925 and 110 high, the note ends 15 units above the photo's lower edge.
        var note = kit.Centred("Saved", window.Transform, new Vector2(0.5f, 1f), new Vector2(0f, PhotoTop - PhotoSize + 70f), new Vector2(PhotoSize - 40f, 110f));
        kit.Image(note, kit.Skin.Pill, ScreenSkin.Ink.WithAlpha(0.7f));
        // The label must stay a direct child of the note: the panel shows and hides the note
        // through the label's parent.
        panel.SavedText = kit.Label(UiElements.Stretched(note.Transform, "Text"), string.Empty, 32, Color.White, bold: false);
        note.GameObject.SetActive(false);
    }

    /// <summary>
    /// Position is measured from the window's top middle. A null icon gives a button with a caption
    /// alone.
    /// </summary>
    private static void Button(ScreenKit kit, RectTransform window, string name, Vector2 position, Vector2 size, Color face, string caption, Sprite? icon, Action onClick)
    {
        var button = kit.PillButton(name, window.Transform, new Vector2(0.5f, 1f), position, size, face, caption, 46, icon, onClick);
        button.GameObject.AddComponent<UIVibrationActivator>();
    }
}
