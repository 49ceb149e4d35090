using System.Numerics;
using Engine.Core;
using Color = Engine.Mathematics.Color;

namespace Engine.Tweening;

/// <summary>
/// Creates and runs the tweens of one world. Tweens advance in the system's update, by the scaled frame delta
/// or, when set to unscaled, by the real one. A tween created during the update (in a callback) waits for the
/// next update; tweens whose target was destroyed are killed without completing.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _created = [];
    private bool _updating;

    /// <summary>The ease every new tweener gets (the game's one default).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of live top-level tweens and sequences.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _tweens.Count; i++)
            {
                count += IsLiveTopLevel(_tweens[i]) ? 1 : 0;
            }

            for (var i = 0; i < _created.Count; i++)
            {
                count += IsLiveTopLevel(_created[i]) ? 1 : 0;
            }

            return count;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        To(getter, setter, end, duration, ValueMath.Float);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        To(getter, setter, end, duration, ValueMath.Vector2);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        To(getter, setter, end, duration, ValueMath.Vector3);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        To(getter, setter, end, duration, ValueMath.Color);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        To(getter, setter, end, duration, ValueMath.Quaternion);

    /// <summary>A tween of any value type, given its arithmetic.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(math);
        return new Tweener<T>(this, getter, setter, end, duration, math);
    }

    public Sequence CreateSequence() => new(this);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds, through a tween so it can be killed.</summary>
    public Sequence DelayedCall(float delay, Action callback) =>
        CreateSequence().AppendInterval(Math.Max(0f, delay)).AppendCallback(callback);

    /// <summary>
    /// Kills the live tweens of <paramref name="target"/> (for a game object also those of its transform and
    /// components); with <paramref name="complete"/> they jump to their end first. Returns how many.
    /// </summary>
    public int KillTweensOf(EngineObject target, bool complete = false) =>
        ForTweensOf(target, static (t, complete) => t.Kill(complete), complete);

    /// <summary>Rewinds the live tweens of <paramref name="target"/> to their start values, delays included, paused.</summary>
    public int RewindTweensOf(EngineObject target) => ForTweensOf(target, static (t, _) => t.Rewind(), false);

    /// <summary>Whether <paramref name="target"/> has a live tween.</summary>
    public bool IsTweening(EngineObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return FindTweenOf(_tweens, target) || FindTweenOf(_created, target);
    }

    /// <summary>Kills every tween; with <paramref name="complete"/> they jump to their end first.</summary>
    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Kill(complete);
        }

        // Completion callbacks may have started new tweens; those die too.
        for (var i = 0; i < _created.Count; i++)
        {
            _created[i].Kill(complete);
        }

        for (var i = count; i < _tweens.Count; i++)
        {
            _tweens[i].Kill(complete: false);
        }
    }

    internal void Register(Tween tween) => (_updating ? _created : _tweens).Add(tween);

    /// <summary>Runs a tween callback; an exception is logged and the frame goes on.</summary>
    internal void Invoke(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception ex)
        {
            World.Log.Exception(ex, "Exception in a tween callback");
        }
    }

    protected internal override void OnUpdate()
    {
        var scaled = World.Time.FrameDeltaTime;
        var unscaled = World.Time.UnscaledDeltaTime;
        _updating = true;
        try
        {
            var count = _tweens.Count;
            for (var i = 0; i < count; i++)
            {
                var tween = _tweens[i];
                if (!IsLiveTopLevel(tween))
                {
                    continue;
                }

                if (!tween.IsTargetAlive)
                {
                    tween.Kill();
                    continue;
                }

                if (tween.IsPlaying)
                {
                    AdvanceGuarded(tween, tween.IsUnscaled ? unscaled : scaled);
                }
            }
        }
        finally
        {
            _updating = false;
            Compact();
            _tweens.AddRange(_created);
            _created.Clear();
        }
    }

    /// <summary>After destroyed objects were removed: their tweens die now rather than next update.</summary>
    protected internal override void OnEndOfFrame()
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (IsLiveTopLevel(tween) && !tween.IsTargetAlive)
            {
                tween.Kill();
            }
        }
    }

    protected internal override void OnTeardown()
    {
        KillAll();
        Compact();
    }

    private static bool IsLiveTopLevel(Tween tween) => tween.IsActive && !tween.IsNested;

    private static bool IsOf(Tween tween, EngineObject target) =>
        tween.Target == target || (target is GameObject go && tween.Target is Component c && c.GameObject == go);

    private static bool FindTweenOf(List<Tween> list, EngineObject target)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (IsLiveTopLevel(list[i]) && IsOf(list[i], target))
            {
                return true;
            }
        }

        return false;
    }

    private int ForTweensOf(EngineObject target, Action<Tween, bool> action, bool argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ForTweensOf(_tweens, target, action, argument) + ForTweensOf(_created, target, action, argument);
    }

    private static int ForTweensOf(List<Tween> list, EngineObject target, Action<Tween, bool> action, bool argument)
    {
        var matched = 0;
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (IsLiveTopLevel(tween) && IsOf(tween, target))
            {
                matched++;
                action(tween, argument);
            }
        }

        return matched;
    }

    private void AdvanceGuarded(Tween tween, float delta)
    {
        try
        {
            tween.Advance(delta);
        }
        catch (Exception ex)
        {
            World.Log.Exception(ex, "Exception while updating a tween; it was killed");
            tween.Kill();
        }
    }

    // Drops dead and nested tweens in place, keeping the order of the rest.
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (IsLiveTopLevel(tween))
            {
                _tweens[write++] = tween;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
