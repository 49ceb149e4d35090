/*
 * Tests the button classes through pointer input and their events: press and disable states, click
 * logic, animated hiding, advert availability and saved settings. Start installs the platform and
 * creates the canvas; Make builds one configured button in the middle of it and calls Start itself
 * when the test has not. Record collects the animation types that a button raises, and the small
 * handler and status classes at the end stand in for the game's own. Services that a button relies
 * on, such as the save installer, are installed before the button is made.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Services.Fixtures;
using LacePress.Persistence;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace Game.Tests.Services.UiFramework;

public sealed class ButtonTests : IDisposable
{
    // The button fills the middle of a 1080 × 1920 screen (canvas scale 1); positions are top-left based.
    private static readonly Vector2 OnButton = new(540f, 960f);
    private static readonly Vector2 OffButton = new(40f, 40f);

    private readonly ServiceWorld _world = new();
    private Canvas? _canvas;

    /// <summary>
    /// Call it before Make when a test needs to be offline or to resolve platform services first;
    /// otherwise Make starts an online world.
    /// </summary>
    private void Start(bool online = true)
    {
        _world.InstallPlatform(probe: new FixedProbe(online));
        _canvas = UiElements.CreateCanvas(_world.World, "Canvas", 0);
    }

    /// <summary>
    /// Keeps the object inactive until the image, the button and the configure step are in place,
    /// so the button wakes up with its final fields. Activating it earlier would run its start-up
    /// on defaults. The closing frame lets that start-up settle before the test acts.
    /// </summary>
    private T Make<T>(Action<T>? configure = null)
        where T : Button, new()
    {
        if (_canvas is null)
        {
            Start();
        }

        var rect = UiElements.Placed(_canvas!.Transform, typeof(T).Name, Vector2.Zero, new Vector2(400f, 200f));
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<T>();
        configure?.Invoke(button);
        rect.GameObject.SetActive(true);
        _world.Step();
        return button;
    }

    /// <summary>
    /// The returned list keeps growing as events arrive, but holds only those raised after this
    /// call. The second event argument, a callback, is dropped.
    /// </summary>
    private static List<AnimType> Record(AnimTypeEvent e)
    {
        var raised = new List<AnimType>();
        e.AddListener((type, _) => raised.Add(type));
        return raised;
    }

    [Fact]
    public void Press_and_release_raise_pressed_then_normal_once()
    {
        var button = Make<ButtonController>();
        var raised = Record(button.m_changeButtonState);

        _world.Host.PointerDown(OnButton.X, OnButton.Y);
        _world.Step();
        Assert.Equal([AnimType.Pressed], raised);

        _world.Host.PointerUp(OnButton.X, OnButton.Y);
        _world.Step();
        // Moving away, waiting and clicking elsewhere must add no second Normal after the release.
        _world.Host.PointerMove(OffButton.X, OffButton.Y);
        _world.Step(3);
        _world.Host.Click(OffButton.X, OffButton.Y);

        Assert.Equal([AnimType.Pressed, AnimType.Normal], raised);
        Assert.Equal(SelectionState.Normal, button.RecordedState);
    }

    [Fact]
    public void Disabling_raises_disable_and_enabling_again_raises_normal()
    {
        var button = Make<ButtonController>();
        var raised = Record(button.m_changeButtonState);

        button.Interactable = false;
        // A frame after each change lets the button raise one event for disabling and another for
        // enabling.
        _world.Step();
        button.Interactable = true;
        _world.Step();

        Assert.Equal([AnimType.Disable, AnimType.Normal], raised);
    }

    [Fact]
    public void Button_logic_set_twice_leaves_one_listener_that_passes_the_name_to_the_handler()
    {
        var button = Make<ButtonController>();
        var handler = new RecordingHandler();
        var clicks = 0;

        // Adds 100 so that a leftover first listener would show: the count would be 101 instead of
        // 1.
        button.SetButtonLogic(() => clicks += 100);
        button.SetButtonLogic(() => clicks++, handler, "ad_rewarded_poses");
        _world.Host.Click(OnButton.X, OnButton.Y);

        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.Equal(1, clicks);
        Assert.Equal(["ad_rewarded_poses"], handler.Args);
    }

    [Fact]
    public void Hiding_with_animation_deactivates_after_the_animation_but_a_show_in_between_wins()
    {
        var button = Make<ButtonController>();
        Action<int>? pending = null;
        // Plays the part of an animator, which reports 1 when an animation starts and -1 when it
        // ends. The end of a hide is held back in pending so that the test decides when it
        // happens; a show ends at once.
        button.m_showHide.AddListener((type, state) =>
        {
            state?.Invoke(1);
            if (type == AnimType.Hide)
            {
                pending = state;
            }
            else
            {
                state?.Invoke(-1);
            }
        });

        button.SetVisible(false, isNeedAnimate: true);
        Assert.True(button.GameObject.ActiveSelf);
        // Only the end report deactivates the object; until then it stays active so that the
        // animation can be seen.
        pending!(-1);
        Assert.False(button.GameObject.ActiveSelf);

        button.SetVisible(true, isNeedAnimate: false);
        button.SetVisible(false, isNeedAnimate: true);
        button.SetVisible(true, isNeedAnimate: true);
        // The hide ends only after the newer show. Its late report must be ignored, or it would
        // switch off a button that should be visible.
        pending!(-1);
        Assert.True(button.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Being online and having the advert allowed are both needed: either one missing keeps the
    /// loading indicator up instead of the icon.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void An_advert_button_shows_its_icon_only_while_online_with_an_advert_allowed(bool online, bool allowed, bool icon)
    {
        Start(online);
        var indicator = _world.World.CreateObject("Loading");
        var adsIcon = _world.World.CreateObject("Icon");
        List<AnimType>? raised = null;
        var button = Make<ButtonController>(b =>
        {
            b.Kind = ButtonController.ButtonType.Ads;
            b.AdsIcon = adsIcon;
            b.AdsDownload = indicator;
            b.SetButtonLogic(null, null, "ad_rewarded_poses", new FixedStatus(allowed));
            // Recording starts inside configure, while the object is still inactive, so that the
            // very first event is caught. That event is AdsNotAvailable even in the row that ends
            // with the icon shown.
            raised = Record(b.m_changeAdsState);
        });
        _world.RunFor(1.1f);

        Assert.True(_world.Network.IsLoopStarted);
        Assert.Equal(icon, adsIcon.ActiveSelf);
        Assert.Equal(!icon, indicator.ActiveSelf);
        Assert.Equal(AnimType.AdsNotAvailable, raised![0]);
        Assert.Equal(icon ? AnimType.AdsAvailable : AnimType.AdsNotAvailable, raised[^1]);
        // A lower bound, as the number of checks made in 1.1 seconds is not what is tested.
        Assert.True(raised.Count >= 3);
    }

    [Fact]
    public void A_settings_button_overwrites_its_saved_state_on_init_and_a_click_flips_and_saves_it()
    {
        _world.World.Container.Install(new SaveInstaller());
        // Saved as on, the opposite of the default passed to Init, so that the overwrite can be
        // seen.
        _world.Store.SetInt("Setting_3", 1);
        var changes = new List<(int, bool)>();
        Start();
        var events = _world.World.Container.Resolve<CoreUiEvents>();
        events.OnSettingsChanged += Changed;
        try
        {
            var button = Make<SettingsButton>(b =>
            {
                b.OnStateSprite = new Sprite(new Engine.Rendering.Texture2D(2, 2), new Rect(0, 0, 2, 2));
                b.OffStateSprite = new Sprite(new Engine.Rendering.Texture2D(2, 2), new Rect(0, 0, 2, 2));
            });

            // Init writes the default over the saved 1, picks the off sprite and raises (3,
            // false). The click then flips the state, saves 1 and raises (3, true).
            button.Init(3, defaultState: false);
            Assert.Equal(0, _world.Store.GetInt("Setting_3"));
            Assert.Same(button.OffStateSprite, button.Image!.Sprite);

            _world.Host.Click(OnButton.X, OnButton.Y);

            Assert.Equal("Setting_3", button.Key);
            Assert.Equal(1, _world.Store.GetInt("Setting_3"));
            Assert.True(button.SettingState);
            Assert.Same(button.OnStateSprite, button.Image!.Sprite);
            Assert.Equal([(3, false), (3, true)], changes);
        }
        finally
        {
            // Runs even when an assertion throws, so the handler never stays attached.
            events.OnSettingsChanged -= Changed;
        }

        void Changed(int setting, bool state) => changes.Add((setting, state));
    }

    [Fact]
    public void A_settings_button_without_a_saved_state_reads_off_with_a_warning_and_warns_about_missing_sprites()
    {
        _world.World.Container.Install(new SaveInstaller());
        // Init is not called here, so nothing writes a default and the key Setting_8 stays missing
        // from the store.
        var button = Make<SettingsButton>(b => b.SettingsType = 8);

        Assert.False(button.SettingState);
        Assert.True(_world.World.Log.Contains("No exists value with key Setting_8", LogLevel.Warning));

        // Missing sprites cost only a warning; the state still changes.
        button.SetState(true);
        Assert.True(_world.World.Log.Contains("No available one of state sprites OnStateSprite", LogLevel.Warning));
        Assert.True(button.SettingState);
    }

    public void Dispose() => _world.Dispose();

    private sealed class RecordingHandler : IButtonHandler
    {
        public List<object?> Args { get; } = [];

        /// <summary>
        /// The handler has to run the action itself. The test above counts one click in all, so the
        /// button does not run it a second time.
        /// </summary>
        public void Handle(Action? action, object? args)
        {
            Args.Add(args);
            action?.Invoke();
        }
    }

    /// <summary>
    /// Gives the same answer for each key, so a test controls permission without naming a
    /// placement.
    /// </summary>
    private sealed class FixedStatus(bool allowed) : IButtonStatus
    {
        public bool IsAllow(string key) => allowed;
    }
}
