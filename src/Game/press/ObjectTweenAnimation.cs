using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.UiFramework;

namespace LacePress.Press;

/// <summary>
/// The animation player of 3D effect objects (a piece's wave, the completion flash): each clip pulses the object's
/// scale and, optionally, fades its renderers' "_Color" alpha. Reports +1 when a clip starts and -1 when it ends.
/// </summary>
public sealed class ObjectTweenAnimation : UiBaseAnimUtil
{
    public List<ObjectTweenClip> Clips = [];

    private Tween? _playing;
    private Action<int>? _playingState;

    public bool IsPlaying => _playing?.IsPlaying ?? false;

    public override void Play(Action<int>? playState) => PlayByIndex(0, playState);

    public override void PlayByIndex(int index, Action<int>? playState)
    {
        ChangePlayState(playState, true);
        if (index < 0 || index >= Clips.Count || !GameObject.ActiveInHierarchy)
        {
            OnPlayEnded(playState);
            return;
        }

        _playing?.Kill();
        EndPlaying();
        var clip = Clips[index];
        var tweens = World.GetSystem<TweenSystem>();
        var sequence = tweens.CreateSequence().SetTarget(this);
        Transform.LocalScale = clip.FromScale;
        sequence.Append(Transform.TweenScale(clip.PeakScale, clip.Duration * 0.5f).SetEase(Ease.OutQuad));
        sequence.Append(Transform.TweenScale(clip.ToScale, clip.Duration * 0.5f).SetEase(Ease.InOutQuad));
        if (clip.Fade)
        {
            foreach (var renderer in GetComponentsInChildren<Renderer>(true))
            {
                if (renderer.Material is { } material)
                {
                    var start = material.GetColor(Material.ColorProperty);
                    sequence.Join(tweens.To(() => material.GetColor(Material.ColorProperty).A, a => material.SetColor(Material.ColorProperty, start with { A = a }), 0f, clip.Duration)
                        .SetTarget(renderer));
                }
            }
        }

        _playing = sequence;
        _playingState = playState;
        sequence.OnComplete(EndPlaying);
    }

    public override void Stop()
    {
        _playing?.Kill();
        EndPlaying();
    }

    public override void StopByIndex(int index) => Stop();

    private void EndPlaying()
    {
        var state = _playingState;
        _playing = null;
        _playingState = null;
        OnPlayEnded(state);
    }
}

/// <summary>One clip of <see cref="ObjectTweenAnimation"/>: scale from, through a peak, to an end, optionally fading out.</summary>
public sealed class ObjectTweenClip
{
    public Vector3 FromScale = Vector3.One;
    public Vector3 PeakScale = new(1.15f);
    public Vector3 ToScale = Vector3.One;
    public float Duration = 0.3f;
    public bool Fade;
}
