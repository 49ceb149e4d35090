/*
 * Covers the registry of named debug commands and the parsing of numbers typed into the debug
 * overlay. CreativeMonoDebug stores an action under a name, and DebugSignals.CreativeExecuteDebug
 * runs it by that name, with or without arguments. Both take effect only while a debug platform is
 * installed and its world has not been torn down. The last two theories call DebugNumberInput
 * directly and need no platform.
 */
using Engine.Diagnostics;
using Game.Tests.Services.Fixtures;
using LacePress.Debug;

namespace Game.Tests.Services.Debug;

public sealed class DebugCommandTests : IDisposable
{
    private readonly ServiceWorld _world = new();

    [Fact]
    public void In_a_normal_run_registering_and_executing_commands_changes_nothing()
    {
        var platform = _world.InstallPlatform(debug: false);
        var runs = 0;

        new CreativeMonoDebug(_world.World).CreativeInitDebug("RegenerateLevel", () => runs++);
        _world.DebugSignals.CreativeExecuteDebug("RegenerateLevel");
        // An unknown name logs a warning in a debug run, but here it must stay silent, which the
        // check on the log entries confirms.
        _world.DebugSignals.CreativeExecuteDebug("Unknown");

        Assert.False(DebugMode.IsEnabledIn(_world.World));
        Assert.False(platform.DebugManager.IsConnected);
        Assert.Empty(platform.DebugManager.DictionaryActionDebugs);
        Assert.Equal(0, runs);
        Assert.DoesNotContain(_world.World.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_debug_run_stores_commands_by_name_and_runs_them_with_or_without_arguments()
    {
        var platform = _world.InstallPlatform(debug: true);
        var calls = new List<string>();

        new CreativeMonoDebug(_world.World).CreativeInitDebug("SkipModule", () => calls.Add("first"));
        // Registering a name again replaces the earlier action. Three registrations therefore
        // leave two entries, and only "second" is recorded.
        new CreativeMonoDebug(_world.World).CreativeInitDebug("SkipModule", () => calls.Add("second"));
        new CreativeMonoDebug(_world.World).CreativeInitDebug("SetValueLevel", args => calls.Add($"level {args[0]}"));
        _world.DebugSignals.CreativeExecuteDebug("SkipModule");
        _world.DebugSignals.CreativeExecuteDebug("SetValueLevel", [12]);
        // Running a command that expects arguments without any adds no entry, so "level 12" stays
        // the last call.
        _world.DebugSignals.CreativeExecuteDebug("SetValueLevel");

        Assert.True(DebugMode.IsEnabledIn(_world.World));
        Assert.Equal(2, platform.DebugManager.DictionaryActionDebugs.Count);
        Assert.Equal(["second", "level 12"], calls);
    }

    [Fact]
    public void Executing_an_unknown_name_in_a_debug_run_logs_the_warning()
    {
        _world.InstallPlatform(debug: true);

        _world.DebugSignals.CreativeExecuteDebug("NoSuchCommand");

        Assert.True(_world.World.Log.Contains(
            "<color=red>Not found debug name code NoSuchCommand in dictionary creative debug manager</color>", LogLevel.Warning));
    }

    [Fact]
    public void A_failing_command_is_logged_and_the_game_goes_on()
    {
        _world.InstallPlatform(debug: true);
        // The argument arrives as an object holding a string, so the cast to long throws
        // InvalidCastException. The registry must catch it and log an error, or the execute call
        // below would fail the test.
        new CreativeMonoDebug(_world.World).CreativeInitDebug("SetValueSubscriber", args => _ = (long)args[0]);

        _world.DebugSignals.CreativeExecuteDebug("SetValueSubscriber", ["many"]);

        Assert.True(_world.World.Log.Contains("Debug command SetValueSubscriber failed", LogLevel.Error));
    }

    [Fact]
    public void Tearing_the_world_down_disconnects_the_registry()
    {
        var platform = _world.InstallPlatform(debug: true);
        var runs = 0;
        // Torn down before registering, so both the registration and the execution meet a
        // disconnected registry. The platform reference is taken earlier so that its state can
        // still be read.
        _world.Dispose();

        new CreativeMonoDebug(_world.World).CreativeInitDebug("RegenerateLevel", () => runs++);
        _world.DebugSignals.CreativeExecuteDebug("RegenerateLevel");

        Assert.False(platform.DebugManager.IsConnected);
        Assert.Equal(0, runs);
    }

    /// <summary>
    /// Surrounding spaces are accepted, while signs below 1, fractions, words and values beyond
    /// int, such as 99999999999, are refused. A refused text leaves the parsed level at 0.
    /// </summary>
    [Theory]
    [InlineData("7", true, 7)]
    [InlineData(" 12 ", true, 12)]
    [InlineData("1", true, 1)]
    [InlineData("0", false, 0)]
    [InlineData("-3", false, 0)]
    [InlineData("2.5", false, 0)]
    [InlineData("ten", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("99999999999", false, 0)]
    public void Typed_levels_must_be_whole_numbers_from_1(string text, bool accepted, int level)
    {
        Assert.Equal(accepted, DebugNumberInput.TryParseLevel(text, out var parsed, out var refusal));
        Assert.Equal(level, parsed);
        // The refusal text is empty exactly when the input is accepted, and it is never null.
        Assert.Equal(accepted, refusal.Length == 0);
    }

    /// <summary>
    /// Unlike the level parser, a refused "-1" still comes out as -1, so callers must go by the
    /// returned bool and not by the value. Exponent notation such as "1e3" is refused with 0.
    /// </summary>
    [Theory]
    [InlineData("0", true, 0L)]
    [InlineData("5000000000", true, 5000000000L)]
    [InlineData("-1", false, -1L)]
    [InlineData("1e3", false, 0L)]
    public void Typed_subscriber_counts_must_be_whole_and_not_negative(string text, bool accepted, long value)
    {
        Assert.Equal(accepted, DebugNumberInput.TryParseSubscribers(text, out var parsed, out _));
        Assert.Equal(value, parsed);
    }

    public void Dispose() => _world.Dispose();
}
