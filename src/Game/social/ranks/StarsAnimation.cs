using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace LacePress.Social.Ranks;

/// <summary>
/// Twinkling, spinning stars over an area: one star appears per frame up to <see cref="Amount"/>; each fades in
/// and out at a random place and size, then starts again elsewhere. After a while a few stop and the rest slow down.
/// </summary>
public sealed class StarsAnimation : Behaviour
{
    public RectTransform? BordersRoot;
    public Image? StarTemplate;
    public int Amount = 14;
    public float Padding = 60f;
    public float MaxDelay = 1.2f;
    public float FadeTime = 1f;
    public Vector3 Rotation = new(0f, 0f, 180f);
    public float RotationTime360 = 2f;
    public Vector2 BaseSize = new(128f, 128f);
    public float MinScale = 0.7f;
    public float MaxScale = 2f;
    public float AnimationTimeScale = 1.5f;
    public float TimeToDecreaseIntense = 3f;
    public float DecreasedAmount = 3f;
    public float DecreasedAnimationTimeScale = 0.7f;

    /// <summary>The running sequence of each star, by star index.</summary>
    public List<Sequence> Sequences = [];

    private readonly List<StarCycle> _stars = [];

    /// <summary>True once the stars have calmed down.</summary>
    public bool IsCalm { get; private set; }

    /// <summary>The stars created so far.</summary>
    public IReadOnlyList<Image> Stars => [.. _stars.Select(static s => s.Image)];

    public void Play() => StartRoutine(Twinkle());

    /// <summary>Places <paramref name="effect"/> and fills <paramref name="sequence"/> with one cycle of its twinkle.</summary>
    public void PlayEffect(Image effect, Sequence sequence)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(sequence);
        var cycle = new StarCycle(effect, Sequences.Count, World.Random.Range(0f, MaxDelay), World.Random.Range(0f, MaxDelay), AnimationTimeScale);
        _stars.Add(cycle);
        Sequences.Add(sequence);
        Cycle(cycle, sequence);
    }

    /// <summary>A random point of the area, inset by the padding, as an anchored position.</summary>
    public Vector2 RandomPosition()
    {
        if (!BordersRoot.IsAlive())
        {
            return Vector2.Zero;
        }

        var p = BordersRoot.AnchoredPosition;
        var size = BordersRoot.Rect.Size;
        var random = World.Random;
        return new Vector2(
            random.Range(p.X - (size.X / 2f) + Padding, p.X + (size.X / 2f) - Padding),
            random.Range(p.Y - (size.Y / 2f) + Padding, p.Y + (size.Y / 2f) - Padding));
    }

    protected override void OnDestroy()
    {
        foreach (var sequence in Sequences)
        {
            sequence.Kill();
        }

        base.OnDestroy();
    }

    private IEnumerator Twinkle()
    {
        if (!BordersRoot.IsAlive() || !StarTemplate.IsAlive())
        {
            yield break;
        }

        for (var i = 0; i < Amount; i++)
        {
            var star = World.Instantiate(StarTemplate, BordersRoot.Transform);
            star.Color = Color.White.WithAlpha(0f);
            star.RaycastTarget = false;
            star.GameObject.SetActive(true);
            PlayEffect(star, NewSequence());
            yield return WaitForEndOfFrame.Instance;
        }

        yield return new WaitForSecondsRealtime(TimeToDecreaseIntense);
        CalmDown();
    }

    // The first few stars finish their current cycle and stop; the others go on more slowly from their next cycle.
    private void CalmDown()
    {
        IsCalm = true;
        foreach (var star in _stars)
        {
            if (star.Index < DecreasedAmount)
            {
                star.StopAfterCycle = true;
            }
            else
            {
                star.TimeScale = DecreasedAnimationTimeScale;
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
        var fade = FadeTime / star.TimeScale;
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
        Sequences[star.Index] = next;
        Cycle(star, next);
    }

    private void Place(StarCycle star)
    {
        var rect = star.Image.RectTransform;
        var random = World.Random;
        rect.AnchoredPosition = RandomPosition();
        rect.SizeDelta = BaseSize * random.Range(MinScale, MaxScale);
        rect.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Range(0, 360));
        star.Spin?.Kill();
        star.Spin = rect.Transform.TweenLocalRotate(Rotation, RotationTime360, RotateMode.FastBeyond360)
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
