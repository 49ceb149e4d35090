/*
 * Drives a girl on a GirlStage and checks how she moves: animator states, bone rotations, turning
 * by pointer drag, and the game signals that switch turning on or off. Inputs go through the
 * manager, the host's pointer or the world's signals, and take effect only when the host steps, so
 * the tests step or run the host before looking at an animated or dragged result.
 */
using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Girls;
using LacePress.Characters;
using LacePress.Game;

namespace Game.Tests.Characters;

public sealed class GirlMotionTests
{
    [Fact]
    public void Every_pose_trigger_of_the_catalogue_reaches_its_state()
    {
        using var stage = new GirlStage();
        var animator = stage.Build("Chloe").GetComponent<CharacterAnimator>()!.Animator!;
        Assert.Contains(stage.Girl.GetComponent<CharacterAnimator>(), stage.Manager.Animators);
        Assert.Equal(PoseLibrary.IdleState, animator.CurrentStateName);

        foreach (var pose in stage.Data.Catalogues.Poses.UnlimitedPoseAnimations.GetAllPoses())
        {
            // The animation key is the trigger and the pose id is the name of the state it must
            // lead to.
            stage.Manager.PlayAnimation(pose.animationKey);
            stage.Data.Host.Step();
            Assert.Equal(pose.id, animator.CurrentStateName);
            // One frame is shorter than the blend, so the new state is already current while the
            // transition still runs. The half second further down is long enough to finish it.
            Assert.True(animator.IsInTransition);
        }

        stage.Manager.PlayAnimation(PoseLibrary.IdleTrigger);
        stage.Data.Host.RunFor(0.5f);
        Assert.Equal(PoseLibrary.IdleState, animator.CurrentStateName);
        Assert.False(animator.IsInTransition);
        Assert.True(PoseLibrary.PoseIds.Count >= 16);
    }

    [Fact]
    public void A_pose_turns_the_bones_it_names()
    {
        using var stage = new GirlStage();
        var girl = stage.Build("Anna");
        var arm = BrassierePersonalization.FindDeepChild(girl.Transform, "Arm_R")!;
        var rest = arm.LocalRotation;

        stage.Manager.PlayAnimation("Pose_ArmsUp");
        stage.Data.Host.RunFor(1f);

        // For unit quaternions the dot product is the cosine of half the angle between them, so
        // below 0.7 means a turn of more than about 91 degrees. The absolute value is needed
        // because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(rest, arm.LocalRotation)) < 0.7f);
    }

    [Fact]
    public void Dragging_turns_the_girl_by_the_mouse_axis()
    {
        using var stage = new GirlStage(frameDelta: 0.02f);
        var girl = stage.Build("Bella");
        Assert.Equal(2.5f, stage.Manager.SpeedRotate);
        var host = stage.Data.Host;
        host.PointerDown(500, 900);
        host.Step();
        var before = girl.Transform.LocalEulerAngles.Y;

        // 10 pixels at the axis' 0.1 per pixel is one unit of "Mouse X".
        host.PointerMove(510, 900);
        host.Step();

        // Dragging right lowers the yaw by speed times axis, 2.5 * 1 degrees. Wrapping keeps the
        // expectation in the range of Euler angles: from 1 degree it would be 358.5.
        Assert.Equal(Mathf.Wrap360(before - 2.5f), girl.Transform.LocalEulerAngles.Y, 3);
        host.PointerUp(510, 900);
        host.Step();

        stage.Manager.IsRotate = false;
        host.PointerDown(510, 900);
        host.Step();
        host.PointerMove(600, 900);
        host.Step();
        // The second drag covers 90 pixels, which would turn her 22.5 degrees further if IsRotate
        // were not off.
        Assert.Equal(Mathf.Wrap360(before - 2.5f), girl.Transform.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void Starting_a_level_stops_the_turn_and_going_home_turns_the_set_round()
    {
        using var stage = new GirlStage();
        var signals = stage.World.Container.Resolve<GameSignals>();

        signals.RaiseStartLevel();
        Assert.False(stage.Manager.IsRotate);
        signals.RaiseGoHome();

        Assert.True(stage.Manager.IsRotate);
        Assert.Equal(180f, stage.Content.LocalEulerAngles.Y, 3);
    }

    [Fact]
    public void A_level_start_in_another_world_leaves_this_girl_turning()
    {
        using var here = new GirlStage();
        using var there = new GirlStage();

        // The signals are resolved from one world's container, so raising them must not reach the
        // manager of the other world.
        there.World.Container.Resolve<GameSignals>().RaiseStartLevel();

        Assert.False(there.Manager.IsRotate);
        Assert.True(here.Manager.IsRotate);
    }
}
