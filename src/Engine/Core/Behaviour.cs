using System.Collections;
using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// A component with a lifecycle: Awake, OnEnable, Start (once, before the first Update), Update, FixedUpdate,
/// LateUpdate, OnDisable, OnDestroy, and application pause and quit. Override only what is needed.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool EnableCalled { get; set; }

    internal bool StartQueued { get; set; }

    internal long Sequence { get; set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed)
            {
                return;
            }

            _enabled = value;
            World.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>Runs a step-wise routine owned by this behaviour; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>An awaitable that resumes on the main thread after <paramref name="seconds"/> of game time, unless this behaviour is gone by then.</summary>
    public GameWait Wait(float seconds, bool unscaled = false) => World.Waits.Delay(seconds, this, unscaled);

    /// <summary>An awaitable that resumes on the main thread on the next frame, unless this behaviour is gone by then.</summary>
    public GameWait NextFrame() => World.Waits.NextFrame(this);

    protected T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject => World.Instantiate(original, parent, worldPositionStays);

    protected void Destroy(EngineObject? obj) => World.Destroy(obj);
}
