/*
 * Carries behaviours through their life: injection hook, Awake, OnEnable, Start, the per-frame
 * phases, OnDisable and OnDestroy. Instantiate and ComponentAdded register new behaviours and wake
 * those on active objects; CallEnable queues Start, which RunStarts calls later. Frame calls
 * RunStarts, then RunPhase for each phase, and FlushDestroyed near its end. Flags on each
 * behaviour (Awoken, EnableCalled, StartQueued, Started, IsDestroyed) record how far it has come
 * and keep callbacks from repeating. User callbacks may create, disable or destroy objects midway,
 * so loops walk copies and state is checked again after each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

public sealed partial class World
{
    /// <summary>
    /// Static, so the reflection in TypeCallbacks.Of is shared by all worlds in the process; the
    /// concurrent dictionary lets worlds on different threads use it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, TypeCallbacks> CallbackCache = new();

    /// <summary>
    /// Destroyed behaviours stay in here and in the phase lists until FlushDestroyed sweeps them,
    /// so readers have to check IsDestroyed.
    /// </summary>
    private readonly List<Behaviour> _all = [];
    private readonly PhaseList _update = new();
    private readonly PhaseList _fixedUpdate = new();
    private readonly PhaseList _lateUpdate = new();
    private readonly List<Behaviour> _startQueue = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    private long _sequence;
    /// <summary>
    /// Set by DestroyBehaviour so that FlushDestroyed sweeps the lists even when nothing is
    /// pending.
    /// </summary>
    private bool _sweepNeeded;

    /// <summary>Raised for every component attached to an object, before its Awake: the injection hook.</summary>
    public event Action<Component>? ComponentCreated;

    /// <summary>Number of live behaviours (for diagnostics and benchmarks).</summary>
    public int BehaviourCount => _all.Count;

    /// <summary>Live behaviours by type name, templates' included (for diagnostics and benchmarks).</summary>
    public IReadOnlyDictionary<string, int> BehaviourCensus() =>
        _all.Where(static b => !b.IsDestroyed).CountBy(static b => b.GetType().Name).ToDictionary(StringComparer.Ordinal);

    internal enum Phase
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }

    /// <summary>Destroys an object (with its children) or a component at the end of the frame. Idempotent.</summary>
    public void Destroy(EngineObject? obj)
    {
        // A Transform cannot be destroyed by itself through this method: the request is silently
        // ignored.
        if (obj is null || obj.IsDestroyed || obj is Transform)
        {
            return;
        }

        // Keeps the queue in request order without duplicates. The object stays fully alive until
        // FlushDestroyed reaches it.
        if (!_pendingDestroy.Contains(obj))
        {
            _pendingDestroy.Add(obj);
        }
    }

    /// <summary>Destroys at once; for teardown paths that cannot wait for the end of the frame.</summary>
    public void DestroyImmediate(EngineObject? obj)
    {
        if (obj is not null && !obj.IsDestroyed)
        {
            DestroyNow(obj);
        }
    }

    /// <summary>Deep copy of a template or live object (or of a component's object, returning the matching component).</summary>
    public T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        var sourceObject = original switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => throw new ArgumentException($"Cannot instantiate a {original.GetType().Name}.", nameof(original)),
        };

        // The map leads from each source object or component to its copy, which is how the copy
        // matching the original is found at the end.
        var map = Cloner.Clone(this, sourceObject);
        var clone = (GameObject)map[sourceObject];
        clone.Name = sourceObject.Name + "(Clone)";

        if (parent is not null && parent.IsAlive())
        {
            clone.Transform.SetParentInternal(parent);
            parent.AddChildInternal(clone.Transform);
            clone.SetSceneRecursive(parent.GameObject.Scene);
            clone.IsTemplateRecursive(parent.GameObject.IsTemplate);
            // Runs after the parent link is set. Only position and rotation are taken from the
            // source; scale is not copied here.
            if (worldPositionStays)
            {
                var src = sourceObject.Transform;
                clone.Transform.Position = src.Position;
                clone.Transform.Rotation = src.Rotation;
            }
        }
        else
        {
            // A copy without a living parent becomes a live root object, even when its source is a
            // template.
            clone.IsTemplateRecursive(false);
            clone.JoinSceneRoots(Scenes.CreationScene);
        }

        // Every copied component is injected and registered before any Awake runs, so an Awake
        // that reaches for another component of the same copy finds it injected.
        foreach (var pair in map)
        {
            if (pair.Value is Component c)
            {
                ComponentCreated?.Invoke(c);
                if (c is Behaviour b)
                {
                    Register(b);
                }
            }
        }

        // An inactive copy gets no Awake now; ActiveChanged brings it through Activate once it
        // becomes active.
        if (clone.ActiveInHierarchy)
        {
            Activate(clone);
        }

        return (T)map[original];
    }

    internal void ComponentAdded(Component c)
    {
        ComponentCreated?.Invoke(c);
        if (c is not Behaviour b)
        {
            return;
        }

        Register(b);
        // On an inactive object the behaviour is registered but not woken; Activate calls Awake
        // when the object turns active.
        if (!b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        CallAwake(b);
        // Checked after Awake because Awake itself may disable or destroy the behaviour or
        // deactivate its object. If Awake already led to OnEnable, the EnableCalled flag stops a
        // second call.
        if (b.Enabled && !b.IsDestroyed && b.GameObject.ActiveInHierarchy)
        {
            CallEnable(b);
        }
    }

    internal void ActiveChanged(GameObject go, bool nowActive)
    {
        if (nowActive)
        {
            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    internal void EnabledChanged(Behaviour b)
    {
        // Toggling Enabled on an inactive object calls nothing; Activate reads the flag later.
        if (!b.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (b.Enabled)
        {
            if (!b.Awoken)
            {
                CallAwake(b);
            }

            CallEnable(b);
        }
        else
        {
            CallDisable(b);
        }
    }

    private void Register(Behaviour b)
    {
        // Sequence grows by one per registration, so it is unique within the world and breaks ties
        // between equal execution orders.
        b.Sequence = ++_sequence;
        _all.Add(b);
        var callbacks = CallbackCache.GetOrAdd(b.GetType(), TypeCallbacks.Of);
        if (callbacks.Update)
        {
            _update.Add(b, callbacks.Order);
        }

        if (callbacks.FixedUpdate)
        {
            _fixedUpdate.Add(b, callbacks.Order);
        }

        if (callbacks.LateUpdate)
        {
            _lateUpdate.Add(b, callbacks.Order);
        }
    }

    // Awake then OnEnable, object by object, parents before children.
    private void Activate(GameObject go)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        // Iterates a copy since callbacks may add or remove components. The active check is
        // repeated per component because an earlier callback may have switched the object off.
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b && !b.IsDestroyed && go.ActiveInHierarchy)
            {
                if (!b.Awoken)
                {
                    CallAwake(b);
                }

                if (b.Enabled && !b.IsDestroyed && go.ActiveInHierarchy)
                {
                    CallEnable(b);
                }
            }
        }

        // Children that are switched off themselves are skipped with their whole subtree. If a
        // callback has deactivated this object meanwhile, the recursive call returns at its first
        // check.
        foreach (var child in go.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
            {
                Activate(child.GameObject);
            }
        }
    }

    private void Deactivate(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                // Deactivating the object also ends the behaviour's routines and waits, whereas
                // disabling just the behaviour goes through EnabledChanged, which leaves them
                // alone.
                CallDisable(b);
                Routines.StopAll(b);
                Waits.Forget(b);
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            if (child.GameObject.ActiveSelf)
            {
                Deactivate(child.GameObject);
            }
        }
    }

    private void CallAwake(Behaviour b)
    {
        // Set before the call, so an Awake that throws is not retried and one that toggles Enabled
        // does not enter Awake again.
        b.Awoken = true;
        Guard(b, static x => x.Awake(), "Awake");
    }

    private void CallEnable(Behaviour b)
    {
        // EnableCalled pairs the callbacks: OnEnable cannot run twice without an OnDisable
        // between, and OnDisable runs only after an OnEnable.
        if (b.EnableCalled || b.IsDestroyed)
        {
            return;
        }

        b.EnableCalled = true;
        // Start is queued once per behaviour. One that is disabled and enabled again before its
        // Start is still in the queue and is not added twice.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _startQueue.Add(b);
        }

        Guard(b, static x => x.OnEnable(), "OnEnable");
    }

    private void CallDisable(Behaviour b)
    {
        if (!b.EnableCalled)
        {
            return;
        }

        b.EnableCalled = false;
        Guard(b, static x => x.OnDisable(), "OnDisable");
    }

    private void RunStarts()
    {
        // Loops because a Start may create or enable behaviours, which then get their own Start in
        // this same call.
        while (_startQueue.Count > 0)
        {
            var batch = _startQueue.ToArray();
            _startQueue.Clear();
            // Array.Sort is not stable, so Sequence decides ties. With (order 0, sequence 2), (0,
            // 3) and (-10, 5), the run goes 5, 2, 3.
            Array.Sort(batch, static (a, b) =>
            {
                var oa = CallbackCache.GetOrAdd(a.GetType(), TypeCallbacks.Of).Order;
                var ob = CallbackCache.GetOrAdd(b.GetType(), TypeCallbacks.Of).Order;
                return oa != ob ? oa.CompareTo(ob) : a.Sequence.CompareTo(b.Sequence);
            });

            foreach (var b in batch)
            {
                // Cleared before the checks, so a behaviour skipped as inactive can be queued
                // again by its next CallEnable.
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed)
                {
                    continue;
                }

                if (!b.IsActiveAndEnabled)
                {
                    // Start waits until the behaviour is enabled again.
                    continue;
                }

                // Set before the call: a Start that throws is logged once, and the behaviour still
                // takes part in later phases.
                b.Started = true;
                Guard(b, static x => x.Start(), "Start");
            }
        }
    }

    private void RunPhase(Phase phase)
    {
        var list = phase switch
        {
            Phase.Update => _update,
            Phase.FixedUpdate => _fixedUpdate,
            _ => _lateUpdate,
        };

        var items = list.Snapshot();
        for (var i = 0; i < items.Length; i++)
        {
            var b = items[i];
            // Something created during Update has not started yet, so it gets no LateUpdate in
            // this frame and waits for the next RunStarts. EnableCalled also leaves out behaviours
            // disabled earlier in this pass.
            if (!b.Started || !b.EnableCalled || b.IsDestroyed)
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.Update:
                        b.Update();
                        break;
                    case Phase.FixedUpdate:
                        b.FixedUpdate();
                        break;
                    default:
                        b.LateUpdate();
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Exception in {b.GetType().Name}.{phase} on '{b.Name}'");
            }
        }
    }

    private void FlushDestroyed()
    {
        if (_pendingDestroy.Count == 0 && !_sweepNeeded)
        {
            return;
        }

        // Destroy handlers may destroy more; loop until nothing is pending.
        while (_pendingDestroy.Count > 0)
        {
            // Copied and cleared first because OnDisable and OnDestroy may call Destroy, which
            // adds to the list during the loop.
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var obj in batch)
            {
                // An object may already be gone, for example when its parent came earlier in the
                // batch.
                if (!obj.IsDestroyed)
                {
                    DestroyNow(obj);
                }
            }
        }

        _update.RemoveDestroyed();
        _fixedUpdate.RemoveDestroyed();
        _lateUpdate.RemoveDestroyed();
        _all.RemoveAll(static b => b.IsDestroyed);
        _sweepNeeded = false;
    }

    private void DestroyNow(EngineObject obj)
    {
        // Behaviour must come before Component, since a behaviour matches both and needs its
        // callbacks. Removing a single component also takes it off its object, which stays alive.
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Behaviour b:
                DestroyBehaviour(b);
                b.GameObject.RemoveComponentInternal(b);
                break;
            case Component c:
                c.IsDestroyed = true;
                c.GameObject.RemoveComponentInternal(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        // Only the top object is detached from its parent or scene; objects below it keep their
        // links within the dead subtree.
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.RemoveChildInternal(go.Transform);
            go.Transform.SetParentInternal(null);
        }
        else
        {
            go.LeaveSceneRoots();
        }

        DestroySubtree(go);
    }

    private void DestroySubtree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
        {
            if (c is Behaviour b)
            {
                DestroyBehaviour(b);
            }
            else
            {
                c.IsDestroyed = true;
            }
        }

        foreach (var child in go.Transform.Children.ToArray())
        {
            DestroySubtree(child.GameObject);
        }

        // Marked last, so callbacks of its components and children still see this object as not
        // destroyed.
        go.IsDestroyed = true;
    }

    private void DestroyBehaviour(Behaviour b)
    {
        if (b.IsDestroyed)
        {
            return;
        }

        // OnDisable comes before OnDestroy, and IsDestroyed is set after both, so the callbacks
        // run on a behaviour that still counts as alive. One that was never awoken gets no
        // OnDestroy.
        CallDisable(b);
        if (b.Awoken)
        {
            Guard(b, static x => x.OnDestroy(), "OnDestroy");
        }

        Routines.StopAll(b);
        Waits.Forget(b);
        b.IsDestroyed = true;

        // Immediate destroys (scene unloads) happen outside the end-of-frame flush; it sweeps them too.
        _sweepNeeded = true;
    }

    private void Guard(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Exception in {b.GetType().Name}.{what} on '{b.Name}'");
        }
    }

    /// <summary>
    /// Passing the argument separately lets callers use a static lambda that captures nothing, as
    /// SetApplicationPaused does.
    /// </summary>
    private void Guard<TArg>(Behaviour b, TArg arg, Action<Behaviour, TArg> call, string what)
    {
        try
        {
            call(b, arg);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Exception in {b.GetType().Name}.{what} on '{b.Name}'");
        }
    }

    /// <summary>
    /// Copies the list so that callbacks may register behaviours while the caller loops over it.
    /// </summary>
    private static Behaviour[] Snapshot(List<Behaviour> list) => [.. list];

    private sealed record TypeCallbacks(bool Update, bool FixedUpdate, bool LateUpdate, int Order)
    {
        public static TypeCallbacks Of(Type type)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            // GetMethod returns the most derived version, so a declaring type other than Behaviour
            // means some class below it supplies the method. A type overriding just Update yields
            // true, false, false and joins one list.
            bool Overrides(string name) => type.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
            var order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
            return new TypeCallbacks(Overrides("Update"), Overrides("FixedUpdate"), Overrides("LateUpdate"), order);
        }
    }

    /// <summary>Behaviours of one phase sorted by execution order then creation; iterated through a cached snapshot.</summary>
    private sealed class PhaseList
    {
        private readonly List<(int Order, Behaviour Item)> _items = [];
        private Behaviour[] _snapshot = [];
        private bool _dirty;

        public void Add(Behaviour b, int order)
        {
            // Items are appended in creation order, so insert after every item of the same or lower order.
            var index = _items.Count;
            // With orders 0, 0, 10, adding another 0 steps past the 10 and inserts at index 2,
            // behind the older zeros.
            while (index > 0 && _items[index - 1].Order > order)
            {
                index--;
            }

            _items.Insert(index, (order, b));
            _dirty = true;
        }

        public void RemoveDestroyed()
        {
            if (_items.RemoveAll(static x => x.Item.IsDestroyed) > 0)
            {
                _dirty = true;
            }
        }

        public Behaviour[] Snapshot()
        {
            if (_dirty)
            {
                // Builds a new array rather than refilling the old one, so a RunPhase still
                // looping over the previous snapshot is undisturbed. Callers share the returned
                // array and must not write to it.
                _snapshot = new Behaviour[_items.Count];
                for (var i = 0; i < _items.Count; i++)
                {
                    _snapshot[i] = _items[i].Item;
                }

                _dirty = false;
            }

            return _snapshot;
        }
    }
}
