using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An animator's state machine asset: named states each playing a clip, a default state, and transitions fired
/// by triggers or by the end of a state, from one state or from any state. Any-state transitions are checked
/// before the current state's own, each list in the order added.
/// </summary>
public sealed class AnimatorController : EngineObject
{
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _transitions = [];
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);

    public AnimatorController(string name = "")
    {
        Name = name;
    }

    public IReadOnlyList<AnimatorState> States => _states;

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyCollection<string> Triggers => _triggers;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState { get; set; }

    /// <summary>Adds a state (replacing one of the same name).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        _states.RemoveAll(s => s.Name == name);
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>Declares a trigger that no transition uses yet.</summary>
    public void AddTrigger(string name) => _triggers.Add(name);

    public bool HasTrigger(string name) => _triggers.Contains(name);

    /// <summary>A trigger from one state.</summary>
    public AnimatorTransition AddTransition(string from, string to, string trigger, float duration) =>
        Add(new AnimatorTransition(from, to, trigger, duration));

    /// <summary>A trigger from whatever state is playing.</summary>
    public AnimatorTransition AddAnyStateTransition(string to, string trigger, float duration) =>
        Add(new AnimatorTransition(null, to, trigger, duration));

    /// <summary>Leaves <paramref name="from"/> for <paramref name="to"/> once its normalised time reaches <paramref name="exitTime"/> (1 = end of the clip).</summary>
    public AnimatorTransition AddExitTransition(string from, string to, float exitTime, float duration) =>
        Add(new AnimatorTransition(from, to, null, duration, exitTime));

    public AnimatorTransition Add(AnimatorTransition transition)
    {
        ArgumentNullException.ThrowIfNull(transition);
        if (transition.Trigger is null && transition.ExitTime is null)
        {
            throw new ArgumentException($"Transition to '{transition.To}' needs a trigger or an exit time.", nameof(transition));
        }

        if (transition.From is null && transition.Trigger is null)
        {
            throw new ArgumentException($"Any-state transition to '{transition.To}' needs a trigger.", nameof(transition));
        }

        _transitions.Add(transition);
        if (transition.Trigger is not null)
        {
            _triggers.Add(transition.Trigger);
        }

        return transition;
    }

    /// <summary>Every bone name some clip of the controller moves.</summary>
    public IEnumerable<string> BoneNames() =>
        _states.Where(static s => s.Clip is not null).SelectMany(static s => s.Clip!.Curves.Keys).Distinct(StringComparer.Ordinal);
}
