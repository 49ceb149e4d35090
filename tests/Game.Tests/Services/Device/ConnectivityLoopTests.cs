using System.Diagnostics;
using Engine.Diagnostics;
using Game.Tests.Services.Fixtures;
using LacePress.Platform;

namespace Game.Tests.Services.Device;

public sealed class ConnectivityLoopTests : IDisposable
{
    private readonly ServiceWorld _world = new();

    // Real network answers arrive between frames; keep stepping until the loop has seen them. The clock only bounds
    // a broken run, it decides nothing.
    private void StepUntilProbed(int probes)
    {
        var watch = Stopwatch.StartNew();
        while (_world.Network.CompletedProbes < probes)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the probe never finished");
            _world.Step();
            Thread.Sleep(1);
        }
    }

    // The server notes a request on a pool thread that may run after the probe has given up; wait for it.
    private static IReadOnlyList<string> ReceivedRequests(LocalHttpServer server)
    {
        var watch = Stopwatch.StartNew();
        while (server.RequestLines.Count == 0)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the server never received the probe");
            Thread.Sleep(1);
        }

        return server.RequestLines;
    }

    /// <summary>
    /// Only 200 counts as online: another success such as 204, a redirect, a server error, silence
    /// and a dropped connection are all offline.
    /// </summary>
    public static TheoryData<ServerReply, int, bool> Replies => new()
    {
        { ServerReply.Status, 200, true },
        { ServerReply.Status, 500, false },
        { ServerReply.Status, 302, false },
        { ServerReply.Status, 204, false },
        { ServerReply.Silent, 0, false },
        { ServerReply.CloseConnection, 0, false },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_loop_is_online_only_when_the_address_answers_200_to_a_head_request(ServerReply reply, int status, bool online)
    {
        using var server = new LocalHttpServer(reply, status);
        // Only the silent server is meant to hit the timeout; the others get time to answer on a busy machine.
        var timeout = reply == ServerReply.Silent ? 2f : 10f;
        _world.InstallPlatform(connectivity: new ConnectivitySettings { ProbeAddress = server.Address.ToString(), TimeoutSeconds = timeout, MinimumIntervalSeconds = 60f });
        _world.Network.IsNetworkAvailable = !online;

        _world.Network.CheckConnection();
        StepUntilProbed(1);

        Assert.Equal(online, _world.Network.IsNetworkAvailable);
        // A dropped connection may be retried by the HTTP stack, but never with anything other than HEAD, and a redirect is
        // never followed. A probe that gives up on a silent server may do so before its request went out on a busy
        // machine, so there only what arrived is checked.
        var requests = reply == ServerReply.Silent ? server.RequestLines : ReceivedRequests(server);
        Assert.All(requests, line => Assert.Equal("HEAD /probe HTTP/1.1", line));
    }

    [Fact]
    public void The_flag_stays_false_until_the_loop_is_started()
    {
        _world.InstallPlatform();
        _world.RunFor(2f);

        Assert.False(_world.Network.IsLoopStarted);
        Assert.False(_world.Network.IsNetworkAvailable);
    }

    [Fact]
    public void Without_a_probe_address_the_game_counts_as_online()
    {
        _world.InstallPlatform();

        _world.Network.CheckConnection();
        _world.Step(2);

        Assert.True(_world.Network.IsNetworkAvailable);
    }

    [Fact]
    public void Probes_never_follow_each_other_closer_than_the_minimum_interval_and_the_loop_starts_once()
    {
        var probe = new ScriptedProbe(_world, online: true);
        _world.InstallPlatform(connectivity: new ConnectivitySettings { MinimumIntervalSeconds = 2f }, probe: probe);

        _world.Network.CheckConnection();
        _world.Network.CheckConnection();
        _world.RunFor(11f);

        Assert.InRange(probe.CallTimes.Count, 5, 6);
        foreach (var (earlier, later) in probe.CallTimes.Zip(probe.CallTimes.Skip(1)))
        {
            Assert.True(later - earlier >= 2f - 1e-3f, $"probes {earlier} and {later} are too close");
        }
    }

    [Fact]
    public void An_unreachable_device_is_offline_after_one_second_without_probing()
    {
        var probe = new ScriptedProbe(_world, online: true);
        _world.InstallPlatform(connectivity: new ConnectivitySettings { MinimumIntervalSeconds = 0f }, probe: probe, reachability: new FixedReachability(false));
        _world.Network.IsNetworkAvailable = true;

        _world.Network.CheckConnection();
        _world.RunFor(0.9f);
        Assert.Equal(0, _world.Network.CompletedProbes);
        _world.RunFor(0.2f);

        Assert.Equal(1, _world.Network.CompletedProbes);
        Assert.False(_world.Network.IsNetworkAvailable);
        Assert.Empty(probe.CallTimes);
    }

    [Fact]
    public void The_loop_stops_with_the_game_and_cancels_the_probe_in_flight()
    {
        var probe = new ScriptedProbe(_world, online: null);
        _world.InstallPlatform(probe: probe);
        _world.Network.CheckConnection();
        _world.Step(2);
        Assert.Single(probe.CallTimes);

        _world.Dispose();

        Assert.True(probe.LastToken.IsCancellationRequested);
        Assert.False(_world.Network.IsLoopStarted);
        Assert.False(_world.Network.IsNetworkAvailable);
    }

    [Fact]
    public void An_error_counts_as_offline_and_the_loop_goes_on_at_its_interval()
    {
        var probe = new ScriptedProbe(_world, online: true) { Throws = true };
        _world.InstallPlatform(connectivity: new ConnectivitySettings { MinimumIntervalSeconds = 2f }, probe: probe);
        _world.Network.IsNetworkAvailable = true;

        _world.Network.CheckConnection();
        _world.RunFor(5f);

        Assert.False(_world.Network.IsNetworkAvailable);
        Assert.Equal(3, probe.CallTimes.Count);
        foreach (var (earlier, later) in probe.CallTimes.Zip(probe.CallTimes.Skip(1)))
        {
            Assert.True(later - earlier >= 2f - 1e-3f, $"probes {earlier} and {later} are too close");
        }

        Assert.True(_world.World.Log.Contains("Connectivity check failed, counted as offline", LogLevel.Warning));

        // Once the probe answers again, so does the flag.
        probe.Throws = false;
        _world.RunFor(2.1f);
        Assert.True(_world.Network.IsNetworkAvailable);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>A probe that answers at once (or never, for null) and records when it was asked.</summary>
    private sealed class ScriptedProbe(ServiceWorld world, bool? online) : IConnectivityProbe
    {
        public List<float> CallTimes { get; } = [];

        public CancellationToken LastToken { get; private set; }

        public bool Throws { get; set; }

        public Task<bool> ProbeAsync(CancellationToken cancellation)
        {
            CallTimes.Add(world.World.Time.UnscaledTime);
            LastToken = cancellation;
            if (Throws)
            {
                throw new InvalidOperationException("probe broke");
            }

            return online is { } answer ? Task.FromResult(answer) : new TaskCompletionSource<bool>().Task;
        }
    }
}
