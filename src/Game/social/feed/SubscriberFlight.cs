using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using LacePress.Art;
using LacePress.Effects.Collect;
using LacePress.Screens;

namespace LacePress.Social.Feed;

/// <summary>
/// While the feed counts the subscribers up, small subscriber icons fly from the new post's tile to the counter,
/// which gives a little tick (a pop) as each arrives. The count itself keeps its own total and timing.
/// </summary>
public sealed class SubscriberFlight : Behaviour
{
    public const int MaxIcons = 12;
    public const float IconSize = 64f;

    public CollectController? Collect;

    /// <summary>What pops as an icon arrives (the counter).</summary>
    public Transform? Counter;

    public float TickScale = 1.15f;
    public float TickTime = 0.12f;

    private Tween? _tick;

    public int Arrivals { get; private set; }

    /// <summary>Sends one icon per few subscribers gained (at most <see cref="MaxIcons"/>) from the posted day's tile.</summary>
    public CollectController.Flight? Fly(int day, long gained, float totalTime)
    {
        var cell = Transform.Root.GetComponentsInChildren<InstagramPhotoDay>().FirstOrDefault(c => c.Day == day && c.GameObject.ActiveInHierarchy);
        if (gained <= 0 || cell is null || !Counter.IsAlive() || !Collect.IsAlive())
        {
            return null;
        }

        var count = (int)Math.Clamp(gained, 1, MaxIcons);
        var config = new CollectConfig
        {
            DelayTime = new CollectConfig.MinMaxValue(totalTime * 0.45f, totalTime * 0.7f),
            DelayStartTime = new CollectConfig.MinMaxValue(0f, totalTime * 0.3f),
            ScaleProgress = new AnimationCurve(new Keyframe(0f, 0.4f), new Keyframe(0.25f, 1.1f), new Keyframe(1f, 0.6f)),
        };
        return Collect.ResourceFlight(CollectTypeFly.UiToUi, cell.GameObject, Counter.GameObject, count, config, null, _ => Tick());
    }

    /// <summary>Adds the flight to the feed: a pool of icons over the panel, flying to <paramref name="counter"/>.</summary>
    internal static SubscriberFlight Build(ScreenKit kit, Canvas canvas, InstagramPanel panel, Transform counter)
    {
        var layer = UiFramework.UiElements.Stretched(canvas.Transform, "SubscriberFlight");
        layer.Transform.SetAsLastSibling();
        var template = kit.TemplateRoot("SubscriberIcon", new Vector2(IconSize));
        template.AnchorMin = Vector2.Zero;
        template.AnchorMax = Vector2.Zero;
        template.Pivot = new Vector2(0.5f);
        kit.Image(template, Icon(kit.World), Color.White, ImageType.Simple);
        var item = template.GameObject.AddComponent<CollectItem>();

        var collect = layer.GameObject.AddComponent<CollectController>();
        collect.Pool.ProtoUiInfo.ProtoElement = item;
        collect.Pool.ProtoUiInfo.Parent = layer.Transform;
        collect.Pool.ProtoUiInfo.StartCount = MaxIcons;
        collect.Pool.ProtoUiInfo.MaxCount = MaxIcons;

        var flight = layer.GameObject.AddComponent<SubscriberFlight>();
        flight.Collect = collect;
        flight.Counter = counter;
        panel.SubscriberFlight = flight;
        return flight;
    }

    private static Sprite Icon(World world)
    {
        var path = ArtPaths.UiIcons + "Subscribers";
        return world.Assets.Exists(path) && world.Assets.Load<Texture2D>(path) is { } texture
            ? new Sprite(texture) { Name = "Subscribers" }
            : ScreenKit.For(world).Skin.Heart;
    }

    private void Tick()
    {
        Arrivals++;
        if (!Counter.IsAlive())
        {
            return;
        }

        _tick?.Kill();
        Counter.LocalScale = Vector3.One;
        _tick = Counter.TweenScale(TickScale, TickTime).SetLoops(2, LoopType.Yoyo);
    }
}
