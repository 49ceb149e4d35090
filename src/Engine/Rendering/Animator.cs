using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on the bones under its object: bones are found by name
/// (breadth-first, the object itself first) and their local rotations are set every frame, after the game's
/// Update and before its LateUpdate. Bones of the controller that the current state's clip does not move go
/// back to the rotation they had when bound. Triggers stay set until a transition uses them or they are reset.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class Animator : Behaviour
{
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private List<BoundBone>? _bones;
    private AnimatorState? _current;
    private float _currentTime;
    private AnimatorState? _from;
    private float _fromTime;
    private Dictionary<Transform, Quaternion>? _fromSnapshot;
    private float _blendElapsed;
    private float _blendDuration;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bones = null;
            _current = null;
            EndBlend();
            _triggers.Clear();
        }
    }

    public float Speed { get; set; } = 1f;

    /// <summary>Runs on unscaled time (animations of the UI that play while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Raised with the state's name whenever a state is entered (by Play, a cross-fade or a transition).</summary>
    public event Action<string>? StateEntered;

    public string? CurrentStateName => _current?.Name;

    /// <summary>Plays of the current state so far: 0.5 halfway through the first, 1.5 halfway through the second.</summary>
    public float NormalizedTime => _current is { Length: > 0f } s ? _currentTime / s.Length : 0f;

    public bool IsInTransition => _blendDuration > 0f;

    public bool HasState(string name) => _controller?.FindState(name) is not null;

    /// <summary>Sets a trigger; an unknown name is logged and ignored.</summary>
    public void SetTrigger(string name)
    {
        if (_controller is null || !_controller.HasTrigger(name))
        {
            World.Log.Warning($"Animator on '{Name}' has no trigger '{name}'");
            return;
        }

        _triggers.Add(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Switches to a state at once, at the given normalised time; an unknown name is logged and ignored.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Find(stateName);
        if (state is null)
        {
            return;
        }

        EndBlend();
        Enter(state, normalizedTime * state.Length);
    }

    /// <summary>Cross-fades from the current pose to a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string stateName, float duration)
    {
        var state = Find(stateName);
        if (state is not null)
        {
            BeginTransition(state, duration);
        }
    }

    /// <summary>Finds the bones again (after the skeleton under the object changed).</summary>
    public void Rebind() => _bones = null;

    protected internal override void LateUpdate() =>
        Evaluate(UseUnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime);

    protected internal override void OnCloned(Component original)
    {
        _bones = null;
        _fromSnapshot = null;
    }

    private void Evaluate(float deltaTime)
    {
        if (_controller is null)
        {
            return;
        }

        _bones ??= Bind(_controller);
        if (_current is null)
        {
            var start = _controller.DefaultState is { } name ? _controller.FindState(name) : null;
            if (start is null)
            {
                return;
            }

            Enter(start, 0f);
        }
        else
        {
            var dt = deltaTime * Speed;
            _currentTime += dt * _current.Speed;
            if (IsInTransition)
            {
                _fromTime += dt * (_from?.Speed ?? 0f);
                _blendElapsed += dt;
            }
        }

        FireTransition();
        // A small tolerance keeps float drift from adding a frame to a fade of whole frames.
        if (IsInTransition && _blendElapsed >= _blendDuration - 1e-5f)
        {
            EndBlend();
        }

        ApplyPose();
    }

    private void FireTransition()
    {
        var current = _current!;
        var anyState = _controller!.Transitions.Where(static t => t.From is null);
        var own = _controller.Transitions.Where(t => t.From == current.Name);
        foreach (var t in anyState.Concat(own))
        {
            var triggered = t.Trigger is null || _triggers.Contains(t.Trigger);
            var timeReached = t.ExitTime is not { } exit || NormalizedTime >= exit;
            if (!triggered || !timeReached)
            {
                continue;
            }

            var target = _controller.FindState(t.To);
            if (target is null)
            {
                continue;
            }

            if (t.Trigger is not null)
            {
                _triggers.Remove(t.Trigger);
            }

            BeginTransition(target, t.Duration);
            return;
        }
    }

    private void BeginTransition(AnimatorState target, float duration)
    {
        if (duration <= 0f || _current is null)
        {
            EndBlend();
            Enter(target, 0f);
            return;
        }

        if (IsInTransition)
        {
            // Interrupting a cross-fade: fade on from the pose as it stands.
            _fromSnapshot = [];
            foreach (var bone in _bones ?? [])
            {
                if (bone.Transform.IsAlive())
                {
                    _fromSnapshot[bone.Transform] = bone.Transform.LocalRotation;
                }
            }

            _from = null;
        }
        else
        {
            _from = _current;
            _fromTime = _currentTime;
            _fromSnapshot = null;
        }

        _blendElapsed = 0f;
        _blendDuration = duration;
        Enter(target, 0f);
    }

    private void Enter(AnimatorState state, float time)
    {
        _current = state;
        _currentTime = time;
        StateEntered?.Invoke(state.Name);
    }

    private void EndBlend()
    {
        _from = null;
        _fromSnapshot = null;
        _blendElapsed = 0f;
        _blendDuration = 0f;
    }

    private void ApplyPose()
    {
        if (_bones is null || _current is null)
        {
            return;
        }

        var weight = IsInTransition ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;
        foreach (var bone in _bones)
        {
            if (!bone.Transform.IsAlive())
            {
                continue;
            }

            var target = Sample(_current, _currentTime, bone);
            if (weight < 1f)
            {
                var from = _fromSnapshot is not null
                    ? _fromSnapshot.GetValueOrDefault(bone.Transform, bone.Rest)
                    : Sample(_from, _fromTime, bone);
                target = Quaternion.Slerp(from, target, weight);
            }

            bone.Transform.LocalRotation = target;
        }
    }

    private static Quaternion Sample(AnimatorState? state, float time, BoundBone bone) =>
        state?.Clip is { } clip && clip.TrySample(bone.Name, time, out var rotation) ? rotation : bone.Rest;

    private AnimatorState? Find(string stateName)
    {
        var state = _controller?.FindState(stateName);
        if (state is null)
        {
            World.Log.Warning($"Animator on '{Name}' has no state '{stateName}'");
        }

        return state;
    }

    private List<BoundBone> Bind(AnimatorController controller)
    {
        var wanted = controller.BoneNames().ToHashSet(StringComparer.Ordinal);
        var bones = new List<BoundBone>();
        var queue = new Queue<Transform>();
        queue.Enqueue(Transform);
        while (queue.Count > 0 && wanted.Count > 0)
        {
            var t = queue.Dequeue();
            if (wanted.Remove(t.GameObject.Name))
            {
                bones.Add(new BoundBone(t.GameObject.Name, t, t.LocalRotation));
            }

            foreach (var child in t.Children)
            {
                queue.Enqueue(child);
            }
        }

        return bones;
    }

    private readonly record struct BoundBone(string Name, Transform Transform, Quaternion Rest);
}
