/*
 * Builds the menu's object tree in code and connects it to a MenuPanel: its fields receive the
 * created objects and its methods become the click handlers. The side and feed buttons sit in two
 * groups, so that each group slides as one piece. The clips at the end repeat the resting
 * positions used when placing the pieces, so moving a piece means changing its placement and its
 * clips together. The canvas is inactive during the work and is switched on last.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Art;
using LacePress.Content.Catalogues;
using LacePress.Screens.RankProgress;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>The "Menu" panel scene: the day badge, the big Play button, the feed, ranks and girls buttons and settings.</summary>
internal static class MenuScene
{
    /// <summary>Where the rank bar sits, under the day badge.</summary>
    private static readonly Vector2 RankBarShown = new(0f, -282f);

    public static MenuPanel Build(ScreenKit kit, RanksConfig? ranks)
    {
        var (panel, canvas, content) = kit.Panel<MenuPanel>(GameScenes.Menu, 10);
        panel.RanksConfig = ranks;

        var day = DayBadge.Build(kit, content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), ranks, autoInit: false);
        panel.DaysText = day.Label;
        var roster = kit.World.Container.TryResolve<GameCatalogues>(out var catalogues) ? catalogues.Roster : null;
        // The rank skin is made on the first request and then reused from the container. The
        // roster is null when no catalogues are bound.
        var progress = RankProgressScene.Build(kit, ScreenKit.Shared(kit.World, static () => new RankSkin()), content.Transform, new Vector2(0.5f, 1f), RankBarShown, ranks, roster);
        panel.RankProgressCollection = progress;
        var progressRect = progress.GetComponent<RectTransform>()!;
        kit.RoundButton("Settings", content.Transform, new Vector2(1f, 1f), new Vector2(-110f, -150f), 130f, ScreenSkin.Lilac, kit.Skin.Gear, panel.SettingsButtonClick);

        // Button positions are measured from the group's centre, which lies 60 above the middle of
        // the screen, so the slots at 238 and -135 end up at 298 and -75.
        var side = ScreenKit.Fadeable(kit.Centred("SideButtons", content.Transform, new Vector2(1f, 0.5f), new Vector2(-120f, 60f), new Vector2(170f, 900f)));
        var ranksButton = kit.RoundButton("Ranks", side.Transform, new Vector2(0.5f), MenuPanel.UpperButtonPosition, 150f, ArtPalette.Hex(0xFFB547), kit.Skin.Trophy, panel.OpenRanks);
        var girlsButton = kit.RoundButton("Girls", side.Transform, new Vector2(0.5f), MenuPanel.LowerButtonPosition, 150f, ArtPalette.Hex(0x9B7BEA), kit.Skin.Heart, panel.OpenGirlsCollection);
        SideLabel(kit, ranksButton.Transform, MenuTexts.RanksButton);
        SideLabel(kit, girlsButton.Transform, MenuTexts.GirlsButton);
        panel.RankButton = ranksButton.GameObject;
        panel.GirlsButton = girlsButton.GameObject;
        panel.NewRankImage = kit.Badge(ranksButton.Transform, 56f);
        panel.NewGirlsIcon = kit.Badge(girlsButton.Transform, 56f);
        // Mirrors the side group on the left edge, which puts the feed button level with the upper
        // slot on the right.
        var feed = ScreenKit.Fadeable(kit.Centred("FeedButtons", content.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 60f), new Vector2(170f, 900f)));
        var feedButton = kit.RoundButton("Feed", feed.Transform, new Vector2(0.5f), MenuPanel.UpperButtonPosition, 150f, ArtPalette.Hex(0x5EC8F2), kit.Skin.Camera, panel.OpenCollection);
        SideLabel(kit, feedButton.Transform, MenuTexts.FeedButton);
        panel.InstagramButton = feedButton.GameObject;

        var play = kit.PillButton("Play", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(680f, 200f), ScreenSkin.Pink, "PLAY", 96, kit.Skin.PlayIcon, panel.Play);
        panel.PlayButton = play;
        var playRect = play.GetComponent<RectTransform>()!;
        // Pulses the caption and not the whole button, because the Show and Hide clips and the tap
        // shake already scale the button's own rectangle. It grows to 1.06 in 0.7 seconds and
        // shrinks back for as long as it runs. It stays out of the Tweeners list below and starts
        // by itself on waking.
        var breathe = kit.Tweener(content.GameObject, AnimType.None, ScreenKit.Scale(FirstChildNamed(playRect, "Caption"), 1f, 1.06f, 0.7f, ScreenKit.Curves.Smooth, yoyo: true));
        breathe.PlayOnAwake = true;

        var topRect = day.Rect;
        var animation = content.GameObject.AddComponent<UiTweenerComponent>();
        // Order matters: MenuPanel plays the third entry by its index, 2, since its type is None,
        // and the other two by type. Show ends at the resting positions and Hide starts from them,
        // so the clips join without a jump. The side group slides out to x = 220; at 170 wide its
        // left edge is then 135 past the screen edge. In the third clip the 200 high Play button
        // sinks to y = -220, which leaves its top 120 below the bottom edge.
        animation.Tweeners =
        [
            kit.Tweener(content.GameObject, AnimType.Show,
                ScreenKit.Fade(content, 0f, 1f, 0.3f),
                ScreenKit.Move(topRect, new Vector2(0f, 120f), new Vector2(0f, -150f), 0.45f),
                ScreenKit.Move(progressRect, RankBarShown + new Vector2(0f, 260f), RankBarShown, 0.5f),
                ScreenKit.Scale(playRect, 0.4f, 1f, 0.5f),
                ScreenKit.Move(side, new Vector2(220f, 60f), new Vector2(-120f, 60f), 0.45f),
                ScreenKit.Move(feed, new Vector2(-220f, 60f), new Vector2(120f, 60f), 0.45f)),
            kit.Tweener(content.GameObject, AnimType.Hide,
                ScreenKit.Fade(content, 1f, 0f, 0.3f),
                ScreenKit.Scale(playRect, 1f, 0.85f, 0.3f, ScreenKit.Curves.Smooth),
                ScreenKit.Move(side, new Vector2(-120f, 60f), new Vector2(220f, 60f), 0.3f, ScreenKit.Curves.In),
                ScreenKit.Move(feed, new Vector2(120f, 60f), new Vector2(-220f, 60f), 0.3f, ScreenKit.Curves.In)),
            kit.Tweener(content.GameObject, AnimType.None,
                ScreenKit.Fade(content, 1f, 0f, 0.35f),
                ScreenKit.Move(playRect, new Vector2(0f, 300f), new Vector2(0f, -220f), 0.35f, ScreenKit.Curves.In)),
        ];
        panel.Animation = animation;
        // Must follow the wiring above, Animation included, because components wake when the
        // canvas becomes active.
        canvas.GameObject.SetActive(true);
        return panel;
    }

    /// <summary>The caption of a side button, on a cream pill under it, so it reads over any wall.</summary>
    private static void SideLabel(ScreenKit kit, Transform button, string text)
    {
        // Centred 28 below the button's bottom edge and 54 high, the pill covers the strip from 1
        // to 55 under the button.
        var pill = kit.Centred("Label", button, new Vector2(0.5f, 0f), new Vector2(0f, -28f), new Vector2(172f, 54f));
        kit.Shadow(pill.Transform, 8f, 4f, 0.2f);
        kit.Image(pill, kit.Skin.Pill, ScreenSkin.Cream.WithAlpha(0.94f));
        kit.Label(UiElements.Stretched(pill.Transform, "Text"), text, 34, ScreenSkin.Ink);
    }

    /// <summary>
    /// Falls back to the rectangle itself when no such child exists, so the caller always has
    /// something to animate. PillButton gives its text rectangle the name "Caption".
    /// </summary>
    private static RectTransform FirstChildNamed(RectTransform rect, string name) =>
        rect.Transform.Find(name)?.GameObject.GetComponent<RectTransform>() ?? rect;
}
