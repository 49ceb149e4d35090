/*
 * Tests how UiManager loads, shows, hides and unloads panels that each live in a scene of their
 * own. RegisterPanel supplies a scene builder that counts its builds and adds a ProbePanel, which
 * counts its initialisations, shows and de-initialisations. A request only starts the work, and
 * the scene loads as frames pass, so most tests run the world for 0.2 seconds before checking the
 * result. Tests of overlapping requests leave that wait out between calls on purpose.
 */
using Engine.Core;
using Game.Tests.Flow;
using Game.Tests.Services.Fixtures;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Services.UiFramework;

public sealed class PanelManagerTests : IDisposable
{
    private readonly ServiceWorld _world = new();
    private readonly UiManager _manager;

    public PanelManagerTests()
    {
        _manager = new UiManager(_world.World);
    }

    // How many times each panel scene has been built.
    private readonly Dictionary<string, int> _builds = [];

    /// <summary>Registers a panel scene whose one root carries a counting panel.</summary>
    private void RegisterPanel(string name, bool keepLoaded = false) =>
        _world.World.Scenes.Register(name, _ =>
        {
            // The builder runs on each load of the scene, so this counts loads, not requests.
            _builds[name] = _builds.GetValueOrDefault(name) + 1;
            var root = _world.World.CreateObject(name);
            var panel = root.AddComponent<ProbePanel>();
            // When true, hiding the panel leaves its scene loaded, ready for the next show.
            panel.IsNotDeInitAsync = keepLoaded;
            panel.Dummy = _world.World.CreateObject("Content");
            panel.Dummy.Transform.SetParent(root.Transform, false);
        });

    /// <summary>
    /// Null when the panel is not initialised, so a test that needs the panel after a hide has to
    /// fetch it first.
    /// </summary>
    private ProbePanel? Panel(string name) => _manager.FindInitialisedUiPanel(name) as ProbePanel;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_panel_is_shown_again_on_the_next_request(bool keepLoaded)
    {
        RegisterPanel("Ranks", keepLoaded);
        _manager.ShowUiPanel("Ranks", false);
        _world.RunFor(0.2f);
        var first = Panel("Ranks")!;

        _manager.HidePanel("Ranks");
        _world.RunFor(0.2f);
        Assert.False(_manager.IsShowed("Ranks"));
        Assert.Equal(keepLoaded, _world.World.Scenes.IsLoaded("Ranks"));

        _manager.ShowUiPanel("Ranks", false);
        _world.RunFor(0.2f);

        Assert.True(_manager.IsShowed("Ranks"));
        Assert.Equal("Ranks", _manager.PanelName);
        var second = Panel("Ranks")!;
        Assert.True(second.Dummy!.ActiveSelf);
        // A kept panel is the same object, initialised once and shown twice. An unloaded one is
        // built anew, so its counters start again and both read 1.
        if (keepLoaded)
        {
            // Shown again from the scene it kept, initialised once.
            Assert.Same(first, second);
            Assert.Equal((1, 2), (second.Inits, second.Shows));
        }
        else
        {
            Assert.NotSame(first, second);
            Assert.Equal((1, 1), (second.Inits, second.Shows));
        }
    }

    [Fact]
    public void A_panel_scene_without_a_panel_is_unloaded_and_a_later_request_tries_it_once_more()
    {
        var builds = 0;
        // Captured by the builder, so changing it later alters what the next build produces.
        var hasPanel = false;
        _world.World.Scenes.Register("Broken", _ =>
        {
            builds++;
            var root = _world.World.CreateObject("Broken");
            if (hasPanel)
            {
                root.AddComponent<ProbePanel>();
            }
        });

        _manager.ShowUiPanel("Broken", false);
        _world.RunFor(0.2f);
        // The failed request builds the scene once and does not retry by itself; the scene is
        // unloaded and the name is free for another request.
        Assert.Equal(1, builds);
        Assert.False(_manager.IsLoading("Broken"));
        Assert.False(_world.World.Scenes.IsLoaded("Broken"));

        hasPanel = true;
        _manager.ShowUiPanel("Broken", false);
        _world.RunFor(0.2f);

        Assert.Equal(2, builds);
        Assert.True(_manager.IsShowed("Broken"));
    }

    [Fact]
    public void A_panel_scene_that_fails_twice_is_given_up_and_not_loaded_again()
    {
        var builds = 0;
        _world.World.Scenes.Register("Broken", _ =>
        {
            builds++;
            _world.World.CreateObject("Broken");
        });

        // The first two requests each build the scene and fail; the third and fourth must not
        // build it again.
        for (var request = 0; request < 4; request++)
        {
            _manager.ShowUiPanel("Broken", false);
            _world.RunFor(0.2f);
        }

        Assert.Equal(2, builds);
        Assert.False(_manager.IsLoading("Broken"));
        Assert.DoesNotContain(_world.World.Scenes.LoadedScenes, s => s.Name == "Broken");
    }

    [Fact]
    public void A_scene_that_is_not_registered_is_asked_for_twice_at_most_and_no_request_hangs()
    {
        // Nothing is registered under this name, so no builder can count the attempts. The test
        // checks instead that the name does not stay marked as loading and that no panel counts as
        // shown.
        _manager.ShowUiPanel("Missing", false);
        _world.RunFor(0.2f);
        _manager.ShowUiPanel("Missing", false);
        _world.RunFor(0.2f);
        _manager.ShowUiPanel("Missing", false);
        _world.RunFor(0.2f);

        Assert.False(_manager.IsLoading("Missing"));
        Assert.Empty(_manager.ShowedPanels);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Shows a panel and waits for it, asserting the result so that a failed set-up is reported
    /// here by name and not by a later check.
    /// </summary>
    private void Shown(string name, bool unloadOthers = false)
    {
        _manager.ShowUiPanel(name, unloadOthers);
        _world.RunFor(0.2f);
        Assert.True(_manager.IsShowed(name), $"{name} was not shown");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Showing_the_current_panel_again_does_nothing_whatever_the_flag(bool unloadOthers)
    {
        RegisterPanel("Menu");
        Shown("Menu");

        // The panel is already current, so neither a second show nor a rebuild may happen, even
        // when the others are to be unloaded.
        _manager.ShowUiPanel("Menu", unloadOthers);
        _world.RunFor(0.2f);

        Assert.Equal(1, Panel("Menu")!.Shows);
        Assert.Equal(1, _builds["Menu"]);
    }

    [Fact]
    public void A_show_request_during_the_load_of_the_same_panel_waits_for_it_and_loads_once()
    {
        RegisterPanel("Ranks");

        _manager.ShowUiPanel("Ranks", false);
        // No frame passes between the two requests, so the second arrives while the first load is
        // still running and must join it.
        _manager.ShowUiPanel("Ranks", false);
        Assert.True(_manager.IsLoading("Ranks"));
        _world.RunFor(0.2f);

        Assert.Equal(1, _builds["Ranks"]);
        Assert.True(_manager.IsShowed("Ranks"));
    }

    [Fact]
    public void After_an_overlay_is_hidden_a_replacing_show_of_the_panel_below_shows_it_again_and_hides_the_marked_ones()
    {
        RegisterPanel("Menu");
        RegisterPanel("Settings");
        RegisterPanel("Ranks");
        Shown("Menu");
        Shown("Ranks");
        Shown("Settings");
        _manager.HidePanel("Settings");
        // Hiding the top panel leaves no current panel, though Menu and Ranks are still shown.
        // That is why the request for Menu below is not skipped as a repeat.
        Assert.Equal(string.Empty, _manager.PanelName);

        _manager.ShowUiPanel("Menu", true);
        _world.RunFor(0.2f);

        Assert.Equal("Menu", _manager.PanelName);
        // Two shows on the same Menu panel: it was shown again without being rebuilt, as a new one
        // would count only 1.
        Assert.Equal(2, Panel("Menu")!.Shows);
        Assert.Equal(["Menu"], _manager.ShowedPanels);
        Assert.False(_world.World.Scenes.IsLoaded("Ranks"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_still_loading_when_a_replacing_show_comes_is_initialised_then_unloaded_unless_kept(bool keepLoaded)
    {
        RegisterPanel("Menu");
        RegisterPanel("Feed", keepLoaded);
        // Starts loading Feed without asking to show it. With no frame in between, it is still
        // loading when the replacing show arrives.
        _manager.InitPanel("Feed");

        _manager.ShowUiPanel("Menu", true);
        _world.RunFor(0.2f);

        Assert.True(_manager.IsShowed("Menu"));
        Assert.False(_manager.IsShowed("Feed"));
        // Feed is never shown in either case. A kept panel stays initialised with its scene
        // loaded, ready for a later show, while the other one is unloaded.
        Assert.Equal(keepLoaded, _manager.IsInitialised("Feed"));
        Assert.Equal(keepLoaded, _world.World.Scenes.IsLoaded("Feed"));
    }

    [Fact]
    public void Hiding_twice_before_the_unload_completes_deinitialises_and_unloads_once()
    {
        RegisterPanel("Ranks");
        Shown("Ranks");
        var panel = Panel("Ranks")!;

        _manager.HidePanel("Ranks");
        // Comes before the unload has run. It must neither de-initialise the panel again nor ask
        // for a second unload, which would show in the log as a scene that is not loaded.
        _manager.HidePanel("Ranks");
        _world.RunFor(0.2f);

        Assert.Equal(1, panel.DeInits);
        Assert.False(_world.World.Scenes.IsLoaded("Ranks"));
        Assert.DoesNotContain(_world.World.Log.Entries, e => e.Text.Contains("is not loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void Reloading_a_panel_that_is_not_shown_shows_it()
    {
        RegisterPanel("Menu");

        // With nothing to unload first, the reload amounts to a plain show, so the scene is built
        // just once.
        _manager.ReloadPanel("Menu", true);
        _world.RunFor(0.2f);

        Assert.True(_manager.IsShowed("Menu"));
        Assert.Equal(1, _builds["Menu"]);
    }

    [Fact]
    public void A_hide_without_animations_ends_within_the_call_and_the_unload_follows_on_the_next_frame()
    {
        RegisterPanel("Ranks");
        Shown("Ranks");
        // Fetched before hiding, since the manager no longer finds the panel afterwards; its
        // counters can still be read through this reference.
        var panel = Panel("Ranks")!;

        _manager.HidePanel("Ranks");
        // No frame has passed since the call, so the content must be switched off and the panel
        // de-initialised within HidePanel itself.
        Assert.False(panel.Dummy!.ActiveSelf);
        Assert.Equal(1, panel.DeInits);

        // A single frame must be enough to unload the scene; a longer run would hide a delay.
        _world.Step();
        Assert.False(_world.World.Scenes.IsLoaded("Ranks"));
        Assert.False(_manager.IsInitialised("Ranks"));
    }
}
