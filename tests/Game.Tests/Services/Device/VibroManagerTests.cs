/*
 * Checks the static switch in VibroManager that decides whether feedback reaches DesktopHaptics,
 * which counts what was played. Tests set the switch with ChangeState or by adding a Vibrator
 * component, play feedback and compare the counts.
 */
using DarkVibro;
using Game.Tests.Services.Fixtures;
using LacePress.Platform;

namespace Game.Tests.Services.Device;

[Collection(GameStaticsCollection.Name)]
public sealed class VibroManagerTests : IDisposable
{
    private readonly ServiceWorld _world = new();
    private readonly DesktopHaptics _haptics;

    public VibroManagerTests()
    {
        _haptics = _world.InstallPlatform().Haptics;
    }

    private static void PlayEveryFeedback()
    {
        VibroManager.Selection();
        foreach (var impact in Enum.GetValues<ImpactFeedback>())
        {
            VibroManager.Impact(impact);
        }

        foreach (var notification in Enum.GetValues<NotificationFeedback>())
        {
            VibroManager.Notification(notification);
        }
    }

    [Fact]
    public void The_switch_starts_off_and_nothing_plays_until_it_is_switched_on()
    {
        Assert.False(VibroManager.IsActive);
        PlayEveryFeedback();
        Assert.Equal(0, _haptics.TotalCount);

        VibroManager.ChangeState(true);
        PlayEveryFeedback();

        // One selection plus one play for each value of the two enums makes 9, so a new enum value
        // changes this total. Notifications are played last, in ascending order of value, which
        // makes Error the last effect.
        Assert.Equal(9, _haptics.TotalCount);
        Assert.Equal(1, _haptics.SelectionCount);
        Assert.Equal(1, _haptics.ImpactCount(ImpactFeedback.Rigid));
        Assert.Equal(1, _haptics.NotificationCount(NotificationFeedback.Error));
        Assert.Equal(HapticEffect.For(NotificationFeedback.Error), _haptics.LastEffect);
    }

    [Fact]
    public void Switching_off_silences_even_a_vibrator_button_until_a_new_one_is_created()
    {
        var first = _world.World.CreateObject("Buttons").AddComponent<Vibrator>();
        // Adding a Vibrator switches vibration on, so switching off has to come after it.
        VibroManager.ChangeState(false);

        first.ImpactHeavy();
        first.NotificationSuccess();
        Assert.Equal(0, _haptics.TotalCount);

        var second = _world.World.CreateObject("More buttons").AddComponent<Vibrator>();
        second.ImpactMedium();

        Assert.True(VibroManager.IsActive);
        Assert.Equal(1, _haptics.ImpactCount(ImpactFeedback.Medium));
    }

    [Fact]
    public void Without_haptics_the_switch_cannot_be_switched_on()
    {
        // Disposing the world takes the haptics away from VibroManager, which leaves
        // ChangeState(true) without effect.
        _world.Dispose();

        VibroManager.ChangeState(true);

        Assert.False(VibroManager.IsSupport());
        Assert.False(VibroManager.IsActive);
    }

    public void Dispose() => _world.Dispose();
}
