namespace Engine.Tweening;

/// <summary>The arithmetic a tween needs on its value type: interpolation and change for relative and incremental tweens.</summary>
public abstract class TweenMath<T>
{
    /// <summary>Interpolates without clamping, so overshooting eases (back, elastic) go past the ends.</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> changed by <paramref name="change"/>.</summary>
    public abstract T Add(T value, T change);

    /// <summary>The change that leads from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Subtract(T to, T from);

    /// <summary>A change applied <paramref name="times"/> times.</summary>
    public abstract T Scale(T change, float times);
}
