using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Social.Ranks;

/// <summary>
/// A particle emitter for the UI: while playing, small images appear at random points of its rectangle, drift up
/// and fade out. Stopping ends the emission; particles already out finish their flight.
/// </summary>
public sealed class UiParticleEmitter : Behaviour
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    /// <summary>Particles per second.</summary>
    public float Rate = 6f;
    public float Lifetime = 2f;
    public float MinSize = 20f;
    public float MaxSize = 52f;

    /// <summary>How far a particle drifts up over its life.</summary>
    public float Rise = 220f;

    /// <summary>Starts emitting as soon as the emitter wakes up.</summary>
    public bool PlayOnAwake;

    private float _pending;

    public bool IsPlaying { get; private set; }

    public void Play() => IsPlaying = true;

    public void Stop()
    {
        IsPlaying = false;
        _pending = 0f;
    }

    protected override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        if (!IsPlaying || Sprite is null)
        {
            return;
        }

        _pending += World.Time.UnscaledDeltaTime * Rate;
        while (_pending >= 1f)
        {
            _pending -= 1f;
            Emit(Sprite);
        }
    }

    private void Emit(Sprite sprite)
    {
        var area = GetComponent<RectTransform>()!.Rect;
        var random = World.Random;
        var go = World.CreateObject("Particle", Transform);
        var rect = RectTransform.Of(go);
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(random.Range(MinSize, MaxSize));
        var start = new Vector2(random.Range(area.X, area.X + area.Width), random.Range(area.Y, area.Y + area.Height));
        rect.AnchoredPosition = start;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        image.Color = Color;
        var tweens = World.GetSystem<TweenSystem>();
        tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, start + new Vector2(0f, Rise), Lifetime)
            .SetEase(Ease.OutSine).SetUpdate(unscaled: true).SetTarget(rect);
        tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, Lifetime)
            .SetEase(Ease.InQuad).SetUpdate(unscaled: true).SetTarget(image).OnComplete(() => World.Destroy(go));
    }
}
