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
    public List<ObjectTweenClip> clips = [];

    private Tween? playing;
    private Action<int>? playingState;

    public bool IsPlaying => playing?.IsPlaying ?? false;

    public override void Play(Action<int>? playState) => PlayByIndex(0, playState);

    public override void PlayByIndex(int index, Action<int>? playState)
    {
        ChangePlayState(playState, true);
        if (index < 0 || index >= clips.Count || !GameObject.ActiveInHierarchy)
        {
            OnPlayEnded(playState);
            return;
        }

        playing?.Kill();
        EndPlaying();
        var clip = clips[index];
        var tweens = World.GetSystem<TweenSystem>();
        var sequence = tweens.CreateSequence().SetTarget(this);
        Transform.LocalScale = clip.fromScale;
        sequence.Append(Transform.TweenScale(clip.peakScale, clip.duration * 0.5f).SetEase(Ease.OutQuad));
        sequence.Append(Transform.TweenScale(clip.toScale, clip.duration * 0.5f).SetEase(Ease.InOutQuad));
        if (clip.fade)
        {
            foreach (var renderer in GetComponentsInChildren<Renderer>(true))
            {
                if (renderer.Material is { } material)
                {
                    var start = material.GetColor(Material.ColorProperty);
                    sequence.Join(tweens.To(() => material.GetColor(Material.ColorProperty).A, a => material.SetColor(Material.ColorProperty, start with { A = a }), 0f, clip.duration)
                        .SetTarget(renderer));
                }
            }
        }

        playing = sequence;
        playingState = playState;
        sequence.OnComplete(EndPlaying);
    }

    public override void Stop()
    {
        playing?.Kill();
        EndPlaying();
    }

    public override void StopByIndex(int index) => Stop();

    private void EndPlaying()
    {
        var state = playingState;
        playing = null;
        playingState = null;
        OnPlayEnded(state);
    }
}

/// <summary>One clip of <see cref="ObjectTweenAnimation"/>: scale from, through a peak, to an end, optionally fading out.</summary>
public sealed class ObjectTweenClip
{
    public Vector3 fromScale = Vector3.One;
    public Vector3 peakScale = new(1.15f);
    public Vector3 toScale = Vector3.One;
    public float duration = 0.3f;
    public bool fade;
}
