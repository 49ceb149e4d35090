using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Game.Tests.Services.Fixtures;
using LacePress.Debug;
using LacePress.Persistence;

namespace Game.Tests.Services.Debug;

public sealed class DebugCanvasTests : IDisposable
{
    private readonly ServiceWorld _world = new();
    private readonly List<string> _executed = [];
    /// <summary>
    /// Null until StartDebugRun has run, so tests may use it only after that call.
    /// </summary>
    private SaveData? _save;

    /// <summary>
    /// Looks the overlay up in the world's container and gives null when none is bound, which lets
    /// the same helper prove both creation and removal.
    /// </summary>
    private static DebugCanvas? Bound(ServiceWorld world) =>
        world.World.Container.TryResolve<DebugCanvas>(out var canvas) ? canvas : null;

    /// <summary>
    /// The platform must be installed in debug mode before the commands are registered, since
    /// registrations in a normal run are dropped. Commands with arguments are recorded with their
    /// first one, as in "SetValueLevel 5".
    /// </summary>
    private DebugCanvas StartDebugRun()
    {
        _world.InstallPlatform(debug: true);
        _save = _world.AddSaveData();
        foreach (var name in new[] { DebugCommands.NullScreenShotFinishLevel, DebugCommands.RegenerateLevel, DebugCommands.AddSubscriberFinishLevel, DebugCommands.SkipModule })
        {
            // Each pass of foreach has its own name variable, so every stored lambda records its
            // own command and not the last one.
            new CreativeMonoDebug(_world.World).CreativeInitDebug(name, () => _executed.Add(name));
        }

        foreach (var name in new[] { DebugCommands.SetValueLevel, DebugCommands.SetValueSubscriber, DebugCommands.SetCustomGirl, DebugCommands.SetCustomBackground })
        {
            new CreativeMonoDebug(_world.World).CreativeInitDebug(name, args => _executed.Add($"{name} {args[0]}"));
        }

        return Bound(_world)!;
    }

    [Fact]
    public void In_a_normal_run_the_overlay_is_gone_one_frame_after_it_was_created()
    {
        DebugMode.Install(_world.World, enabled: false);
        var overlay = Bound(_world);
        Assert.True(overlay.IsAlive());

        // The overlay is bound at first even in a normal run, and one frame is enough to destroy
        // and unbind it. The old reference is kept to test that it is dead.
        _world.Step();

        Assert.False(overlay.IsAlive());
        Assert.Null(Bound(_world));
    }

    [Fact]
    public void In_a_debug_run_the_overlay_stays_hidden_until_f1_and_its_buttons_run_the_commands()
    {
        var overlay = StartDebugRun();
        _save!.Level = 4;
        _world.Step(2);
        Assert.True(overlay.IsAlive());
        Assert.False(overlay.IsShown);

        _world.Host.PressKey(Key.F1);
        Assert.True(overlay.IsShown);
        // The point must hit the button that moves one level on: from level 4 it sends 5.
        // AddSubscriberFinishLevel is missing from the expected list, which sets this button apart
        // from SkipLevel.
        _world.Host.Click(540f, 80f);

        Assert.Equal([DebugCommands.NullScreenShotFinishLevel, "SetValueLevel 5", DebugCommands.RegenerateLevel], _executed);
    }

    [Fact]
    public void Skip_level_also_grants_the_subscribers_and_prev_level_stops_at_level_1()
    {
        var overlay = StartDebugRun();

        // The save still holds its starting level, 1, so there is no lower level to go to and no
        // command is sent.
        overlay.PrevLevel();
        Assert.Empty(_executed);

        overlay.SkipLevel();
        // SkipLevel asked for level 2, but the recorder did not store it. Setting 3 here makes
        // PrevLevel send 3 - 1 = 2, hence the same text twice in the expected list.
        _save!.Level = 3;
        overlay.PrevLevel();

        Assert.Equal(
            [DebugCommands.NullScreenShotFinishLevel, "SetValueLevel 2", DebugCommands.RegenerateLevel, DebugCommands.AddSubscriberFinishLevel, "SetValueLevel 2", DebugCommands.RegenerateLevel],
            _executed);
    }

    [Theory]
    [InlineData("abc")]
    [InlineData("0")]
    [InlineData("-4")]
    [InlineData("1.5")]
    public void A_typed_level_that_is_not_a_whole_number_from_1_is_refused_and_kept(string text)
    {
        var overlay = StartDebugRun();
        _save!.Level = 6;
        overlay.InLevel!.Text = text;

        overlay.SetLevel();

        Assert.Empty(_executed);
        Assert.Equal(6, _save.Level);
        // Refused text stays in the field, whereas an accepted value clears it.
        Assert.Equal(text, overlay.InLevel.Text);
        Assert.True(_world.World.Log.Contains("Debug: level", LogLevel.Warning));
    }

    [Fact]
    public void Typed_levels_and_subscribers_run_their_commands_and_clear_the_field()
    {
        var overlay = StartDebugRun();
        overlay.InLevel!.Text = "12";
        // 5000000000 is beyond the range of int, so the subscriber path has to carry a long all
        // the way to the command.
        overlay.InSub!.Text = "5000000000";

        overlay.SetLevel();
        overlay.SetInputSubscribers();

        Assert.Equal(["SetValueLevel 12", DebugCommands.RegenerateLevel, "SetValueSubscriber 5000000000", DebugCommands.RegenerateLevel], _executed);
        Assert.Equal(string.Empty, overlay.InLevel.Text);
        Assert.Equal(string.Empty, overlay.InSub.Text);
    }

    [Fact]
    public void The_steppers_do_not_go_below_1()
    {
        var overlay = StartDebugRun();

        // Both steppers start at 1, so these two calls send nothing. The background then goes 2,
        // 3, 2; the overlay keeps count itself, as the recorded commands change nothing.
        overlay.PrevGirl();
        overlay.PrevBackground();
        overlay.NextGirl();
        overlay.NextBackground();
        overlay.NextBackground();
        overlay.PrevBackground();

        Assert.Equal(["SetCustomGirl 2", "SetCustomBackground 2", "SetCustomBackground 3", "SetCustomBackground 2"], _executed);
    }

    [Fact]
    public void Mode_switches_flip_their_flag_tint_their_button_and_swap_the_steppers()
    {
        var overlay = StartDebugRun();
        Assert.True(overlay.ArrowLevel!.ActiveSelf);
        Assert.False(overlay.ArrowGirl!.ActiveSelf);

        overlay.EnableCustomMode();
        overlay.EnableAllContentMode();
        overlay.SetIndexBrassiere(2);

        Assert.True(overlay.IsCustomMode);
        Assert.Equal(overlay.On, overlay.CustomMode!.TargetGraphic!.Color);
        Assert.False(overlay.ArrowLevel.ActiveSelf);
        Assert.True(overlay.ArrowGirl.ActiveSelf);
        Assert.True(overlay.SetBrassiereGroup!.ActiveSelf);
        // Only the chosen index is tinted: button 2 turns cyan while button 0 stays white.
        Assert.Equal(DebugCanvas.Cyan, overlay.SetBrassiere[2].TargetGraphic!.Color);
        Assert.Equal(Engine.Mathematics.Color.White, overlay.SetBrassiere[0].TargetGraphic!.Color);

        overlay.EnableCustomMode();
        Assert.False(overlay.IsCustomMode);
        Assert.Equal(overlay.Off, overlay.CustomMode.TargetGraphic!.Color);
    }

    [Fact]
    public void The_tutorial_switch_flips_the_saved_debug_flag()
    {
        var overlay = StartDebugRun();

        overlay.SwitchTutorialState();
        // The saved flag means disabled, so the first switch sets it to true while the button
        // takes the Off colour.
        Assert.True(_save!.DebugTutorialDisabled);
        Assert.Equal(overlay.Off, overlay.TutorialButton!.TargetGraphic!.Color);

        overlay.SwitchTutorialState();
        Assert.False(_save.DebugTutorialDisabled);
    }

    [Fact]
    public void Tearing_down_unbinds_the_overlay_and_the_next_world_starts_with_every_mode_off()
    {
        var overlay = StartDebugRun();
        overlay.EnableCustomMode();
        overlay.SetIndexBrassiere(3);

        // Dispose runs here and again when the test class is disposed, so the world has to accept
        // a second call.
        _world.Dispose();
        using var next = new ServiceWorld();
        next.InstallPlatform(debug: true);
        var fresh = Bound(next)!;

        Assert.Null(Bound(_world));
        Assert.NotSame(overlay, fresh);
        Assert.False(fresh.IsCustomMode);
        // Index 3 was chosen in the old world; 0 here shows that the choice did not carry over.
        Assert.Equal(0, fresh.IndexSetBrassiere);
    }

    public void Dispose() => _world.Dispose();
}
