using Engine.Assets;
using Engine.Diagnostics;
using Engine.Injection;
using Engine.Input;
using Engine.Routines;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>
/// Everything one running game owns: objects and their components, time, scenes, input, routines and the
/// systems. A host (headless or window) makes one and calls <see cref="Frame"/>; nothing here is static.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly Dictionary<Type, WorldSystem> _systems = [];
    private readonly List<WorldSystem> _systemOrder = [];

    // The systems in order as an array, taken again once a system is added (a pass goes on over the array it began with).
    private WorldSystem[]? _systemsSnapshot;
    private readonly MainThreadContext _syncContext = new();
    private bool _tornDown;

    public World(int seed = 0, Log? log = null)
    {
        Log = log ?? new Log();
        Random = new RandomSource(seed);
        Routines = new RoutineRunner(this);
        Waits = new WaitScheduler(this, _syncContext);
        Scenes = new SceneManager(this);
        Container = new DiContainer(Log);
        Container.BindInstance(this);
        Assets = new AssetRegistry(Log);
        ComponentCreated += c => Container.Inject(c);
    }

    public Log Log { get; }

    public Clock Time { get; } = new();

    public RandomSource Random { get; }

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public SceneManager Scenes { get; }

    public RoutineRunner Routines { get; }

    public WaitScheduler Waits { get; }

    /// <summary>The project-wide injection container; every component gets its [Inject] members from it when created.</summary>
    public DiContainer Container { get; }

    /// <summary>Assets by path ("Prefabs/Effects/Smoke").</summary>
    public AssetRegistry Assets { get; }

    /// <summary>Raised once in teardown, after the quit callbacks and before any object is destroyed: the game resets its singletons and static events here.</summary>
    public event Action? TearingDown;

    public bool IsTornDown => _tornDown;

    /// <summary>The world's system of type <typeparamref name="T"/>, created on first use.</summary>
    public T GetSystem<T>()
        where T : WorldSystem, new()
    {
        if (_systems.TryGetValue(typeof(T), out var s))
        {
            return (T)s;
        }

        var system = new T();
        _systems[typeof(T)] = system;
        _systemOrder.Add(system);
        _systemsSnapshot = null;
        system.Attach(this);
        return system;
    }

    public bool HasSystem<T>()
        where T : WorldSystem => _systems.ContainsKey(typeof(T));

    /// <summary>Creates a live object in the scene being built, or the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name, isTemplate: parent?.GameObject.IsTemplate ?? false);
        if (parent is not null && parent.IsAlive())
        {
            go.Transform.SetParentInternal(parent);
            parent.AddChildInternal(go.Transform);
            go.Scene = parent.GameObject.Scene;
        }
        else
        {
            go.JoinSceneRoots(Scenes.CreationScene);
        }

        return go;
    }

    /// <summary>Creates a template: a blueprint for <see cref="Instantiate{T}"/> that never runs callbacks.</summary>
    public GameObject CreateTemplate(string name) => new(this, name, isTemplate: true);

    /// <summary>
    /// Creates a template owned by the scene being built (or the active scene): it is destroyed when that scene
    /// unloads. For the templates a scene makes for its own use (cells, tiles); shared art stays unowned.
    /// </summary>
    public GameObject CreateSceneTemplate(string name)
    {
        var template = CreateTemplate(name);
        Scenes.CreationScene.AddTemplate(template);
        return template;
    }

    /// <summary>
    /// Runs one frame: scene operations, Start, fixed steps with physics, Update, routines, async waits, systems,
    /// LateUpdate, drawing (<paramref name="render"/>), end-of-frame routines, then removal of destroyed objects.
    /// </summary>
    public void Frame(float realDelta, Action? render = null)
    {
        if (_tornDown)
        {
            return;
        }

        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            Time.BeginFrame(realDelta);
            Log.Frame = Time.FrameCount;
            Input.BeginFrame();
            Scenes.Tick();
            RunStarts();

            var steps = Time.TakeFixedSteps();
            for (var i = 0; i < steps; i++)
            {
                Time.InFixedStep = true;
                Time.AdvanceFixedTime();
                RunPhase(Phase.FixedUpdate);
                foreach (var s in SystemsSnapshot())
                {
                    Guard(s, static x => x.OnFixedStep());
                }

                Time.InFixedStep = false;
            }

            RunStarts();
            RunPhase(Phase.Update);
            Routines.Tick(RoutinePhase.Update);
            Waits.Tick();
            foreach (var s in SystemsSnapshot())
            {
                Guard(s, static x => x.OnUpdate());
            }

            RunPhase(Phase.LateUpdate);
            foreach (var s in SystemsSnapshot())
            {
                Guard(s, static x => x.OnLateUpdate());
            }

            if (render is not null)
            {
                try
                {
                    render();
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "Exception while drawing the frame");
                }
            }

            Routines.Tick(RoutinePhase.EndOfFrame);
            FlushDestroyed();
            foreach (var s in SystemsSnapshot())
            {
                Guard(s, static x => x.OnEndOfFrame());
            }
        }
        finally
        {
            Time.InFixedStep = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Tells every behaviour that the application was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused)
    {
        foreach (var b in Snapshot(_all))
        {
            if (b.Awoken && !b.IsDestroyed)
            {
                Guard(b, paused, static (x, p) => x.OnApplicationPause(p), "OnApplicationPause");
            }
        }
    }

    /// <summary>Quits: OnApplicationQuit for everyone, every object destroyed, systems torn down. Idempotent.</summary>
    public void Dispose()
    {
        if (_tornDown)
        {
            return;
        }

        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_syncContext);
        try
        {
            foreach (var b in Snapshot(_all))
            {
                if (b.Awoken && !b.IsDestroyed)
                {
                    Guard(b, static x => x.OnApplicationQuit(), "OnApplicationQuit");
                }
            }

            try
            {
                TearingDown?.Invoke();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Exception in a teardown handler");
            }

            foreach (var scene in Scenes.LoadedScenes.ToList())
            {
                foreach (var root in scene.Roots.ToList())
                {
                    DestroyNow(root);
                }
            }

            FlushDestroyed();
            foreach (var s in SystemsSnapshot())
            {
                Guard(s, static x => x.OnTeardown());
            }

            Routines.Clear();
            Waits.Clear();
        }
        finally
        {
            _tornDown = true;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private WorldSystem[] SystemsSnapshot() => _systemsSnapshot ??= [.. _systemOrder];

    private void Guard(WorldSystem s, Action<WorldSystem> call)
    {
        try
        {
            call(s);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Exception in {s.GetType().Name}");
        }
    }
}
