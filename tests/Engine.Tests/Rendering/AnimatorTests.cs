/*
 * Checks how an Animator turns a trigger, an exit time or a direct Play call into a current state
 * and bone rotations. The constructor builds a small bone tree and a two-state controller, and
 * xUnit makes a new instance for each test, so every test starts from the same rig. Tests act on
 * the animator, advance the scene in 0.02 s frames, then read state names, events and rotations.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private static readonly Quaternion Raised = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private readonly RenderScene _scene = new();
    private readonly Animator _animator;
    private readonly Transform _arm;
    private readonly Transform _head;

    // A girl whose "Arm" (two levels down) is raised by the "Wave" pose, which also tilts the "Head";
    // "Idle" moves only the arm, so the head goes back to its rest pose there.
    public AnimatorTests()
    {
        _animator = _scene.Create<Animator>("Girl");
        var spine = _scene.Node("Spine", _animator.Transform);
        _arm = _scene.Node("Arm", spine);
        _head = _scene.Node("Head", spine);
        // The rest rotation must differ from identity, so that the head back at rest (0.3 rad) can
        // be told from the head posed by Wave (0).
        _head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);

        var idle = new AnimationClip("Idle", loop: true).SetCurve("Arm", RotationCurve.Constant(Quaternion.Identity));
        var wave = new AnimationClip("Wave")
            .SetCurve("Arm", RotationCurve.Constant(Raised))
            .SetCurve("Head", RotationCurve.Constant(Quaternion.Identity));
        wave.Length = 1f;
        var controller = new AnimatorController("Girl");
        controller.AddState("Idle", idle);
        controller.AddState("Wave", wave);
        // The 0.2 s fade lasts ten frames of 0.02 s; the exit fade below lasts five.
        controller.AddAnyStateTransition("Wave", "Wave", 0.2f);
        controller.AddExitTransition("Wave", "Idle", 1f, 0.1f);
        _animator.Controller = controller;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_trigger_cross_fades_to_its_state_and_reaches_the_clip_pose()
    {
        _scene.Step(3);
        Assert.Equal("Idle", _animator.CurrentStateName);

        _animator.SetTrigger("Wave");
        _scene.Step();
        Assert.Equal("Wave", _animator.CurrentStateName);
        Assert.True(_animator.IsInTransition);
        Assert.False(_animator.IsTriggerSet("Wave"));

        // Five of the ten fade frames give a weight of 0.5, halfway from 0° to 90°. The frame that
        // started the fade does not count towards it.
        _scene.Step(5);
        Assert.Equal(45f, AngleDegrees(_arm.LocalRotation), 1);

        _scene.Step(5);
        Assert.False(_animator.IsInTransition);
        Assert.Equal(90f, AngleDegrees(_arm.LocalRotation), 3);
        Assert.Equal(0f, AngleDegrees(_head.LocalRotation), 3);
    }

    [Fact]
    public void A_state_leaves_at_its_exit_time_and_bones_it_does_not_move_return_to_rest()
    {
        var rest = _head.LocalRotation;
        var entered = new List<string>();
        // Subscribed before the first step, so that entering Idle at the start is recorded too.
        _animator.StateEntered += entered.Add;
        _scene.Step();

        _animator.SetTrigger("Wave");
        // Wave reaches its exit time after 1 s and fades out over 0.1 s, so 1.5 s ends well inside
        // Idle.
        _scene.Host.RunFor(1.5f);

        Assert.Equal(["Idle", "Wave", "Idle"], entered);
        Assert.Equal(0f, AngleDegrees(_arm.LocalRotation), 3);
        Assert.Equal(0f, AngleDegrees(Quaternion.Inverse(rest) * _head.LocalRotation), 3);
    }

    [Fact]
    public void Play_switches_at_once_and_a_reset_trigger_does_not_fire()
    {
        _scene.Step();
        _animator.Play("Wave", 0.5f);
        _scene.Step();
        // The full 90° after a single frame shows that Play does not fade. That frame can add 0.02
        // to the start time of 0.5, which the range allows for.
        Assert.Equal(90f, AngleDegrees(_arm.LocalRotation), 3);
        Assert.InRange(_animator.NormalizedTime, 0.5f, 0.53f);

        _animator.Play("Idle");
        _animator.SetTrigger("Wave");
        _animator.ResetTrigger("Wave");
        _scene.Step(3);
        Assert.Equal("Idle", _animator.CurrentStateName);
    }

    [Fact]
    public void Unknown_triggers_and_states_are_logged_and_ignored()
    {
        _scene.Step();

        _animator.SetTrigger("Dance");
        _animator.Play("Dance");
        _scene.Step();

        Assert.Equal("Idle", _animator.CurrentStateName);
        Assert.True(_scene.World.Log.Contains("has no trigger 'Dance'", LogLevel.Warning));
        Assert.True(_scene.World.Log.Contains("has no state 'Dance'", LogLevel.Warning));
    }

    /// <summary>
    /// The angle comes from W = cos(angle / 2): for 90°, W is 0.7071. Abs is needed because q and
    /// -q are the same rotation, and the clamp keeps a W rounded above 1 from giving NaN.
    /// </summary>
    private static float AngleDegrees(Quaternion q) => 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Normalize(q).W), 0f, 1f)) * 180f / MathF.PI;
}
