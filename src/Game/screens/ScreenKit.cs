using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;
using LacePress.Art;
using LacePress.Art.Cache;
using LacePress.Content.Sound;
using LacePress.Sound;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens;

/// <summary>Builds the screens' UI objects in the skin: placed rectangles, cards, round and pill buttons, labels, tweeners.</summary>
internal sealed class ScreenKit(World world, ScreenSkin skin)
{
    public World World => world;

    /// <summary>The world's one screen kit: its skin is made once (kept in the art cache) and shared by every panel scene.</summary>
    public static ScreenKit For(World world) => Shared(world, () => new ScreenKit(world, new ScreenSkin(world.Assets, ArtCacheOf(world))));

    private static ArtCache? ArtCacheOf(World world) => world.Container.TryResolve<GameArt>(out var art) ? art.Cache : null;

    /// <summary>The world's one <typeparamref name="T"/>, made by <paramref name="create"/> the first time it is asked for.</summary>
    public static T Shared<T>(World world, Func<T> create)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(create);
        if (!world.Container.TryResolve<T>(out var shared))
        {
            shared = create();
            world.Container.BindInstance(shared);
        }

        return shared;
    }

    public ScreenSkin Skin => skin;

    /// <summary>
    /// A root canvas at the reference resolution with its hit tester, and the panel's content root under it. The
    /// canvas starts inactive so that components wake up wired; the builder activates it at the end.
    /// </summary>
    public (Canvas Canvas, RectTransform Content) Canvas(string name, int sortingOrder)
    {
        var canvas = UiElements.CreateCanvas(world, name, sortingOrder);
        canvas.GameObject.SetActive(false);
        canvas.ReferenceResolution = new Vector2(1080f, 1920f);
        var content = UiElements.Stretched(canvas.Transform, "Content");
        content.GameObject.AddComponent<CanvasGroup>();
        return (canvas, content);
    }

    /// <summary>A rectangle anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Of(world.CreateObject(name, parent));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>
    /// The canvas of panel scene <paramref name="scene"/> (see <see cref="Canvas"/>) with its panel component,
    /// whose content root is the canvas's content.
    /// </summary>
    public (TPanel Panel, Canvas Canvas, RectTransform Content) Panel<TPanel>(string scene, int sortingOrder)
        where TPanel : UiPanelBase, new()
    {
        var (canvas, content) = Canvas(scene, sortingOrder);
        var panel = canvas.GameObject.AddComponent<TPanel>();
        panel.Dummy = content.GameObject;
        return (panel, canvas, content);
    }

    /// <summary>
    /// A rectangle that is the root of a template (no parent), centred on its pivot; the template belongs to the
    /// scene being built and goes when that scene unloads.
    /// </summary>
    public RectTransform TemplateRoot(string name, Vector2 size)
    {
        var rect = RectTransform.Of(world.CreateSceneTemplate(name));
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// A vertical scroll view of type <typeparamref name="TView"/> on <paramref name="frame"/>: a masked viewport,
    /// inset from the frame by <paramref name="insetMin"/> (left, bottom) and <paramref name="insetMax"/> (right,
    /// top), that catches drags anywhere on it, and the content it scrolls.
    /// </summary>
    public TView ScrollView<TView>(RectTransform frame, Vector2 insetMin, Vector2 insetMax)
        where TView : ScrollRect, new()
    {
        var viewport = UiElements.Stretched(frame.Transform, "Viewport");
        viewport.OffsetMin = insetMin;
        viewport.OffsetMax = -insetMax;
        viewport.GameObject.AddComponent<RectMask>();
        Image(viewport, skin.Card, Color.Clear, ImageType.Sliced, raycast: true);
        var view = frame.GameObject.AddComponent<TView>();
        view.Horizontal = false;
        view.Vertical = true;
        view.Viewport = viewport;
        view.Content = UiElements.Stretched(viewport.Transform, "Content");
        return view;
    }

    /// <summary>A rectangle centred on <paramref name="anchor"/> of its parent.</summary>
    public RectTransform Centred(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = Rect(name, parent, anchor, position, size);
        rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        return rect;
    }

    public Image Image(RectTransform rect, Engine.UI.Sprite sprite, Color color, ImageType type = ImageType.Sliced, bool raycast = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = type;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public Image FillImage(Transform parent, string name, Engine.UI.Sprite sprite, Color color, float inset = 0f, ImageType type = ImageType.Sliced)
    {
        var rect = UiElements.Stretched(parent, name);
        rect.OffsetMin = new Vector2(inset);
        rect.OffsetMax = new Vector2(-inset);
        return Image(rect, sprite, color, type);
    }

    /// <summary>A soft shadow under a shape: its rectangle grown by <paramref name="spread"/> and moved down by <paramref name="drop"/>.</summary>
    public void Shadow(Transform parent, float spread, float drop, float alpha)
    {
        var rect = UiElements.Stretched(parent, "Shadow");
        rect.OffsetMin = new Vector2(-spread, -spread - drop);
        rect.OffsetMax = new Vector2(spread, spread - drop);
        Image(rect, skin.Shadow, new Color(0.35f, 0.12f, 0.25f, alpha)).DrawBehindParent = true;
    }

    /// <summary>A soft round shadow under a disc: <see cref="Shadow"/> for round shapes.</summary>
    public void RoundShadow(Transform parent, float spread, float drop, float alpha)
    {
        var rect = UiElements.Stretched(parent, "Shadow");
        rect.OffsetMin = new Vector2(-spread, -spread - drop);
        rect.OffsetMax = new Vector2(spread, spread - drop);
        Image(rect, skin.RoundShadow, new Color(0.35f, 0.12f, 0.25f, alpha), ImageType.Simple).DrawBehindParent = true;
    }

    public Label Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
        => UiElements.AddLabel(rect.GameObject, text, size, color, alignment, bold);

    /// <summary>A round button with a shadow, a glossy face and a white icon.</summary>
    public Button RoundButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Color face, Engine.UI.Sprite icon, Action onClick)
    {
        var rect = Centred(name, parent, anchor, position, new Vector2(diameter));
        Shadow(rect.Transform, diameter * 0.12f, diameter * 0.06f, 0.35f);
        var image = Image(rect, skin.Circle, face, ImageType.Simple, raycast: true);
        FillImage(rect.Transform, "Gloss", skin.Gloss, Color.White, diameter * 0.06f);
        var glyph = UiElements.Stretched(rect.Transform, "Icon");
        glyph.OffsetMin = new Vector2(diameter * 0.22f);
        glyph.OffsetMax = new Vector2(-diameter * 0.22f);
        Image(glyph, icon, Color.White, ImageType.Simple);
        return Clickable(rect, image, onClick);
    }

    /// <summary>A capsule button with a shadow, a gloss, an optional icon and a caption.</summary>
    public Button PillButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color face, string caption, int fontSize, Engine.UI.Sprite? icon, Action onClick)
    {
        var rect = Centred(name, parent, anchor, position, size);
        Shadow(rect.Transform, size.Y * 0.14f, size.Y * 0.08f, 0.4f);
        var image = Image(rect, skin.Pill, face, ImageType.Sliced, raycast: true);
        FillImage(rect.Transform, "Gloss", skin.Gloss, Color.White, size.Y * 0.08f);
        var text = UiElements.Stretched(rect.Transform, "Caption");
        if (icon is not null)
        {
            var glyph = Rect("Icon", rect.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.35f, 0f), new Vector2(size.Y * 0.55f));
            glyph.Pivot = new Vector2(0f, 0.5f);
            Image(glyph, icon, Color.White, ImageType.Simple);
            text.OffsetMin = new Vector2(size.Y * 0.6f, 0f);
        }

        Label(text, caption, fontSize, Color.White);
        return Clickable(rect, image, onClick);
    }

    /// <summary>A small red dot marking something new.</summary>
    public GameObject Badge(Transform parent, float size)
    {
        var rect = Centred("NewBadge", parent, new Vector2(0.85f, 0.85f), Vector2.Zero, new Vector2(size));
        Image(rect, skin.Circle, ScreenSkin.Badge, ImageType.Simple);
        var glyph = UiElements.Stretched(rect.Transform, "Sparkle");
        glyph.OffsetMin = new Vector2(size * 0.22f);
        glyph.OffsetMax = new Vector2(-size * 0.22f);
        Image(glyph, skin.Sparkle, Color.White, ImageType.Simple);
        return rect.GameObject;
    }

    /// <summary>A tweener of <paramref name="type"/> with the given entries, under <paramref name="owner"/>.</summary>
    public UiTweener Tweener(GameObject owner, AnimType type, params UiAnimTweenObj[] entries)
    {
        var go = world.CreateObject($"Tweener{type}", owner.Transform);
        var tweener = go.AddComponent<UiTweener>();
        tweener.AnimType = type;
        tweener.AnimTweenObjs = [.. entries];
        return tweener;
    }

    public static UiAnimTweenObj Fade(RectTransform rect, float from, float to, float time) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.FadeGroup,
        Rect = rect,
        StartAlpha = from,
        EndAlpha = to,
        ChangeInteractable = true,
        Time = time,
        AnimCurveType = Curves.Smooth,
    };

    public static UiAnimTweenObj Move(RectTransform rect, Vector2 from, Vector2 to, float time, AnimationCurve? curve = null) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.MoveToAnchoredPosition,
        Rect = rect,
        StartValue = new Vector3(from, 0f),
        EndValue = new Vector3(to, 0f),
        Time = time,
        AnimCurveType = curve ?? Curves.Out,
    };

    /// <summary>A scale tween; with <paramref name="yoyo"/> it goes back and forth for ever.</summary>
    public static UiAnimTweenObj Scale(RectTransform rect, float from, float to, float time, AnimationCurve? curve = null, bool yoyo = false) => new()
    {
        TweenAnimType = UiTweener.TweenAnimType.Scale,
        Rect = rect,
        StartValue = new Vector3(from, from, 1f),
        EndValue = new Vector3(to, to, 1f),
        Time = time,
        AnimCurveType = curve ?? Curves.Pop,
        NeedLoop = yoyo,
        LoopTweenType = yoyo ? LoopType.Yoyo : LoopType.Restart,
    };

    /// <summary>A fade group on <paramref name="rect"/> (added when missing), so it can be faded.</summary>
    public static RectTransform Fadeable(RectTransform rect)
    {
        if (rect.GetComponent<CanvasGroup>() is null)
        {
            rect.GameObject.AddComponent<CanvasGroup>();
        }

        return rect;
    }

    private static Button Clickable(RectTransform rect, Image image, Action onClick)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Colors = ColorBlock.Default with { PressedColor = new Color(0.85f, 0.85f, 0.85f, 1f) };
        button.OnClick.AddListener(onClick);
        button.OnClick.AddListener(() => GameSound.Of(button.World).Play(SoundNames.Tap));
        var pop = rect.GameObject.AddComponent<ButtonShake>();
        pop.ReturnToBaseSize = true;
        pop.AnimationCurve = Curves.Pop;
        button.OnClick.AddListener(pop.Shake);
        return button;
    }

    /// <summary>The easing curves of the screens.</summary>
    public static class Curves
    {
        public static readonly AnimationCurve Smooth = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        /// <summary>Fast start, gentle landing.</summary>
        public static readonly AnimationCurve Out = new(new Keyframe(0f, 0f, 2.2f, 2.2f), new Keyframe(1f, 1f, 0f, 0f));

        /// <summary>Overshoots a little, then settles.</summary>
        public static readonly AnimationCurve Pop = new(new Keyframe(0f, 0f, 3f, 3f), new Keyframe(0.65f, 1.12f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));

        /// <summary>Slow start, fast end.</summary>
        public static readonly AnimationCurve In = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.2f, 2.2f));
    }
}
