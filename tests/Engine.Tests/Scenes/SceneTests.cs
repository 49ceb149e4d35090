/*
 * Checks loading and unloading of scenes: requests are queued, carried out in the next frame, and
 * reported through a SceneOperation. The constructor registers three scenes whose builders each
 * create one Recorder, and writes builder runs and scene events to the same call list as the
 * Recorder callbacks, so one list shows the order of them all. Tests either call Load, which asks
 * and steps one frame, or keep the operation and step themselves to look at the state in between.
 */
using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneManager _scenes;

    public SceneTests()
    {
        _scenes = _host.World.Scenes;
        foreach (var name in new[] { "Menu", "Level", "Overlay" })
        {
            // The loop variable is new in each round, so each builder keeps its own name. The
            // object it creates lands in the scene being built, even when an additive load leaves
            // another scene active.
            _scenes.Register(name, scene =>
            {
                _host.Calls.Add($"build {scene.Name}");
                _host.Create<Recorder>($"{name}Object");
            });
        }

        _scenes.SceneLoaded += (scene, mode) => _host.Calls.Add($"loaded {scene.Name} {mode}");
        _scenes.SceneUnloaded += scene => _host.Calls.Add($"unloaded {scene.Name}");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_load_completes_on_the_next_frame_before_the_new_objects_start()
    {
        var op = _scenes.LoadSceneAsync("Menu");
        op.Completed += o => _host.Calls.Add($"completed {o.SceneName}");

        Assert.False(op.IsDone);
        // Nothing has run yet, not even the unloading of the old scene; the request alone changes
        // nothing.
        Assert.Empty(_host.Calls.Calls);
        _host.Step();

        // The starting scene "Untitled" goes first, then the builder runs and the events follow,
        // all before the first Start. Calls ending in "Update" are left out, as they say nothing
        // about the load.
        Assert.Equal(
            ["unloaded Untitled", "build Menu", "MenuObject.Awake", "MenuObject.OnEnable", "loaded Menu Single", "completed Menu", "MenuObject.Start"],
            _host.Calls.Calls.Where(c => !c.EndsWith("Update", StringComparison.Ordinal)));
        Assert.True(op.Succeeded);
        Assert.Same(op.Scene, _scenes.ActiveScene);
        Assert.Equal("Menu", _scenes.ActiveScene.Name);
        Assert.Equal(["MenuObject"], _scenes.ActiveScene.GetRootGameObjects().Select(g => g.Name));

        var late = new List<string>();
        // A handler added after completion is called during the subscription itself, so late
        // subscribers need no check of IsDone.
        op.Completed += o => late.Add("at once");
        Assert.Equal(["at once"], late);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_others_but_not_what_survives_scene_changes()
    {
        Load("Menu");
        var keeper = _host.Create<Recorder>("keeper");
        // Moves the object into a scene of its own named "DontDestroyOnLoad", which a single load
        // leaves in place and which is listed among the loaded scenes.
        _scenes.DontDestroyOnLoad(keeper.GameObject);
        var menuObject = _scenes.ActiveScene.GetRootGameObjects().Single(g => g.Name == "MenuObject");
        _host.Calls.Take();

        Load("Level");

        Assert.False(menuObject.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.Equal(["LevelObject"], _scenes.ActiveScene.GetRootGameObjects().Select(g => g.Name));
        Assert.Equal(["DontDestroyOnLoad", "Level"], _scenes.LoadedScenes.Select(s => s.Name));
        Assert.Equal("DontDestroyOnLoad", keeper.GameObject.Scene!.Name);
        var calls = _host.Calls.Take();
        // The old objects are gone before the new builder runs, so a builder does not meet objects
        // of the scene it replaces.
        Assert.True(calls.IndexOf("MenuObject.OnDestroy") < calls.IndexOf("build Level"));
        // The kept object is also updated in the very frame that changes the scene.
        Assert.Contains("keeper.Update", calls);
        Assert.DoesNotContain("keeper.OnDestroy", calls);
    }

    [Fact]
    public void Additive_loads_keep_the_active_scene_and_their_objects_apart()
    {
        Load("Level");
        var level = _scenes.ActiveScene;

        Load("Overlay", LoadSceneMode.Additive);

        var overlay = _scenes.GetSceneByName("Overlay")!;
        Assert.Same(level, _scenes.ActiveScene);
        Assert.Equal(["LevelObject"], level.GetRootGameObjects().Select(g => g.Name));
        Assert.Equal(["OverlayObject"], overlay.GetRootGameObjects().Select(g => g.Name));
        Assert.Contains("loaded Overlay Additive", _host.Calls.Calls);

        Assert.True(_scenes.SetActiveScene(overlay));
        // New objects go to the active scene, so making the overlay active changes where
        // CreateObject puts them.
        Assert.Same(overlay, _host.World.CreateObject("made later").Scene);
    }

    [Fact]
    public void An_unload_completes_on_the_next_frame_and_destroys_the_scene_objects()
    {
        Load("Level");
        Load("Overlay", LoadSceneMode.Additive);
        var overlayObject = _scenes.GetSceneByName("Overlay")!.GetRootGameObjects()[0];
        _host.Calls.Take();

        var op = _scenes.UnloadSceneAsync("Overlay");
        Assert.False(op.IsDone);
        Assert.True(overlayObject.IsAlive());
        _host.Step();

        Assert.True(op.Succeeded);
        Assert.False(overlayObject.IsAlive());
        // The operation still hands out the scene after the unload, though the manager no longer
        // finds it by name.
        Assert.False(op.Scene!.IsLoaded);
        Assert.Null(_scenes.GetSceneByName("Overlay"));
        // The filter would let OverlayObject.Update through; its absence shows that the unload
        // comes before the updates of that frame.
        Assert.Equal(["OverlayObject.OnDisable", "OverlayObject.OnDestroy", "unloaded Overlay"], _host.Calls.Calls.Where(c => c.StartsWith("Overlay", StringComparison.Ordinal) || c.StartsWith("unloaded", StringComparison.Ordinal)));
        Assert.Equal("Level", _scenes.ActiveScene.Name);
    }

    [Fact]
    public void Operations_run_in_the_order_asked_and_those_asked_while_running_wait_a_frame()
    {
        SceneOperation? chained = null;
        var load = _scenes.LoadSceneAsync("Level");
        // Asked before "Level" is loaded, this succeeds only because the load ahead of it in the
        // queue is carried out first, in the same frame.
        var unload = _scenes.UnloadSceneAsync("Level");
        // This request is made while the queue is being worked through, so it is left for the next
        // frame; that keeps a chain of loads from running within one frame.
        load.Completed += _ => chained = _scenes.LoadSceneAsync("Menu");

        _host.Step();
        Assert.True(load.Succeeded);
        Assert.True(unload.Succeeded);
        Assert.False(chained!.IsDone);
        Assert.Null(_scenes.GetSceneByName("Level"));

        _host.Step();
        Assert.True(chained.Succeeded);
        Assert.Equal("Menu", _scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(true, "Scene 'Nowhere' is not registered")]
    [InlineData(false, "Scene 'Nowhere' is not loaded")]
    public void An_unknown_scene_fails_on_the_next_frame_with_a_logged_error_naming_it(bool load, string error)
    {
        Load("Menu");
        var op = load ? _scenes.LoadSceneAsync("Nowhere") : _scenes.UnloadSceneAsync("Nowhere");
        var completed = false;
        op.Completed += _ => completed = true;
        Assert.False(completed);

        _host.Step();

        Assert.True(completed);
        Assert.True(op.IsDone);
        // A failed operation still completes and raises Completed, so waiting code goes on and has
        // to look at Succeeded or Error. The scene that was active stays active.
        Assert.False(op.Succeeded);
        Assert.Null(op.Scene);
        Assert.Equal(error, op.Error);
        Assert.True(_host.Host.Log.Contains(error, LogLevel.Error));
        Assert.Equal("Menu", _scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_exception_in_a_builder_is_logged_and_the_scene_still_loads()
    {
        _scenes.Register("Broken", _ => throw new InvalidOperationException("no content"));

        var op = Load("Broken");

        Assert.True(_host.Host.Log.Contains("Exception while building scene 'Broken': InvalidOperationException: no content", LogLevel.Error));
        Assert.Equal("Broken", _scenes.ActiveScene.Name);
        // An exception ends the builder but not the load: the scene becomes active and the
        // operation returns it, with whatever was built up to then.
        Assert.Same(op.Scene, _scenes.ActiveScene);
    }

    [Fact]
    public void A_load_can_be_awaited_or_yielded()
    {
        var owner = _host.Create<Recorder>("owner");
        _host.Step();
        var trace = new List<string>();
        IEnumerator Yielding()
        {
            // Additive, because a single load would unload the scene that holds the owner and so
            // end this routine.
            yield return _scenes.LoadSceneAsync("Overlay", LoadSceneMode.Additive);
            trace.Add($"yielded at {_host.World.Time.FrameCount}");
        }

        async void Awaiting()
        {
            var op = await _scenes.LoadSceneAsync("Menu", LoadSceneMode.Additive);
            trace.Add($"awaited {op.Scene!.Name} at {_host.World.Time.FrameCount}");
        }

        owner.StartRoutine(Yielding());
        Awaiting();
        _host.Step(2);

        // Both loads finish in frame 2. The awaiting code resumes before the routine, although its
        // load was asked for second.
        Assert.Equal(["awaited Menu at 2", "yielded at 2"], trace);
    }

    /// <summary>
    /// The one frame stepped here also runs Start and Update of the new objects. Only completion is
    /// asserted, so a caller that depends on success checks it itself.
    /// </summary>
    private SceneOperation Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = _scenes.LoadSceneAsync(name, mode);
        _host.Step();
        Assert.True(op.IsDone);
        return op;
    }
}
