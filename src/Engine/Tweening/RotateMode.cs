namespace Engine.Tweening;

/// <summary>How a rotation tween given in Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation.</summary>
    Fast,

    /// <summary>Interpolates the Euler angles themselves, so 0 to 720 degrees turns twice.</summary>
    FastBeyond360,
}
