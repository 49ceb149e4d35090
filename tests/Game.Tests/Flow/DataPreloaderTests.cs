/*
 * Runs the panel warm-up on a bare headless host, without booting the game. The constructor
 * installs the preload bindings and registers a one-object scene for each name in WarmUpScenes.
 * Each test then makes a preloader, subscribes to its signals and launches it, in that order,
 * since completion may come before the launch returns.
 */
using Engine.Hosting;
using LacePress.App;

namespace Game.Tests.Flow;

/// <summary>The warm-up of the panel scenes on its own: what it reports, when it completes, and what it ignores.</summary>
public sealed class DataPreloaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public DataPreloaderTests()
    {
        _host.World.Container.Install(new PreloadInstaller());
        foreach (var name in DataPreloader.WarmUpScenes)
        {
            _host.World.Scenes.Register(name, _ => _host.World.CreateObject(name));
        }
    }

    private PreloadSignals Signals => _host.World.Container.Resolve<PreloadSignals>();

    private DataPreloader Preloader(bool preload)
    {
        var preloader = _host.World.CreateObject("Preloader").AddComponent<DataPreloader>();
        // The flag is set before the test calls LaunchDataPreloader, which is where the two ways
        // of running part.
        preloader.IsPreload = preload;
        return preloader;
    }

    [Fact]
    public void Without_preloading_the_completion_comes_inside_the_launch()
    {
        var preloader = Preloader(preload: false);
        var completedInside = false;
        Signals.OnComplete += () => completedInside = true;

        preloader.LaunchDataPreloader();

        Assert.True(completedInside);
        Assert.True(Signals.IsCompletePreload);
    }

    [Fact]
    public void Each_warmed_panel_but_the_last_reports_its_fraction_and_the_run_completes_once()
    {
        var preloader = Preloader(preload: true);
        var reported = new List<float>();
        var completions = 0;
        preloader.OnProgressChanged += reported.Add;
        Signals.OnComplete += () => completions++;

        preloader.LaunchDataPreloader();
        Assert.True(_host.RunUntil(() => Signals.IsCompletePreload, 10f), "the warm-up never completed");
        // Half a second more gives a second completion time to show up in the count.
        _host.RunFor(0.5f);

        var scenes = DataPreloader.WarmUpScenes.Length;
        // With four scenes the expected reports are 0, 0.25 and 0.5: they start at zero, and the
        // last scene brings the completion in place of a fraction.
        Assert.Equal(Enumerable.Range(0, scenes - 1).Select(i => (float)i / scenes), reported);
        Assert.Equal(1, completions);
        Assert.DoesNotContain(_host.World.Scenes.LoadedScenes, s => DataPreloader.WarmUpScenes.Contains(s.Name));
    }

    [Fact]
    public void A_finished_task_that_is_not_on_the_list_changes_nothing()
    {
        var preloader = Preloader(preload: true);
        preloader.LaunchDataPreloader();
        var tasks = _host.World.Container.Resolve<TaskProgressSignals>();
        // No frame runs between this reading and the check, so only the two calls below could
        // change the progress.
        var before = Signals.Progress;

        tasks.Invoke("NoSuchPanel");
        tasks.RaiseChangedState();

        Assert.Equal(before, Signals.Progress);
        Assert.False(Signals.IsCompletePreload);
    }

    public void Dispose() => _host.Dispose();
}
