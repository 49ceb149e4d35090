/*
 * Checks the enter, stay and exit callbacks that physics steps send to both objects of a contact.
 * Recorded adds a TriggerRecorder that writes to the shared _events list; StepEvents clears that
 * list, runs a frame of one fixed step and returns what was written. Tests therefore place
 * colliders, step, change something and step again, and each result holds only the events of its
 * own step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly PhysicsScene _scene = new();
    private readonly List<string> _events = [];

    public enum Removal
    {
        DisableCollider,
        DeactivateObject,
        DeactivateParent,
        DestroyObject,
        DestroyCollider,
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Enter_then_stay_every_step_then_exit_reach_both_objects()
    {
        var head = Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        var piece = Recorded(_scene.Box("piece", Away));

        Assert.Equal([], StepEvents());
        // Unit cubes touch up to a centre distance of 1, so 0.9 makes contact; moving the head to
        // -0.2 below widens it to 1.1 and ends it.
        piece.Transform.Position = new Vector3(0.9f, 0, 0);
        Assert.Equal(["head enter piece", "piece enter head"], StepEvents());
        Assert.Equal(["head stay piece", "piece stay head"], StepEvents());
        Assert.Equal(["head stay piece", "piece stay head"], StepEvents());
        head.Transform.Position = new Vector3(-0.2f, 0, 0);
        Assert.Equal(["head exit piece", "piece exit head"], StepEvents());
        Assert.Equal([], StepEvents());
    }

    [Fact]
    public void Each_fixed_step_of_a_frame_reports_once()
    {
        Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        Recorded(_scene.Box("piece", Vector3.Zero));

        // _events is read directly here, because StepEvents would run a frame of just one step.
        _scene.World.Frame(PhysicsScene.Step * 3);

        Assert.Equal(
            ["head enter piece", "piece enter head", "head stay piece", "piece stay head", "head stay piece", "piece stay head"],
            _events);
    }

    /// <summary>
    /// The flags say whether the next step still sees the contact, and whether the removed piece's
    /// own recorder hears the exit. It does when only the collider goes, since the object and its
    /// recorder stay live.
    /// </summary>
    [Theory]
    // Destroying takes effect at the end of the frame, so that frame's step still sees the contact.
    [InlineData(Removal.DisableCollider, false, true)]
    [InlineData(Removal.DeactivateObject, false, false)]
    [InlineData(Removal.DeactivateParent, false, false)]
    [InlineData(Removal.DestroyObject, true, false)]
    [InlineData(Removal.DestroyCollider, true, true)]
    public void Removing_a_collider_ends_its_contacts(Removal removal, bool deferred, bool ownObjectIsTold)
    {
        Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        var holder = _scene.World.CreateObject("holder");
        var piece = Recorded(_scene.Box("piece", Vector3.Zero, parent: holder.Transform));
        // This step makes the contact that the removal is to end; its enter events are dropped.
        StepEvents();

        switch (removal)
        {
            case Removal.DisableCollider:
                piece.Enabled = false;
                break;
            case Removal.DeactivateObject:
                piece.GameObject.SetActive(false);
                break;
            case Removal.DeactivateParent:
                holder.SetActive(false);
                break;
            case Removal.DestroyObject:
                _scene.World.Destroy(piece.GameObject);
                break;
            default:
                _scene.World.Destroy(piece);
                break;
        }

        List<string> expected = deferred ? ["head stay piece", "piece stay head"] : [];
        expected.AddRange(ownObjectIsTold ? ["head exit piece", "piece exit head"] : ["head exit piece"]);
        // Two steps are joined because a deferred removal reports its exit only in the second. The
        // third step shows that the exit is not repeated.
        Assert.Equal(expected, [.. StepEvents(), .. StepEvents()]);
        Assert.Equal([], StepEvents());
    }

    [Fact]
    public void Collider_enabled_again_enters_again()
    {
        Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        var piece = Recorded(_scene.Box("piece", Vector3.Zero));
        StepEvents();

        piece.Enabled = false;
        // This step ends the contact, so the next one reports enter and not stay.
        StepEvents();
        piece.Enabled = true;

        Assert.Equal(["head enter piece", "piece enter head"], StepEvents());
    }

    [Fact]
    public void Contacts_need_a_trigger_and_two_objects()
    {
        Recorded(_scene.Box("solid", Vector3.Zero));
        Recorded(_scene.Box("other solid", new Vector3(0.5f, 0, 0)));
        var piece = Recorded(_scene.Box("piece", new Vector3(0, 5, 0)));
        // The trigger sits on the same object as the piece's solid box and overlaps it, which must
        // not count. The two solids overlap each other too, but neither is a trigger.
        var ownTrigger = piece.AddComponent<BoxCollider>();
        ownTrigger.IsTrigger = true;

        Assert.Equal([], StepEvents());

        // Centred at y = 5 with a height of 20, the trigger now spans -5 to 15 and reaches both
        // solids.
        ownTrigger.Size = new Vector3(1, 20, 1);
        Assert.Equal(
            ["solid enter piece", "piece enter solid", "other solid enter piece", "piece enter other solid"],
            StepEvents());
    }

    [Fact]
    public void Turned_trigger_whose_world_box_overlaps_reports_no_contact()
    {
        var head = Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        // Turned by 45 degrees, the head reaches 0.707 along X and Y. The piece's near corner at
        // (0.7, 0.7) is inside the world box but beyond the slanted face, where x + y = 0.707. At
        // 0.8 that corner is (0.3, 0.3), whose sum of 0.6 is inside.
        head.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
        var piece = Recorded(_scene.Box("piece", new Vector3(1.2f, 1.2f, 0)));

        Assert.True(head.Bounds.Intersects(piece.Bounds));
        Assert.Equal([], StepEvents());
        piece.Transform.Position = new Vector3(0.8f, 0.8f, 0);
        Assert.Equal(["head enter piece", "piece enter head"], StepEvents());
    }

    [Fact]
    public void Failing_handler_is_logged_and_the_others_are_still_told()
    {
        var head = Recorded(_scene.Box("head", Vector3.Zero, trigger: true));
        head.GetComponent<TriggerRecorder>()!.Throws = true;
        Recorded(_scene.Box("piece", Vector3.Zero));
        Recorded(_scene.Box("second", new Vector3(0.5f, 0, 0)));

        // The head throws on both contacts, yet its partner is told each time. "piece" and
        // "second" overlap but are both solid, so they report nothing.
        Assert.Equal(["head enter piece", "piece enter head", "head enter second", "second enter head"], StepEvents());
        Assert.True(_scene.World.Log.Contains("Exception in TriggerRecorder.OnTriggerEnter on 'head'", LogLevel.Error));
    }

    [Fact]
    public void Disabled_handler_is_not_told()
    {
        // Only the recorder is disabled; the collider still makes the contact, so the piece hears
        // of it.
        Recorded(_scene.Box("head", Vector3.Zero, trigger: true)).GetComponent<TriggerRecorder>()!.Enabled = false;
        Recorded(_scene.Box("piece", Vector3.Zero));

        Assert.Equal(["piece enter head"], StepEvents());
    }

    [Fact]
    public void Steps_allocate_nothing_once_warm()
    {
        for (var i = 0; i < 200; i++)
        {
            // Integer division lays the 200 boxes out in 10 rows of 20.
            _scene.Box($"piece {i}", new Vector3(i % 20, 0, i / 20)).AddComponent<ContactCounter>();
        }

        var sweeper = _scene.Box("sweeper", Vector3.Zero, new Vector3(1.5f, 1, 1.5f), trigger: true);
        var counter = sweeper.AddComponent<ContactCounter>();
        var physics = _scene.Physics;
        void Sweep()
        {
            for (var s = 0; s < 400; s++)
            {
                // x runs from 0 to 9.5 twice per row, and the integer division s / 40 moves on one
                // row every 40 steps.
                sweeper.Transform.Position = new Vector3(s % 20 * 0.5f, 0, s / 40);
                // The step is called directly to keep the rest of a frame out of the measurement.
                physics.OnFixedStep();
            }
        }

        // The first sweep lets one-time allocations happen, so that the second, over the same
        // path, can be held to zero.
        Sweep();
        var contactsBefore = counter.Calls;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Sweep();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without contacts in the measured sweep, zero bytes would prove nothing.
        Assert.True(counter.Calls > contactsBefore);
        Assert.Equal(0, allocated);
    }

    private T Recorded<T>(T collider)
        where T : Collider
    {
        collider.AddComponent<TriggerRecorder>().Events = _events;
        return collider;
    }

    private List<string> StepEvents()
    {
        _events.Clear();
        _scene.Frame();
        // A copy is returned because the next call clears the shared list.
        return [.. _events];
    }

    /// <summary>
    /// Counts calls instead of recording them, as building event strings would itself allocate.
    /// </summary>
    private sealed class ContactCounter : Behaviour, ITriggerHandler
    {
        public int Calls { get; private set; }

        public void OnTriggerEnter(Collider other) => Calls++;

        public void OnTriggerStay(Collider other) => Calls++;

        public void OnTriggerExit(Collider other) => Calls++;
    }
}
