using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.UiFramework;

namespace LacePress.Screens.RankProgress;

/// <summary>
/// Builds the menu's rank progress widgets: for every variant a bar between the current and the next rank's badges,
/// the girl markers the variant has, and the subscriber count on the Main variants. All start hidden; the
/// collection shows the one it picks.
/// </summary>
internal static class RankProgressScene
{
    public static readonly Vector2 Size = new(900f, 170f);

    private const float BadgeSize = 132f;
    /// <summary>
    /// Badge centres lie 372 either side of the middle. The inner edge at 372 - 66 = 306 clears the
    /// bar's end at 290 by 16, and the outer edge at 438 stays within the 450 half-width of Size,
    /// so a change to one of these sizes shifts both margins.
    /// </summary>
    private const float BadgeX = 372f;
    private const float BarWidth = 580f;
    private const float BarHeight = 46f;
    private const float GirlSize = 92f;

    // A light lift under the bar's label, so it reads on the pink fill and on the cream track alike.
    private static readonly FontMaterial ProgressTextLift = new() { Name = "RankProgressText", UnderlayColor = Color.White.WithAlpha(0.6f), UnderlayOffset = new Vector2(0f, -2f) };

    public static RankProgressCollection Build(ScreenKit kit, RankSkin skin, Transform parent, Vector2 anchor, Vector2 position, RanksConfig? ranks, CharacterCollection? roster)
    {
        var root = kit.Centred("RankProgress", parent, anchor, position, Size);
        var collection = root.GameObject.AddComponent<RankProgressCollection>();
        collection.RanksConfig = ranks;
        collection.GirlRoster = roster;

        // One material for every "next" label: the next rank's colour shows under all of them.
        var newText = new FontMaterial { Name = "RankNewText", UnderlayColor = ScreenSkin.PinkShadow, UnderlayOffset = new Vector2(0f, -4f) };
        foreach (var type in Enum.GetValues<RankProgressTypeEnum>())
        {
            collection.RankProgresses.Add(Widget(kit, skin, root, type, ranks, newText));
        }

        return collection;
    }

    private static RankProgress Widget(ScreenKit kit, RankSkin skin, RectTransform root, RankProgressTypeEnum type, RanksConfig? ranks, FontMaterial newText)
    {
        var rect = ScreenKit.Fadeable(UiElements.Stretched(root.Transform, type.ToString()));
        rect.GameObject.SetActive(false);
        var progress = AddVariant(rect.GameObject, type);
        progress.RankProgressTypeEnum = type;
        progress.RanksConfig = ranks;
        progress.Slider = ProgressBar.Build(kit, rect.Transform, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(BarWidth, BarHeight), ScreenSkin.Pink);
        ProgressLabel(kit, progress, rect);
        progress.RankIcon = Badge(kit, rect, "RankIcon", -BadgeX, ranks);
        progress.NextRankIcon = Badge(kit, rect, "NextRankIcon", BadgeX, ranks);
        var label = kit.Centred("NewText", rect.Transform, new Vector2(0.5f), new Vector2(BadgeX, -(BadgeSize / 2f) + 4f), new Vector2(170f, 46f));
        progress.NewText = kit.Label(label, "NEXT", 34, Color.White);
        progress.NewText.FontMaterial = newText;
        if (progress is RankProgressEnd)
        {
            // After the last rank there is no next badge: the bar runs towards the end of the window.
            progress.NextRankIcon.GameObject.SetActive(false);
            progress.NewText.GameObject.SetActive(false);
        }

        if (progress is RankProgressMarkers markers)
        {
            for (var i = 0; i < markers.Markers.Count; i++)
            {
                var (start, end) = markers.Markers[i];
                progress.GirlParts.Add(Girl(kit, skin, rect, i, (start + end) / 2f));
            }
        }

        SetSubscriberLabel(progress, kit, skin, rect);
        var animation = rect.GameObject.AddComponent<UiTweenerComponent>();
        animation.Tweeners =
        [
            kit.Tweener(rect.GameObject, AnimType.Show, ScreenKit.Fade(rect, 0f, 1f, 0.3f), ScreenKit.Scale(rect, 0.85f, 1f, 0.4f)),
            kit.Tweener(rect.GameObject, AnimType.Hide, ScreenKit.Fade(rect, 1f, 0f, 0.25f)),
        ];
        progress.Animation = animation;
        return progress;
    }

    /// <summary>
    /// RankProgressCollection.Choose computes Clear to Triple as the girl count plus 1, so two
    /// girls give 3, Double. These four arms must therefore add variants with 0, 1, 2 and 3 markers
    /// in that order.
    /// </summary>
    private static RankProgress AddVariant(GameObject go, RankProgressTypeEnum type) => type switch
    {
        RankProgressTypeEnum.Start => go.AddComponent<RankProgressStart>(),
        RankProgressTypeEnum.Clear => go.AddComponent<RankProgressClear>(),
        RankProgressTypeEnum.Single => go.AddComponent<RankProgressSingle>(),
        RankProgressTypeEnum.Double => go.AddComponent<RankProgressDouble>(),
        RankProgressTypeEnum.Triple => go.AddComponent<RankProgressTriple>(),
        RankProgressTypeEnum.End => go.AddComponent<RankProgressEnd>(),
        RankProgressTypeEnum.StartMain => go.AddComponent<RankProgressStartMain>(),
        RankProgressTypeEnum.Main => go.AddComponent<RankProgressMain>(),
        RankProgressTypeEnum.EndMain => go.AddComponent<RankProgressEndMain>(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    /// <summary>
    /// The "Day N / M" label: on the bar, or under it where girl markers sit on the bar (the variants with markers
    /// have no subscriber row there).
    /// </summary>
    private static void ProgressLabel(ScreenKit kit, RankProgress progress, RectTransform widget)
    {
        var text = progress is RankProgressMarkers
            ? kit.Centred("ProgressText", widget.Transform, new Vector2(0.5f), new Vector2(0f, -58f), new Vector2(BarWidth, 48f))
            : kit.Centred("ProgressText", progress.Slider!.Transform, new Vector2(0.5f), new Vector2(0f, 1f), new Vector2(BarWidth - 40f, BarHeight));
        progress.ProgressText = kit.Label(text, MenuTexts.DayProgress(1, 2), progress is RankProgressMarkers ? 34 : 30, ScreenSkin.Ink);
        progress.ProgressText.FontMaterial = ProgressTextLift;
    }

    /// <summary>A rank badge beside the bar; it shows the default badge until the widget sets the rank's.</summary>
    private static Image Badge(ScreenKit kit, RectTransform parent, string name, float x, RanksConfig? ranks)
    {
        var rect = kit.Centred(name, parent.Transform, new Vector2(0.5f), new Vector2(x, 6f), new Vector2(BadgeSize));
        // The trophy stands in when there is no config or no default icon. InitCurrentRank and
        // InitNextRank keep the sprite already set when a rank has no mini sprite of its own.
        var image = kit.Image(rect, ranks?.DefaultIcon ?? kit.Skin.Trophy, Color.White, ImageType.Simple);
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A girl marker over the bar at <paramref name="at"/> (0 to 1 of the bar): a ring, her icon and a tick.</summary>
    private static GirlPart Girl(ScreenKit kit, RankSkin skin, RectTransform parent, int index, float at)
    {
        // The inset is 46 * 0.14 = 6.44, so 0 and 1 map to x = -283.56 and 283.56 rather than to
        // the bar's outer edges. A marker at 0.25 lands at -283.56 + 0.25 * 567.12 = -141.78, and
        // one at 0.5 at 0.
        var inset = BarHeight * 0.14f;
        var x = (-BarWidth / 2f) + inset + (at * (BarWidth - (2f * inset)));
        var marker = kit.Centred($"Girl{index}", parent.Transform, new Vector2(0.5f), new Vector2(x, 0f), new Vector2(GirlSize));
        var ring = kit.Centred("UnderLine", marker.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(GirlSize));
        var underLine = kit.Image(ring, kit.Skin.Circle, ScreenSkin.Lilac, ImageType.Simple);
        // The face is 78 across and the ring 92, which leaves a rim of 7 around the icon.
        var face = kit.Centred("Icon", marker.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(GirlSize - 14f));
        var icon = kit.Image(face, kit.Skin.Heart, Color.White, ImageType.Simple);
        icon.PreserveAspect = true;
        var tick = kit.Centred("Checkmark", marker.Transform, new Vector2(0.5f), new Vector2(GirlSize * 0.36f, -GirlSize * 0.36f), new Vector2(46f));
        kit.Image(tick, skin.Check, Color.White, ImageType.Simple);
        // The tick stays hidden until InitGirls finds the saved level at or past the girl's
        // RequirementDay.
        tick.GameObject.SetActive(false);
        return new GirlPart(icon, tick.GameObject, underLine);
    }

    /// <summary>The subscriber count under the bar of the Main variants: a figure and the number.</summary>
    private static void SetSubscriberLabel(RankProgress progress, ScreenKit kit, RankSkin skin, RectTransform parent)
    {
        Action<Label>? bind = progress switch
        {
            RankProgressMain main => label => main.SubsText = label,
            RankProgressStartMain start => label => start.SubsText = label,
            RankProgressEndMain end => label => end.SubsText = label,
            _ => null,
        };
        if (bind is null)
        {
            return;
        }

        var row = kit.Centred("Subscribers", parent.Transform, new Vector2(0.5f), new Vector2(0f, -54f), new Vector2(BarWidth, 48f));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var figure = kit.Rect("Figure", row.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(44f));
        kit.Image(figure, skin.Person, ScreenSkin.Ink, ImageType.Simple);
        var element = figure.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = 44f;
        element.PreferredHeight = 44f;
        var text = kit.Rect("Count", row.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 52f));
        bind(kit.Label(text, "0", 36, ScreenSkin.Ink));
    }
}
