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
    public CanvasGroup? _backgroundImage;
    public float _firstStageFadeTime = 1f;
    public CanvasGroup? _cardFrame;
    public float _frameFadeTime = 1f;
    public Image? _cardImage;
    public float _moveTime = 0.8f;
    public CanvasGroup? _skipButton;

    private GameObject? lastDay;
    private UiManager? uiManager;
    private Action? onCompleteAnimation;
    private Sequence? sequence;

    /// <summary>True from <see cref="Play"/> until the photo has landed.</summary>
    public bool IsFlying => sequence is { IsActive: true };

    /// <summary>Flies the card to <paramref name="lastDayObject"/>; <paramref name="onCompleteAnimation"/> runs when it lands.</summary>
    public void Init(GameObject lastDayObject, UiManager? uiManager, Action? onCompleteAnimation)
    {
        lastDay = lastDayObject;
        this.uiManager = uiManager;
        this.onCompleteAnimation = onCompleteAnimation;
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
        if (_backgroundImage.IsAlive())
        {
            stage.Join(FadeOut(_backgroundImage, _firstStageFadeTime));
        }

        if (_skipButton.IsAlive())
        {
            _skipButton.Interactable = false;
            _skipButton.BlocksRaycasts = false;
            stage.Join(FadeOut(_skipButton, _firstStageFadeTime));
        }

        stage.OnComplete(onComplete);
    }

    /// <summary>Fades the card frame while the photo moves, turns and resizes onto the target cell; <paramref name="onComplete"/> runs when the resize ends.</summary>
    public void SecondStage(Action? onComplete)
    {
        sequence?.Kill();
        sequence = Tweens.CreateSequence().SetTarget(this).SetUpdate(unscaled: true);
        if (_cardFrame.IsAlive())
        {
            sequence.Join(FadeOut(_cardFrame, _frameFadeTime));
        }

        if (!_cardImage.IsAlive() || _cardImage.GetComponent<RectTransform>() is not { } card || !lastDay.IsAlive())
        {
            sequence.AppendCallback(() => onComplete?.Invoke());
            return;
        }

        var target = CellPlacement.Of(lastDay.Transform, card);
        sequence.Join(card.Transform.TweenMove(target.Position, _moveTime));
        sequence.Join(card.Transform.TweenRotate(target.EulerAngles, _moveTime, RotateMode.Fast));
        sequence.Join(Tweens.To(() => card.SizeDelta, s => card.SizeDelta = s, target.Size, _moveTime).SetTarget(card).OnComplete(onComplete));
    }

    protected override void OnDestroy() => sequence?.Kill();

    private TweenSystem Tweens => World.GetSystem<TweenSystem>();

    private Tweener<float> FadeOut(CanvasGroup group, float time) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, time).SetTarget(group);

    private void Landed()
    {
        onCompleteAnimation?.Invoke();
        uiManager?.HidePanel(GameScenes.InstagramPhoto);
        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
    }
}
