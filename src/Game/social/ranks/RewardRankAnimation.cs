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

    public CanvasGroup? _backgroundImage;
    public float _backgroundFadeTime = 1f;
    public Image? _cardImage;
    public float _moveTime = 0.8f;
    public RectTransform? _lightImage;
    public RectTransform? _darkImage;
    public RectTransform? _glareImage;
    public float _additionalFade = 0.5f;
    public UiParticleEmitter? _uiParticle;
    public float _scaleSize = 1.3f;
    public float _delayAfterAnimation = 0.2f;

    private RectTransform? target;
    private UiManager? uiManager;
    private Action? onCompleteAnimation;
    private Sequence? sequence;

    /// <summary>The panel manager given to <see cref="Init"/>.</summary>
    public UiManager? UiManager => uiManager;

    /// <summary>Flies onto <paramref name="rankPlace"/>; <paramref name="onCompleteAnimation"/> runs when the card has landed.</summary>
    public void Init(RectTransform rankPlace, UiManager? uiManager, Action onCompleteAnimation)
    {
        ArgumentNullException.ThrowIfNull(rankPlace);
        target = rankPlace;
        this.uiManager = uiManager;
        this.onCompleteAnimation = onCompleteAnimation;
        Play();
    }

    public void Play() => SecondStage();

    public void SecondStage()
    {
        if (!target.IsAlive() || !_cardImage.IsAlive())
        {
            return;
        }

        _uiParticle?.Stop();
        var place = target;
        var card = _cardImage.RectTransform;
        var targetSize = place.Rect.Size;
        var cardSize = card.Rect.Size;
        var scale = new Vector2(targetSize.X / cardSize.X, targetSize.Y / cardSize.Y);
        var tweens = World.GetSystem<TweenSystem>();
        if (_backgroundImage.IsAlive())
        {
            var backdrop = _backgroundImage;
            tweens.To(() => backdrop.Alpha, a => backdrop.Alpha = a, 0f, _backgroundFadeTime).SetTarget(backdrop).SetUpdate(unscaled: true);
        }

        var destination = place.Transform.Position;
        sequence = tweens.CreateSequence().SetTarget(this).SetUpdate(unscaled: true);
        sequence.Append(card.Transform.TweenMove(destination - new Vector3(0.001f, 0f, 0f), _moveTime));
        foreach (var layer in new[] { _lightImage, _darkImage, _glareImage })
        {
            if (layer.IsAlive())
            {
                var own = layer.Rect.Size;
                sequence.Join(Resize(tweens, layer, new Vector2(scale.X * own.X, scale.Y * own.Y), _moveTime));
                sequence.Join(layer.Transform.TweenMove(destination, _moveTime));
            }
        }

        Join(Fade(tweens, _glareImage, _moveTime));
        sequence.Join(card.Transform.TweenScale(1.05f, 0.1f));
        sequence.Join(card.Transform.TweenRotate(Positive(place.Transform.EulerAngles), _moveTime));
        sequence.Join(Resize(tweens, card, targetSize * _scaleSize, _moveTime));
        Join(Fade(tweens, place, _moveTime));
        Join(Fade(tweens, _darkImage, _additionalFade));
        Join(Fade(tweens, _lightImage, _additionalFade));
        sequence.AppendInterval(_delayAfterAnimation);
        sequence.AppendCallback(Landed);
    }

    protected override void OnDestroy()
    {
        sequence?.Kill();
        base.OnDestroy();
    }

    private void Landed()
    {
        World.Log.Info(CompleteLog);
        if (target.IsAlive())
        {
            foreach (var layer in new Component?[] { _cardImage, _darkImage, _lightImage })
            {
                if (layer.IsAlive())
                {
                    layer.Transform.SetParent(target.Transform, worldPositionStays: true);
                }
            }
        }

        onCompleteAnimation?.Invoke();
    }

    private void Join(Tween? tween)
    {
        if (tween is not null)
        {
            sequence!.Join(tween);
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

    private static float Wrap(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
