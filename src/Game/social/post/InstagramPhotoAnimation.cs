using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using LacePress.Device;
using LacePress.UiFramework.Panels;

namespace LacePress.Social.Post;

/// <summary>
/// The posted card's flight into its day cell of the feed: the backdrop and the skip button fade out while the
/// card frame fades and the photo moves, turns and shrinks onto the cell. On landing it calls the handlers it was
/// given, hides the post panel and gives a medium haptic.
/// </summary>
public sealed class InstagramPhotoAnimation : Behaviour
{
    public CanvasGroup? BackgroundImage;
    public float FirstStageFadeTime = 1f;
    public CanvasGroup? CardFrame;
    public float FrameFadeTime = 1f;
    public Image? CardImage;
    public float MoveTime = 0.8f;
    public CanvasGroup? SkipButton;

    private GameObject? _lastDay;
    private UiManager? _uiManager;
    private Action? _onCompleteAnimation;
    private Sequence? _sequence;

    /// <summary>True from <see cref="Play"/> until the photo has landed.</summary>
    public bool IsFlying => _sequence is { IsActive: true };

    /// <summary>Flies the card to <paramref name="lastDayObject"/>; <paramref name="onCompleteAnimation"/> runs when it lands.</summary>
    public void Init(GameObject lastDayObject, UiManager? uiManager, Action? onCompleteAnimation)
    {
        _lastDay = lastDayObject;
        this._uiManager = uiManager;
        this._onCompleteAnimation = onCompleteAnimation;
        Play();
    }

    public void Play()
    {
        FirstStageAnimation(null);
        SecondStage(Landed);
    }

    /// <summary>Fades the backdrop and the skip button out; the skip button takes no taps any more.</summary>
    public void FirstStageAnimation(Action? onComplete)
    {
        var stage = Tweens.CreateSequence().SetTarget(this).SetUpdate(unscaled: true);
        if (BackgroundImage.IsAlive())
        {
            stage.Join(FadeOut(BackgroundImage, FirstStageFadeTime));
        }

        if (SkipButton.IsAlive())
        {
            SkipButton.Interactable = false;
            SkipButton.BlocksRaycasts = false;
            stage.Join(FadeOut(SkipButton, FirstStageFadeTime));
        }

        stage.OnComplete(onComplete);
    }

    /// <summary>Fades the card frame while the photo moves, turns and resizes onto the target cell; <paramref name="onComplete"/> runs when the resize ends.</summary>
    public void SecondStage(Action? onComplete)
    {
        _sequence?.Kill();
        _sequence = Tweens.CreateSequence().SetTarget(this).SetUpdate(unscaled: true);
        if (CardFrame.IsAlive())
        {
            _sequence.Join(FadeOut(CardFrame, FrameFadeTime));
        }

        if (!CardImage.IsAlive() || CardImage.GetComponent<RectTransform>() is not { } card || !_lastDay.IsAlive())
        {
            _sequence.AppendCallback(() => onComplete?.Invoke());
            return;
        }

        var target = CellPlacement.Of(_lastDay.Transform, card);
        _sequence.Join(card.Transform.TweenMove(target.Position, MoveTime));
        _sequence.Join(card.Transform.TweenRotate(target.EulerAngles, MoveTime, RotateMode.Fast));
        _sequence.Join(Tweens.To(() => card.SizeDelta, s => card.SizeDelta = s, target.Size, MoveTime).SetTarget(card).OnComplete(onComplete));
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private TweenSystem Tweens => World.GetSystem<TweenSystem>();

    private Tweener<float> FadeOut(CanvasGroup group, float time) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, time).SetTarget(group);

    private void Landed()
    {
        _onCompleteAnimation?.Invoke();
        _uiManager?.HidePanel(GameScenes.InstagramPhoto);
        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
    }
}
