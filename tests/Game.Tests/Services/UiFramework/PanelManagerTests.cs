using Engine.Core;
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

    /// <summary>Registers a panel scene whose one root carries a counting panel.</summary>
    private void RegisterPanel(string name, bool keepLoaded = false) =>
        _world.World.Scenes.Register(name, _ =>
        {
            var root = _world.World.CreateObject(name);
            var panel = root.AddComponent<CountingPanel>();
            panel.IsNotDeInitAsync = keepLoaded;
            panel.Dummy = _world.World.CreateObject("Content");
            panel.Dummy.Transform.SetParent(root.Transform, false);
        });

    private CountingPanel? Panel(string name) => _manager.FindInitialisedUiPanel(name) as CountingPanel;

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
        var hasPanel = false;
        _world.World.Scenes.Register("Broken", _ =>
        {
            builds++;
            var root = _world.World.CreateObject("Broken");
            if (hasPanel)
            {
                root.AddComponent<CountingPanel>();
            }
        });

        _manager.ShowUiPanel("Broken", false);
        _world.RunFor(0.2f);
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

    private sealed class CountingPanel : UiPanelBase
    {
        public int Inits;
        public int Shows;

        public override void Init()
        {
            base.Init();
            Inits++;
        }

        public override void Show()
        {
            base.Show();
            Shows++;
        }
    }
}
