namespace Engine.Rendering;

/// <summary>A named state of an animator controller: the clip it plays and how fast.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip)
{
    public string Name { get; } = name;

    public AnimationClip? Clip { get; set; } = clip;

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds of one play of the clip (0 without one).</summary>
    public float Length => Clip?.Length ?? 0f;
}
