/*
 * Loads scenes with their activation switched off and checks what has happened after each host
 * step. Builders, recorders, the SceneLoaded handler and each operation's Completed handler write
 * to the host's one call log, so a test can read the order of events from a single list. LoadHeld
 * clears the flag before the host is stepped. A test then steps until the scene is built but
 * dormant, sets the flag, and steps again to see the scene wake or, if it was unloaded meanwhile,
 * the load fail.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>Loads built ahead with their activation held back: nothing of the scene runs until it is allowed.</summary>
public sealed class HeldActivationTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneManager _scenes;

    public HeldActivationTests()
    {
        _scenes = _host.World.Scenes;
        _scenes.RegisterSteps("Set", Steps);
        _scenes.Register("Small", _ => _host.Calls.Add("build Small"));
        _scenes.SceneLoaded += (scene, _) => _host.Calls.Add($"loaded {scene.Name}");
    }

    public void Dispose() => _host.Dispose();

    // Like a game scene's builder: a lit object first, then a root made inactive, filled and woken at the end.
    private IEnumerable<float> Steps(Scene scene)
    {
        _host.Calls.Add("step 1");
        var lamp = _host.Create<Recorder>("Lamp");
        lamp.GameObject.AddComponent<Light>();
        yield return 0.5f;

        _host.Calls.Add("step 2");
        var root = _host.World.CreateObject("Root");
        // Root is switched off before Child is added, so that in an active scene Child would wake
        // only when Root is switched on again, with the hierarchy complete. In a held scene that
        // last call changes only Root's own flag.
        root.SetActive(false);
        _host.Create<Recorder>("Child", root.Transform);
        root.SetActive(true);
        yield return 1f;
    }

    /// <summary>
    /// The flag must be cleared before the next host step, because a load that is still allowed
    /// would activate as soon as its builder finished.
    /// </summary>
    private SceneOperation LoadHeld(string name = "Set", LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = _scenes.LoadSceneAsync(name, mode);
        op.AllowSceneActivation = false;
        op.Completed += o => _host.Calls.Add($"completed {o.SceneName}");
        return op;
    }

    [Fact]
    public void A_held_load_builds_its_steps_but_nothing_of_the_scene_wakes_draws_or_is_signalled_until_it_is_allowed()
    {
        var op = LoadHeld();
        var shares = new List<float>();
        // The builder needs only the first steps; the remaining frames show that progress stays
        // put and nothing else is logged.
        for (var frame = 0; frame < 6; frame++)
        {
            _host.Step();
            shares.Add(op.Progress);
        }

        // The first yield reports 0.5. The second yields 1, yet progress stops at HeldProgress,
        // since 1 is kept for an activated scene.
        Assert.Equal([0.5f, SceneOperation.HeldProgress, SceneOperation.HeldProgress], shares.Take(3));
        Assert.All(shares.Skip(2), s => Assert.Equal(SceneOperation.HeldProgress, s));
        Assert.Equal(["step 1", "step 2"], _host.Calls.Calls);
        Assert.False(op.IsDone);
        Assert.Null(op.Scene);
        var scene = _scenes.GetSceneByName("Set");
        Assert.NotNull(scene);
        Assert.True(scene.AwaitsActivation);
        Assert.All(scene.GetRootGameObjects(), go => Assert.False(go.ActiveInHierarchy));
        // Root's own flag is on while the check above finds it inactive in the hierarchy: the held
        // scene keeps it asleep, not its own state.
        Assert.True(scene.GetRootGameObjects().Single(go => go.Name == "Root").ActiveSelf);
        Assert.Empty(_host.World.GetSystem<RenderRegistry>().Lights);
        Assert.NotSame(scene, _scenes.ActiveScene);

        op.AllowSceneActivation = true;
        _host.Step();

        var calls = _host.Calls.Calls.ToList();
        // Both objects get Awake and OnEnable in creation order before the load is announced, and
        // Start comes only after the Completed handlers. The list is cut at Child.Start because
        // update calls follow in the same frame.
        Assert.Equal(
            ["step 1", "step 2", "Lamp.Awake", "Lamp.OnEnable", "Child.Awake", "Child.OnEnable", "loaded Set", "completed Set", "Lamp.Start", "Child.Start"],
            calls.Take(calls.IndexOf("Child.Start") + 1));
        Assert.Contains("Child.Update", calls);
        Assert.True(op.Succeeded);
        Assert.Equal(1f, op.Progress);
        Assert.Same(scene, op.Scene);
        Assert.False(scene.AwaitsActivation);
        Assert.Single(_host.World.GetSystem<RenderRegistry>().Lights);
    }

    [Fact]
    public void Operations_asked_for_after_a_held_load_go_ahead_once_it_is_built()
    {
        var held = LoadHeld();
        var small = _scenes.LoadSceneAsync("Small", LoadSceneMode.Additive);
        // Three steps are enough to build the held scene and then run the next operation in the
        // queue.
        _host.Step(3);

        Assert.True(small.Succeeded);
        Assert.False(held.IsDone);

        held.AllowSceneActivation = true;
        _host.Step();

        // Small is loaded before Set although it was asked for later: a held load blocks the queue
        // while it builds, not while it waits for permission.
        Assert.Equal(["step 1", "step 2", "build Small", "loaded Small", "loaded Set", "completed Set"], Scenery());
    }

    [Fact]
    public void A_load_allowed_while_its_steps_still_run_completes_as_soon_as_its_builder_is_done()
    {
        var op = LoadHeld();
        _host.Step();
        op.AllowSceneActivation = true;
        // One step runs the second part of the builder and the other lets it run to its end;
        // activation needs no further frame.
        _host.Step(2);

        Assert.True(op.Succeeded);
        Assert.Equal(["step 1", "step 2", "loaded Set", "completed Set"], Scenery());
    }

    /// <summary>
    /// The same outcome is expected whether the exception comes from a one-shot builder or from a
    /// later step of an enumerated one. In both, First exists before the throw and must survive it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_builder_that_throws_still_loads_what_it_built_once_allowed(bool stepwise)
    {
        if (stepwise)
        {
            _scenes.RegisterSteps("Broken", BrokenSteps);
        }
        else
        {
            _scenes.Register("Broken", _ =>
            {
                _host.Create<Recorder>("First");
                throw new InvalidOperationException("broken builder");
            });
        }

        var op = LoadHeld("Broken");
        _host.Step(3);
        Assert.False(op.IsDone);
        Assert.DoesNotContain("First.Awake", _host.Calls.Calls);

        op.AllowSceneActivation = true;
        // This single step both activates the scene and reaches First.Start.
        _host.Step();

        Assert.True(op.Succeeded);
        Assert.Contains(_host.World.Log.Entries, e => e.Text.Contains("building scene 'Broken'", StringComparison.Ordinal));
        Assert.Equal(["First"], op.Scene!.GetRootGameObjects().Select(g => g.Name));
        Assert.Contains("First.Start", _host.Calls.Calls);

        IEnumerable<float> BrokenSteps(Scene scene)
        {
            _host.Create<Recorder>("First");
            yield return 0.5f;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void A_held_single_load_leaves_the_other_scenes_running_until_it_is_activated()
    {
        _scenes.Register("Old", _ => _host.Create<Recorder>("Old"));
        _scenes.LoadSceneAsync("Old");
        _host.Step();
        var op = LoadHeld(mode: LoadSceneMode.Single);
        _host.Step(3);

        Assert.True(_scenes.IsLoaded("Old"));
        Assert.Equal("Old", _scenes.ActiveScene.Name);
        Assert.Contains("Old.Update", _host.Calls.Calls.TakeLast(4));

        op.AllowSceneActivation = true;
        _host.Step();

        // Replacing the old scene belongs to the activation, not to the request or the build, so
        // Old goes only in the step after the flag is set.
        Assert.False(_scenes.IsLoaded("Old"));
        Assert.Equal("Set", _scenes.ActiveScene.Name);
        Assert.Contains("Old.OnDestroy", _host.Calls.Calls);
    }

    [Fact]
    public void A_held_scene_unloaded_before_its_activation_fails_its_load_and_an_object_taken_out_of_it_wakes()
    {
        var op = LoadHeld();
        _host.Step(2);
        var lamp = _scenes.GetSceneByName("Set")!.GetRootGameObjects().Single(go => go.Name == "Lamp");
        // No host step lies between this call and the checks below, so leaving the held scene must
        // wake the lamp within the call itself.
        _scenes.DontDestroyOnLoad(lamp);
        Assert.True(lamp.ActiveInHierarchy);
        Assert.Contains("Lamp.Awake", _host.Calls.Calls);

        _scenes.UnloadSceneAsync("Set");
        _host.Step();
        // Permission comes after the unload has run, so there is no scene left to activate: the
        // operation ends with an error instead of staying pending, and the lamp lives on because
        // it no longer belongs to Set.
        op.AllowSceneActivation = true;
        _host.Step();

        Assert.True(op.IsDone);
        Assert.NotNull(op.Error);
        Assert.DoesNotContain("loaded Set", _host.Calls.Calls);
        Assert.False(lamp.IsDestroyed);
    }

    /// <summary>
    /// Recorder entries such as "Lamp.Awake" contain a dot and are dropped; "step 1" and "loaded
    /// Set" have none and stay. Completions are kept even if a scene name contained a dot.
    /// </summary>
    private List<string> Scenery() => [.. _host.Calls.Calls.Where(c => !c.Contains('.', StringComparison.Ordinal) || c.StartsWith("completed", StringComparison.Ordinal))];
}
