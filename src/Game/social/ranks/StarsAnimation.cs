using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Social.Ranks;

/// <summary>
/// Twinkling, spinning stars over an area: one star appears per frame up to <see cref="_amount"/>; each fades in
/// and out at a random place and size, then starts again elsewhere. After a while a few stop and the rest slow down.
/// </summary>
public sealed class StarsAnimation : Behaviour
{
    public RectTransform? _bordersRoot;
    public Image? _starTemplate;
    public int _amount = 14;
    public float _padding = 60f;
    public float _maxDelay = 1.2f;
    public float _fadeTime = 1f;
    public Vector3 _rotation = new(0f, 0f, 180f);
    public float _rotationTime360 = 2f;
    public Vector2 _baseSize = new(128f, 128f);
    public float _minScale = 0.7f;
    public float _maxScale = 2f;
    public float _animationTimeScale = 1.5f;
    public float _timeToDecreaseIntense = 3f;
    public float _decreasedAmount = 3f;
    public float _decreasedAnimationTimeScale = 0.7f;

    /// <summary>The running sequence of each star, by star index.</summary>
    public List<Sequence> sequences = [];

    private readonly List<StarCycle> stars = [];

    /// <summary>True once the stars have calmed down.</summary>
    public bool IsCalm { get; private set; }

    /// <summary>The stars created so far.</summary>
    public IReadOnlyList<Image> Stars => [.. stars.Select(static s => s.Image)];

    public void Play() => StartRoutine(Twinkle());

    /// <summary>Places <paramref name="effect"/> and fills <paramref name="sequence"/> with one cycle of its twinkle.</summary>
    public void PlayEffect(Image effect, Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(sequence);
        var cycle = new StarCycle(effect, sequences.Count, World.Random.Range(0f, _maxDelay), World.Random.Range(0f, _maxDelay), _animationTimeScale);
        stars.Add(cycle);
        sequences.Add(sequence);
        Cycle(cycle, sequence);
    }

    /// <summary>A random point of the area, inset by the padding, as an anchored position.</summary>
    public Vector2 RandomPosition()
    {
        if (!_bordersRoot.IsAlive())
        {
            return Vector2.Zero;
        }

        var p = _bordersRoot.AnchoredPosition;
        var size = _bordersRoot.Rect.Size;
        var random = World.Random;
        return new Vector2(
            random.Range(p.X - (size.X / 2f) + _padding, p.X + (size.X / 2f) - _padding),
            random.Range(p.Y - (size.Y / 2f) + _padding, p.Y + (size.Y / 2f) - _padding));
    }

    protected override void OnDestroy()
    {
        foreach (var sequence in sequences)
        {
            sequence.Kill();
        }

        base.OnDestroy();
    }

    private IEnumerator Twinkle()
    {
        if (!_bordersRoot.IsAlive() || !_starTemplate.IsAlive())
        {
            yield break;
        }

        for (var i = 0; i < _amount; i++)
        {
            var star = World.Instantiate(_starTemplate, _bordersRoot.Transform);
            star.Color = Color.White.WithAlpha(0f);
            star.RaycastTarget = false;
            star.GameObject.SetActive(true);
            PlayEffect(star, NewSequence());
            yield return WaitForEndOfFrame.Instance;
        }

        yield return new WaitForSecondsRealtime(_timeToDecreaseIntense);
        CalmDown();
    }

    // The first few stars finish their current cycle and stop; the others go on more slowly from their next cycle.
    private void CalmDown()
    {
        IsCalm = true;
        foreach (var star in stars)
        {
            if (star.Index < _decreasedAmount)
            {
                star.StopAfterCycle = true;
            }
            else
            {
                star.TimeScale = _decreasedAnimationTimeScale;
            }
        }
    }

    private Sequence NewSequence() => World.GetSystem<TweenSystem>().CreateSequence().SetTarget(this).SetUpdate(unscaled: true);

    private void Cycle(StarCycle star, Sequence sequence)
    {
        Place(star);
        var image = star.Image;
        var rect = image.RectTransform;
        var tweens = World.GetSystem<TweenSystem>();
        var fade = _fadeTime / star.TimeScale;
        sequence
            .AppendInterval(star.FirstPause / star.TimeScale)
            .Append(tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 1f, fade).SetTarget(image))
            .Append(tweens.To(() => image.Color.A, a => image.Color = image.Color.WithAlpha(a), 0f, fade).SetTarget(image))
            .Join(tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, Vector2.Zero, fade).SetTarget(rect))
            .AppendInterval(star.SecondPause / star.TimeScale)
            .OnComplete(() => Restart(star));
    }

    private void Restart(StarCycle star)
    {
        if (star.StopAfterCycle || !star.Image.IsAlive())
        {
            star.Spin?.Kill();
            return;
        }

        var next = NewSequence();
        sequences[star.Index] = next;
        Cycle(star, next);
    }

    private void Place(StarCycle star)
    {
        var rect = star.Image.RectTransform;
        var random = World.Random;
        rect.AnchoredPosition = RandomPosition();
        rect.SizeDelta = _baseSize * random.Range(_minScale, _maxScale);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Range(0, 360));
        star.Spin?.Kill();
        star.Spin = rect.Transform.TweenLocalRotate(_rotation, _rotationTime360, RotateMode.FastBeyond360)
            .SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetUpdate(unscaled: true);
    }

    /// <summary>One star: its image, its two pause lengths (drawn once), its speed, and whether it stops after this cycle.</summary>
    private sealed class StarCycle(Image image, int index, float firstPause, float secondPause, float timeScale)
    {
        public Image Image { get; } = image;

        public int Index { get; } = index;

        public float FirstPause { get; } = firstPause;

        public float SecondPause { get; } = secondPause;

        public float TimeScale { get; set; } = timeScale;

        public bool StopAfterCycle { get; set; }

        public Tween? Spin { get; set; }
    }
}
