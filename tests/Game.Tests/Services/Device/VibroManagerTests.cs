/*
 * Checks that the vibration switch decides whether feedback reaches the desktop haptics, which
 * count each effect played. The constructor installs the platform and keeps its haptics, so tests
 * call the manager or a Vibrator component and then read the counters. One test uses a world
 * without a platform to cover missing haptics.
 */
using Game.Tests.Services.Fixtures;
using LacePress.Device;
using LacePress.Platform;

namespace Game.Tests.Services.Device;

public sealed class VibroManagerTests : IDisposable
{
    private readonly ServiceWorld _world = new();
    private readonly DesktopHaptics _haptics;

    public VibroManagerTests()
    {
        _haptics = _world.InstallPlatform().Haptics;
    }

    /// <summary>
    /// Plays one selection plus every value of both feedback enums, 9 effects in total. A new enum
    /// value changes the total expected below.
    /// </summary>
    private void PlayEveryFeedback()
    {
        _world.Vibro.Selection();
        foreach (var impact in Enum.GetValues<ImpactFeedback>())
        {
            _world.Vibro.Impact(impact);
        }

        foreach (var notification in Enum.GetValues<NotificationFeedback>())
        {
            _world.Vibro.Notification(notification);
        }
    }

    [Fact]
    public void The_switch_starts_off_and_nothing_plays_until_it_is_switched_on()
    {
        Assert.False(_world.Vibro.IsActive);
        PlayEveryFeedback();
        Assert.Equal(0, _haptics.TotalCount);

        _world.Vibro.ChangeState(true);
        PlayEveryFeedback();

        // 9 and not 18: calls made while the switch was off are dropped, not kept for later.
        Assert.Equal(9, _haptics.TotalCount);
        Assert.Equal(1, _haptics.SelectionCount);
        Assert.Equal(1, _haptics.ImpactCount(ImpactFeedback.Rigid));
        Assert.Equal(1, _haptics.NotificationCount(NotificationFeedback.Error));
        Assert.Equal(HapticEffect.For(NotificationFeedback.Error), _haptics.LastEffect);
    }

    [Fact]
    public void Switching_off_silences_even_a_vibrator_button_until_a_new_one_is_created()
    {
        // Adding a Vibrator switches vibration on, so the switch must be turned off after this
        // line. The second component below turns it on again.
        var first = _world.World.CreateObject("Buttons").AddComponent<Vibrator>();
        _world.Vibro.ChangeState(false);

        first.ImpactHeavy();
        first.NotificationSuccess();
        Assert.Equal(0, _haptics.TotalCount);

        var second = _world.World.CreateObject("More buttons").AddComponent<Vibrator>();
        second.ImpactMedium();

        Assert.True(_world.Vibro.IsActive);
        Assert.Equal(1, _haptics.ImpactCount(ImpactFeedback.Medium));
    }

    [Fact]
    public void Without_haptics_the_switch_cannot_be_switched_on()
    {
        // No platform is installed in this world, so there are no haptics and ChangeState(true)
        // has no effect.
        using var bare = new ServiceWorld();
        var vibro = VibroManager.Of(bare.World);

        vibro.ChangeState(true);

        Assert.False(vibro.IsSupport());
        Assert.False(vibro.IsActive);
    }

    public void Dispose() => _world.Dispose();
}
