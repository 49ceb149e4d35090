/*
 * Flies the rank card onto the feed's badge when the player leaves the celebration. Init stores
 * the target and the callback, then Play and SecondStage start one tween sequence that moves,
 * resizes and turns the card while the glow layers follow and fade. Landed ends the sequence: it
 * hangs the pieces on the badge and calls back, which lets RewardRankPanel finish closing.
 * Destroying the component kills a sequence still in flight.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Ranks;

/// <summary>
/// The celebration's closing flight: the backdrop fades while the badge card and its glow layers fly onto the
/// feed's rank badge, shrinking to its size; the card and two glow layers then stay on that badge.
/// </summary>
public sealed class RewardRankAnimation : Behaviour
{
    public const string CompleteLog = "Complete sequence";

    public CanvasGroup? BackgroundImage;
    public float BackgroundFadeTime = 1f;
    public Image? CardImage;
    public float MoveTime = 0.8f;
    public RectTransform? LightImage;
    public RectTransform? DarkImage;
    public RectTransform? GlareImage;
    public float AdditionalFade = 0.5f;
    public UiParticleEmitter? UiParticle;
    public float ScaleSize = 1.3f;
    public float DelayAfterAnimation = 0.2f;

    private RectTransform? _target;
    private UiManager? _uiManager;
    private Action? _onCompleteAnimation;
    private Sequence? _sequence;

    /// <summary>The panel manager given to <see cref="Init"/>.</summary>
    public UiManager? UiManager => _uiManager;

    /// <summary>Flies onto <paramref name="rankPlace"/>; <paramref name="onCompleteAnimation"/> runs when the card has landed.</summary>
    public void Init(RectTransform rankPlace, UiManager? uiManager, Action onCompleteAnimation)
    {
        ArgumentNullException.ThrowIfNull(rankPlace);
        _target = rankPlace;
        this._uiManager = uiManager;
        this._onCompleteAnimation = onCompleteAnimation;
        Play();
    }

    public void Play() => SecondStage();

    public void SecondStage()
    {
        if (!_target.IsAlive() || !CardImage.IsAlive())
        {
            return;
        }

        UiParticle?.Stop();
        var place = _target;
        var card = CardImage.RectTransform;
        var targetSize = place.Rect.Size;
        var cardSize = card.Rect.Size;
        // The layers shrink by the ratio of badge to card, axis by axis, to keep their proportion
        // to the card: a 600-wide card and a 120-wide badge give 0.2, so an 800-wide layer ends at
        // 160.
        var scale = new Vector2(targetSize.X / cardSize.X, targetSize.Y / cardSize.Y);
        var tweens = World.GetSystem<TweenSystem>();
        if (BackgroundImage.IsAlive())
        {
            // Runs beside the sequence, not in it, so its length doesn't delay the landing.
            var backdrop = BackgroundImage;
            tweens.To(() => backdrop.Alpha, a => backdrop.Alpha = a, 0f, BackgroundFadeTime).SetTarget(backdrop).SetUpdate(unscaled: true);
        }

        var destination = place.Transform.Position;
        _sequence = tweens.CreateSequence().SetTarget(this).SetUpdate(unscaled: true);
        // The tweens joined below start together with this move; the closing interval begins once
        // the longest of them has ended.
        _sequence.Append(card.Transform.TweenMove(destination - new Vector3(0.001f, 0f, 0f), MoveTime));
        foreach (var layer in new[] { LightImage, DarkImage, GlareImage })
        {
            if (layer.IsAlive())
            {
                var own = layer.Rect.Size;
                _sequence.Join(Resize(tweens, layer, new Vector2(scale.X * own.X, scale.Y * own.Y), MoveTime));
                _sequence.Join(layer.Transform.TweenMove(destination, MoveTime));
            }
        }

        Join(Fade(tweens, GlareImage, MoveTime));
        _sequence.Join(card.Transform.TweenScale(1.05f, 0.1f));
        _sequence.Join(card.Transform.TweenRotate(Positive(place.Transform.EulerAngles), MoveTime));
        // The card ends larger than the badge by ScaleSize: a width of 120 becomes 156, before the
        // scale of 1.05.
        _sequence.Join(Resize(tweens, card, targetSize * ScaleSize, MoveTime));
        // The badge's own image fades out as the card arrives to take its place.
        Join(Fade(tweens, place, MoveTime));
        Join(Fade(tweens, DarkImage, AdditionalFade));
        Join(Fade(tweens, LightImage, AdditionalFade));
        _sequence.AppendInterval(DelayAfterAnimation);
        _sequence.AppendCallback(Landed);
    }

    protected override void OnDestroy()
    {
        _sequence?.Kill();
        base.OnDestroy();
    }

    private void Landed()
    {
        World.Log.Info(CompleteLog);
        // Reparenting comes before the callback, which sends the player home, so the pieces have
        // left the panel by then. If the badge is gone they stay where they are and the callback
        // still runs.
        if (_target.IsAlive())
        {
            foreach (var layer in new Component?[] { CardImage, DarkImage, LightImage })
            {
                if (layer.IsAlive())
                {
                    layer.Transform.SetParent(_target.Transform, worldPositionStays: true);
                }
            }
        }

        _onCompleteAnimation?.Invoke();
    }

    /// <summary>
    /// Skips a layer that gave no tween; the sequence must already exist.
    /// </summary>
    private void Join(Tween? tween)
    {
        if (tween is not null)
        {
            _sequence!.Join(tween);
        }
    }

    private static Tweener<Vector2> Resize(TweenSystem tweens, RectTransform rect, Vector2 size, float time) =>
        tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, size, time).SetTarget(rect);

    // The image of a layer fading out; none when the layer has no image.
    private static Tweener<float>? Fade(TweenSystem tweens, RectTransform? layer, float time)
    {
        if (!layer.IsAlive() || layer.GetComponent<Image>() is not { } image)
        {
            return null;
        }

        return tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, time).SetTarget(image);
    }

    // Euler angles in [0, 360).
    private static Vector3 Positive(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    /// <summary>
    /// The remainder keeps the sign of its left side, hence the added turn: -90 gives 270. The
    /// second remainder brings 360 back to 0.
    /// </summary>
    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
