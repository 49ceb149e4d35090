using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A pose animation: one rotation curve per bone name (bones are found by name under the animator's object).</summary>
public sealed class AnimationClip : EngineObject
{
    private readonly Dictionary<string, RotationCurve> _curves = new(StringComparer.Ordinal);
    private float _length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    /// <summary>Seconds of one play; grows to the last key of the curves added, and can be set longer.</summary>
    public float Length
    {
        get => _length;
        set => _length = Math.Max(0f, value);
    }

    /// <summary>Wraps around at the end instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    public IReadOnlyDictionary<string, RotationCurve> Curves => _curves;

    /// <summary>Sets the rotation track of a bone (replacing any).</summary>
    public AnimationClip SetCurve(string boneName, RotationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(boneName);
        ArgumentNullException.ThrowIfNull(curve);
        _curves[boneName] = curve;
        _length = Math.Max(_length, curve.Duration);
        return this;
    }

    /// <summary>The time inside the clip that <paramref name="time"/> seconds of playing reach: wrapped when looping, held at the end otherwise.</summary>
    public float WrapTime(float time)
    {
        if (_length <= 0f)
        {
            return 0f;
        }

        return Loop ? time - (MathF.Floor(time / _length) * _length) : Math.Clamp(time, 0f, _length);
    }

    /// <summary>The bone's rotation after <paramref name="time"/> seconds of playing; false when the clip does not move that bone.</summary>
    public bool TrySample(string boneName, float time, out Quaternion rotation)
    {
        if (_curves.TryGetValue(boneName, out var curve))
        {
            rotation = curve.Evaluate(WrapTime(time));
            return true;
        }

        rotation = Quaternion.Identity;
        return false;
    }
}
