/*
 * Loads scenes whose builder is an enumerator and checks, one host step at a time, how far the
 * load has come and what the queue behind it does. The Big builder logs and creates one part
 * before each yield, and the scene events write to the same call log, so one list shows builds and
 * announcements in order. A builder that throws midway is covered as well.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.Tests.Core;

namespace Engine.Tests.Scenes;

/// <summary>Scenes whose builder yields: one step a frame, the load's progress from the steps, the queue held behind it.</summary>
public sealed class SteppedSceneTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly SceneManager _scenes;

    public SteppedSceneTests()
    {
        _scenes = _host.World.Scenes;
        _scenes.RegisterSteps("Big", Steps);
        _scenes.Register("Small", scene => _host.Calls.Add("build Small"));
        _scenes.SceneLoaded += (scene, _) => _host.Calls.Add($"loaded {scene.Name}");
        _scenes.SceneUnloaded += scene => _host.Calls.Add($"unloaded {scene.Name}");
    }

    public void Dispose() => _host.Dispose();

    private IEnumerable<float> Steps(Scene scene)
    {
        for (var i = 1; i <= 3; i++)
        {
            _host.Calls.Add($"step {i}");
            _host.World.CreateObject($"Part{i}");
            // Yielding after the work makes the value the share already done: 1/3, 2/3, then 1.
            // The third yield does not end the enumerator; it has to be resumed once more to
            // finish.
            yield return i / 3f;
        }
    }

    /// <summary>
    /// Leaves out entries ending in "Update", so the expected lists hold only builder, load, unload
    /// and completion entries.
    /// </summary>
    private List<string> Scenery() => [.. _host.Calls.Calls.Where(c => !c.EndsWith("Update", StringComparison.Ordinal))];

    [Fact]
    public void A_stepped_load_builds_one_step_a_frame_reports_its_share_and_completes_after_the_last()
    {
        var op = _scenes.LoadSceneAsync("Big", LoadSceneMode.Additive);
        op.Completed += _ => _host.Calls.Add("completed");
        var shares = new List<float>();
        // Three frames run the three steps, and a fourth leaves room for the enumerator to finish
        // and the load to complete.
        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step();
            shares.Add(op.Progress);
        }

        Assert.Equal([1f / 3f, 2f / 3f, 1f, 1f], shares);
        Assert.Equal(["step 1", "step 2", "step 3", "loaded Big", "completed"], Scenery());
        Assert.True(op.Succeeded);
        var big = _scenes.GetSceneByName("Big");
        Assert.NotNull(big);
        Assert.Equal(["Part1", "Part2", "Part3"], big.GetRootGameObjects().Select(g => g.Name));
    }

    [Fact]
    public void Operations_asked_for_after_a_stepped_load_wait_until_it_is_done()
    {
        _scenes.LoadSceneAsync("Big", LoadSceneMode.Additive);
        var small = _scenes.LoadSceneAsync("Small", LoadSceneMode.Additive);
        _host.Step();
        // After two steps Big still has a part to build, so Small must not have begun.
        _host.Step();
        Assert.False(small.IsDone);

        _host.Step();
        _host.Step();

        Assert.True(small.IsDone);
        // By the end of the fourth step both loads are through, and "build Small" comes after
        // "loaded Big": the second builder does not run between the steps of the first.
        Assert.Equal(["step 1", "step 2", "step 3", "loaded Big", "build Small", "loaded Small"], Scenery());
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_loads_with_what_was_built()
    {
        _scenes.RegisterSteps("Broken", Broken);
        var op = _scenes.LoadSceneAsync("Broken", LoadSceneMode.Additive);
        _host.Step();
        // The second step resumes the builder and meets its exception, which ends the build but
        // not the load: the operation still succeeds.
        _host.Step();

        Assert.True(op.Succeeded);
        Assert.Contains(_host.World.Log.Entries, e => e.Text.Contains("building scene 'Broken'", StringComparison.Ordinal));
        Assert.Equal(["First"], op.Scene!.GetRootGameObjects().Select(g => g.Name));

        // First is created and a yield passed before the throw, so the failure falls in a later
        // step and leaves something to keep.
        IEnumerable<float> Broken(Scene scene)
        {
            _host.World.CreateObject("First");
            yield return 0.5f;
            throw new InvalidOperationException("broken step");
        }
    }
}
