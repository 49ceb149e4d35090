using Engine.Core;

namespace Engine.Scenes;

/// <summary>
/// Named scene builders and the loaded scenes. Loads and unloads are queued and carried out on the next frame,
/// in the order they were asked for; objects created while a builder runs belong to its scene. A step-wise builder
/// (<see cref="RegisterSteps"/>) builds its scene over several frames, one step a frame, and the operations asked
/// for after it wait until it is done. A load whose activation is held back (<see cref="SceneOperation.AllowSceneActivation"/>)
/// builds an inactive scene and activates it on the first frame after it is allowed; once built, it no longer holds
/// up the operations behind it.
/// </summary>
public sealed class SceneManager
{
    /// <summary>
    /// Only a label: the checks in this class compare the Scene instance, not this name.
    /// </summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>?>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly Queue<(SceneOperation Operation, LoadSceneMode Mode, Scene? Target)> _pending = new();
    private readonly List<SteppedLoad> _held = [];
    private Scene? _persistent;
    private Scene? _building;
    private SteppedLoad? _stepping;
    private int _nextHandle;

    internal SceneManager(World world)
    {
        _world = world;
        // Creates an empty scene so that objects have somewhere to go before the first load.
        ActiveScene = NewScene("Untitled");
    }

    /// <summary>Raised after a scene was built, with the mode it was loaded in.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public Scene ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    internal Scene CreationScene => _building ?? ActiveScene;

    /// <summary>Registers (or replaces) the builder of a scene; the builder creates the scene's objects.</summary>
    public void Register(string name, Action<Scene> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = scene =>
        {
            builder(scene);
            return null;
        };
    }

    /// <summary>
    /// Registers (or replaces) a step-wise builder: each step ends by yielding the share of the scene built so far
    /// (0…1), which the load's <see cref="SceneOperation.Progress"/> reports; the next step runs on the next frame,
    /// and the load completes on the frame of the last step.
    /// </summary>
    public void RegisterSteps(string name, Func<Scene, IEnumerable<float>> builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        _builders[name] = builder;
    }

    /// <summary>
    /// Set by a step of a step-wise builder that only waits for work on other threads (and so yields this frame);
    /// cleared before each step. A window host paces its frames at a lower rate meanwhile, leaving the cores to that work.
    /// </summary>
    public bool WaitingOnWorkers { get; set; }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Forgets the builder of <paramref name="name"/>; loaded copies of the scene stay loaded.</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>
    /// When several copies share the name, the one loaded last wins.
    /// </summary>
    public Scene? GetSceneByName(string name) => _loaded.LastOrDefault(s => s.Name == name);

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    public bool SetActiveScene(Scene scene)
    {
        // Refuses scenes already unloaded, and the persistent one, whose objects must not become
        // the default place for new ones.
        if (!scene.IsLoaded || scene == _persistent)
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    public SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneOperation(name, isLoad: true);
        _pending.Enqueue((op, mode, null));
        return op;
    }

    public SceneOperation UnloadSceneAsync(string name)
    {
        var op = new SceneOperation(name, isLoad: false);
        // The null target means the name is looked up when the operation runs, so it can find a
        // scene loaded by an earlier entry in the queue. The mode is not read for unloads.
        _pending.Enqueue((op, LoadSceneMode.Additive, null));
        return op;
    }

    public SceneOperation UnloadSceneAsync(Scene scene)
    {
        var op = new SceneOperation(scene.Name, isLoad: false);
        _pending.Enqueue((op, LoadSceneMode.Additive, scene));
        return op;
    }

    /// <summary>Moves a root object into the scene that survives scene changes.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        if (!go.IsAlive() || go.IsTemplate)
        {
            return;
        }

        var root = go.Transform.Root.GameObject;
        var wasActive = root.ActiveInHierarchy;
        _persistent ??= NewScene(PersistentSceneName);
        root.LeaveSceneRoots();
        root.JoinSceneRoots(_persistent);

        // Out of a scene waiting for its activation, the object wakes now.
        root.HierarchyActiveChanged(wasActive);
    }

    internal void Tick()
    {
        ActivateAllowed();
        if (_stepping is { } stepping)
        {
            if (!Step(stepping))
            {
                return;
            }

            _stepping = null;
            Built(stepping);
        }

        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            var (op, mode, target) = _pending.Dequeue();
            if (!op.IsLoad)
            {
                Unload(op, target);
                Finish(op);
            }
            else if (Load(op, mode) is { } started)
            {
                // The operations behind a step-wise load wait in the queue until it is done.
                _stepping = started;
                return;
            }
        }
    }

    private void Finish(SceneOperation op) => op.Finish(ex => _world.Log.Exception(ex, $"Exception in a completion of scene '{op.SceneName}'"));

    /// <summary>Carries out a load; returns the load still under way when its builder goes on over the next frames.</summary>
    private SteppedLoad? Load(SceneOperation op, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(op.SceneName, out var builder))
        {
            op.Error = $"Scene '{op.SceneName}' is not registered";
            _world.Log.Error(op.Error);
            Finish(op);
            return null;
        }

        // The new scene exists before the old ones go, so removing the active one never leaves an empty stand-in behind.
        var scene = NewScene(op.SceneName);
        scene.AwaitsActivation = !op.AllowSceneActivation;
        if (!scene.AwaitsActivation)
        {
            Enter(scene, mode);
        }

        IEnumerator<float>? steps = null;
        var previous = _building;
        _building = scene;
        try
        {
            steps = builder(scene)?.GetEnumerator();
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"Exception while building scene '{op.SceneName}'");
        }
        finally
        {
            _building = previous;
        }

        var load = new SteppedLoad(op, scene, mode, steps);
        if (steps is not null && !Step(load))
        {
            return load;
        }

        Built(load);
        return null;
    }

    /// <summary>A single load replaces the other scenes (those marked to survive stay) and becomes the active scene.</summary>
    private void Enter(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.Where(s => s != _persistent && s != scene).ToList())
            {
                RemoveScene(s);
            }
        }

        if (mode == LoadSceneMode.Single || ActiveScene is null || !ActiveScene.IsLoaded)
        {
            ActiveScene = scene;
        }
    }

    /// <summary>The builder has finished: the load completes, or waits for its activation to be allowed.</summary>
    private void Built(SteppedLoad load)
    {
        if (load.Scene.AwaitsActivation)
        {
            load.Operation.IsBuilt = true;
            _held.Add(load);
            ActivateAllowed();
            return;
        }

        Loaded(load.Operation, load.Scene, load.Mode);
    }

    /// <summary>Activates, in the order they were built, the held scenes whose activation is now allowed.</summary>
    private void ActivateAllowed()
    {
        for (var i = 0; i < _held.Count;)
        {
            var load = _held[i];
            if (!load.Operation.AllowSceneActivation)
            {
                i++;
                continue;
            }

            _held.RemoveAt(i);
            Activate(load);
        }
    }

    // Wakes the scene's objects root by root (Awake and OnEnable, parents first; Start follows in this frame),
    // then raises the scene-loaded signal.
    private void Activate(SteppedLoad load)
    {
        var (op, scene, mode, _) = load;
        if (!scene.IsLoaded)
        {
            op.Error = $"Scene '{op.SceneName}' was unloaded before it was activated";
            _world.Log.Error(op.Error);
            Finish(op);
            return;
        }

        scene.AwaitsActivation = false;
        Enter(scene, mode);
        foreach (var root in scene.Roots.ToList())
        {
            if (!root.IsDestroyed)
            {
                root.HierarchyActiveChanged(wasActive: false);
            }
        }

        Loaded(op, scene, mode);
    }

    /// <summary>Runs the next step of a step-wise load; true once its builder has finished (or failed).</summary>
    private bool Step(SteppedLoad load)
    {
        var previous = _building;
        _building = load.Scene;
        WaitingOnWorkers = false;
        try
        {
            if (load.Steps!.MoveNext())
            {
                load.Operation.Report(load.Steps.Current);
                return false;
            }
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, $"Exception while building scene '{load.Operation.SceneName}'");
        }
        finally
        {
            _building = previous;
        }

        load.Steps!.Dispose();
        return true;
    }

    private void Loaded(SceneOperation op, Scene scene, LoadSceneMode mode)
    {
        op.Scene = scene;
        try
        {
            SceneLoaded?.Invoke(scene, mode);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, "Exception in a scene-loaded handler");
        }

        Finish(op);
    }

    private sealed record SteppedLoad(SceneOperation Operation, Scene Scene, LoadSceneMode Mode, IEnumerator<float>? Steps);

    private void Unload(SceneOperation op, Scene? target)
    {
        // A given target that is already unloaded does not fall back to its name. Unloading one
        // copy of a scene twice therefore fails the second time instead of removing another copy.
        var scene = target is not null && target.IsLoaded ? target : target is null ? GetSceneByName(op.SceneName) : null;
        if (scene is null || scene == _persistent)
        {
            op.Error = $"Scene '{op.SceneName}' is not loaded";
            _world.Log.Error(op.Error);
            return;
        }

        RemoveScene(scene);
        op.Scene = scene;
    }

    private void RemoveScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToList())
        {
            _world.DestroyImmediate(root);
        }

        foreach (var template in scene.TakeTemplates())
        {
            _world.DestroyImmediate(template);
        }

        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.LastOrDefault(s => s != _persistent) ?? NewScene("Untitled");
        }

        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception ex)
        {
            _world.Log.Exception(ex, "Exception in a scene-unloaded handler");
        }
    }

    private Scene NewScene(string name)
    {
        // Handles start at 1 and increase with each scene created.
        var scene = new Scene(name, ++_nextHandle) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }
}
