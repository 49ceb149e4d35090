using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tests.Core;

namespace Engine.Tests.Routines;

/// <summary>One pass of the routines goes over those running when it began, frame after frame with one list kept for it.</summary>
public sealed class RoutinePassTests : IDisposable
{
    private readonly TestHost _host = new(frameDelta: 0.1f);
    private readonly Recorder _owner;

    public RoutinePassTests()
    {
        _owner = _host.Create<Recorder>("owner");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private long Frame => _host.World.Time.FrameCount;

    [Fact]
    public void A_routine_started_or_stopped_during_a_pass_takes_effect_from_the_next_frame()
    {
        var trace = new List<string>();
        Routine? stopped = null;
        IEnumerator Child(string name)
        {
            trace.Add($"{name} starts {Frame}");
            yield return null;
            trace.Add($"{name} resumes {Frame}");
        }

        IEnumerator Parent()
        {
            yield return null;
            // Started from inside the pass: it runs its first step now (a start runs it at once), its next one a frame later.
            _owner.StartRoutine(Child("child"));
            stopped!.Stop();
            yield return null;
            trace.Add($"parent ends {Frame}");
        }

        _owner.StartRoutine(Parent());
        stopped = _owner.StartRoutine(Child("stopped"));
        _host.Step(4);

        // Each frame the routines run in the order they were started.
        Assert.Equal(["stopped starts 1", "child starts 2", "parent ends 3", "child resumes 3"], trace);
        Assert.Equal(0, _host.World.Routines.Count);
    }
}
