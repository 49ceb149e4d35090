/*
 * Builds the animator controller and clips that move the girls between an idle and their poses.
 * Controller adds the idle as the default state, then one state per entry of PoseIds, with its
 * clip from Clip. Still poses pass through Hold, which adds a breath, while moving ones such as
 * Wave or Jump list their own timed stills. All of them end in Keys, which turns a list of timed
 * PoseKeys into one rotation curve per bone. The stills start from Relaxed, and PoseKey.Set
 * changes the object it is called on, so shared stills are copied before they are altered.
 */
using Engine.Mathematics;
using Engine.Rendering;
using static LacePress.Art.Skeleton.HumanSkeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girls' animations: a breathing idle loop and the poses, each a looping clip of bone rotations that settles
/// into its still and breathes there (the twirl spins once, then holds). The controller cross-fades into a pose when
/// its trigger ("Pose_" + id) fires, and back to the idle on "Idle".
/// </summary>
public static class PoseLibrary
{
    public const string IdleState = "Idle";
    public const string IdleTrigger = "Idle";
    /// <summary>
    /// Keeps pose triggers apart from the idle's: "Wave" is the state and "Pose_Wave" the trigger
    /// that leads to it.
    /// </summary>
    public const string TriggerPrefix = "Pose_";
    public const float FadeSeconds = 0.3f;

    /// <summary>The pose ids, in the order of the pose catalogue and then the extra ones.</summary>
    public static readonly IReadOnlyList<string> PoseIds =
    [
        "HandOnHip", "OverShoulder", "ArmsUp", "HairFlip", "Wave", "Twirl", "HandsOnWaist", "Lean", "Kiss", "Peace",
        "Heart", "Stretch", "Jump", "Shy", "Think", "Salute", "Cheer",
    ];

    /// <summary>The animator controller every girl shares.</summary>
    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Girl poses");
        controller.AddState(IdleState, Idle());
        controller.DefaultState = IdleState;
        // An id in PoseIds that Clip does not know throws here, so a new pose needs both the list
        // entry and a case in Clip.
        foreach (var id in PoseIds)
        {
            controller.AddState(id, Clip(id));
            controller.AddAnyStateTransition(id, TriggerPrefix + id, FadeSeconds);
        }

        controller.AddAnyStateTransition(IdleState, IdleTrigger, FadeSeconds);
        return controller;
    }

    /// <summary>The relaxed stance the idle breathes in, and that poses start from: arms hanging loose, a soft hip.</summary>
    public static PoseKey Relaxed() => new PoseKey()
        .Both(ArmL, 4f, 0f, 24f)
        .Both(ForearmL, -16f, 8f, 4f)
        .Both(HandL, 0f, -14f, 6f)
        .Set(Hips, 0f, 0f, 1.5f)
        .Set(Spine, 0f, 0f, -1f)
        .Both(ThighL, 0f, 0f, 0.5f);

    /// <summary>Length of one idle cycle: she shifts her weight onto one leg and back, breathing three times.</summary>
    public const float IdleSeconds = 6f;

    /// <summary>
    /// The idle: a slow weight shift from hip to hip (the spine and head balance it, the legs keep the feet planted),
    /// three breaths that lift the chest and shoulders, and a small look about.
    /// </summary>
    public static AnimationClip Idle()
    {
        // 24 steps need 25 keys, 0.25 seconds apart, since the last key closes the loop. That
        // leaves eight steps for each of the three breaths.
        const int Steps = 24;
        var still = Relaxed();
        var keys = new (float, PoseKey)[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            // Each wave below completes a whole number of turns over t from 0 to 1, so the first
            // and last keys agree and the loop has no jump. A multiplier such as 2.5 would break
            // that.
            var shift = MathF.Sin(t * MathF.Tau);
            // Runs from 0 to 1 and back, never negative, so breathing only lifts from the resting
            // stance. It peaks at t = 1/6, 1/2 and 5/6.
            var breath = 0.5f - (0.5f * MathF.Cos(t * MathF.Tau * 3f));
            // The look stays small: a wider turn of the head flings the braid and the long locks off her shoulders.
            var look = MathF.Sin((t * MathF.Tau) + 0.9f);
            var nod = MathF.Sin(t * MathF.Tau * 2f);
            // Set replaces a bone's rotation, so the constants here (1.5, -1, 4, 24, 0.5) repeat
            // Relaxed and must change with it. The roll cancels out: at shift = 1, hips 5.5, spine
            // -3.5 and chest -1.5 add up to 0.5, the same as at shift 0. Hips plus left thigh
            // likewise stay at 2, which keeps the leg upright. Max bends one knee at a time.
            keys[i] = (t * IdleSeconds, still.Copy()
                .Set(Hips, 0f, 3f * shift, 1.5f + (4f * shift))
                .Set(Spine, 0f, -1.5f * shift, -1f - (2.5f * shift))
                .Set(Chest, -3f * breath, 0f, -1.5f * shift)
                .Set(Head, (1.5f * nod) - breath, 3f * look, -2f * shift)
                .Set(ShoulderL, 0f, 0f, -1.5f * breath)
                .Set(ShoulderR, 0f, 0f, 1.5f * breath)
                .Set(ArmL, 4f + (2f * shift), 0f, 24f - (2f * shift) - breath)
                .Set(ArmR, 4f - (2f * shift), 0f, -24f - (2f * shift) + breath)
                .Set(ThighL, 0f, 0f, 0.5f - (4f * shift))
                .Set(ThighR, 0f, 0f, -0.5f - (4f * shift))
                .Set(ShinL, 3f * MathF.Max(0f, -shift), 0f, 0f)
                .Set(ShinR, 3f * MathF.Max(0f, shift), 0f, 0f));
        }

        return Keys(IdleState, true, keys);
    }

    /// <summary>
    /// Makes a new clip for a pose id; anything else throws, including "Idle", which has its own
    /// method.
    /// </summary>
    public static AnimationClip Clip(string id)
    {
        var relaxed = Relaxed();
        // Bones a case does not set keep their relaxed rotation. Right takes left-side values and
        // negates y and z, so HairFlip's Right(ArmL, -10, 0, -118) stores (-10, 0, 118) on the
        // right arm, which raises it.
        return id switch
        {
            "HandOnHip" => Hold(id, relaxed.Copy().Set(ArmL, 18f, 0f, 2f).Set(ForearmL, -8f, 25f, 95f).Set(HandL, 0f, 0f, -20f)
                .Set(Hips, 0f, -6f, 5f).Set(Spine, 0f, 0f, -3f).Set(Head, 0f, 6f, 6f)),
            "HandsOnWaist" => Hold(id, relaxed.Copy().Both(ArmL, 18f, 0f, 2f).Both(ForearmL, -8f, 25f, 95f).Both(HandL, 0f, 0f, -20f)
                .Set(Head, 0f, 0f, -5f).Set(Hips, 0f, 0f, -3f)),
            "OverShoulder" => Hold(id, relaxed.Copy().Set(Hips, 0f, -40f, 0f).Set(Spine, 0f, -12f, 0f).Set(Chest, 0f, -10f, 0f)
                .Set(Head, 0f, 50f, -6f).Set(ArmR, 0f, 0f, -22f).Set(ThighR, -8f, 0f, 0f).Set(ShinR, 14f, 0f, 0f)),
            "ArmsUp" => Hold(id, relaxed.Copy().Both(ArmL, 0f, 0f, -128f).Both(ForearmL, 0f, 0f, -18f).Both(HandL, 0f, 0f, -10f)
                .Set(Head, -10f, 0f, 0f).Set(Chest, -4f, 0f, 0f)),
            "HairFlip" => Hold(id, relaxed.Copy().Right(ArmL, -10f, 0f, -118f).Right(ForearmL, -40f, 0f, -95f)
                .Set(Head, 0f, -10f, -10f).Set(Hips, 0f, 0f, -5f).Set(Spine, 0f, 0f, 4f)),
            "Wave" => Wave(relaxed),
            "Twirl" => Twirl(relaxed),
            "Lean" => Hold(id, relaxed.Copy().Set(Hips, 0f, 0f, 8f).Set(Spine, 0f, 0f, -7f).Set(Chest, 0f, 0f, -6f).Set(Head, 0f, 0f, 8f)
                .Set(ArmL, 0f, 0f, 6f).Right(ArmL, 0f, 0f, 4f).Set(ThighR, 0f, 0f, -6f).Set(ShinR, 18f, 0f, 0f)),
            "Kiss" => Kiss(relaxed),
            "Peace" => Hold(id, relaxed.Copy().Right(ArmL, -35f, 0f, -35f).Right(ForearmL, -125f, 0f, 10f).Right(HandL, 0f, 0f, 10f)
                .Set(Head, 0f, -6f, -9f).Set(Hips, 0f, 0f, 4f)),
            "Heart" => Hold(id, relaxed.Copy().Both(ArmL, -50f, 0f, 10f).Both(ForearmL, -70f, 0f, 55f).Both(HandL, 0f, 0f, 20f)
                .Set(Head, 0f, 0f, 7f).Set(Chest, -3f, 0f, 0f)),
            "Stretch" => Hold(id, relaxed.Copy().Both(ArmL, 0f, 0f, -150f).Both(ForearmL, 0f, 0f, -10f).Set(Spine, 0f, 0f, 7f)
                .Set(Chest, 0f, 0f, 7f).Set(Head, -6f, 0f, 5f).Set(Hips, 0f, 0f, -4f)),
            "Jump" => Jump(relaxed),
            "Shy" => Hold(id, relaxed.Copy().Both(ArmL, -22f, 0f, 24f).Both(ForearmL, -45f, 0f, 62f).Set(Head, 14f, 8f, 10f)
                .Set(ThighL, 0f, 0f, -4f).Set(ShinL, 12f, 0f, 0f)),
            "Think" => Hold(id, relaxed.Copy().Right(ArmL, -30f, 0f, 10f).Right(ForearmL, -135f, 0f, 12f).Set(ArmL, -20f, 0f, 30f)
                .Set(ForearmL, -70f, 0f, 60f).Set(Head, 4f, -12f, -8f)),
            "Salute" => Hold(id, relaxed.Copy().Right(ArmL, -15f, 0f, -85f).Right(ForearmL, 0f, 0f, -110f).Right(HandL, 0f, 0f, 15f)
                .Set(Head, -4f, 0f, 0f).Set(Chest, -3f, 0f, 0f)),
            "Cheer" => Cheer(relaxed),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "No such pose."),
        };
    }

    /// <summary>
    /// Turns one still into a 3.2 second loop that moves only the chest and head, reaching the
    /// breath at 1.6 seconds.
    /// </summary>
    private static AnimationClip Hold(string id, PoseKey pose)
    {
        var breathIn = pose.Copy();
        foreach (var bone in new[] { Chest, Head })
        {
            // A bone the pose leaves out reads as zero, its rest rotation. For HandOnHip the chest
            // goes from 0 to (-1.5, 1.5, 0) and the head from (0, 6, 6) to (-1.5, 7.5, 6).
            var r = pose.Bones.GetValueOrDefault(bone);
            breathIn.Set(bone, r.X - 1.5f, r.Y + 1.5f, r.Z);
        }

        return Loop(id, 3.2f, pose, breathIn);
    }

    private static AnimationClip Wave(PoseKey relaxed)
    {
        // The forearm swings 20 degrees to each side of its middle angle of 78, and the clip ends
        // on the still it began with so the waves join up.
        var up = relaxed.Copy().Right(ArmL, -10f, 0f, -78f).Right(ForearmL, 0f, 0f, -78f).Set(Head, 0f, 0f, -6f).Set(Hips, 0f, 0f, 3f);
        var left = up.Copy().Right(ForearmL, 0f, 0f, -58f);
        var right = up.Copy().Right(ForearmL, 0f, 0f, -98f);
        return Keys("Wave", true, (0f, up), (0.25f, left), (0.5f, right), (0.75f, left), (1f, up));
    }

    private static AnimationClip Kiss(PoseKey relaxed)
    {
        // Both stills are built from the relaxed stance, not from each other, so the bent wrist
        // and lifted chest belong to the blown kiss alone.
        var atLips = relaxed.Copy().Right(ArmL, -55f, 0f, -5f).Right(ForearmL, -125f, 0f, 25f).Set(Head, 0f, -5f, 8f);
        var blown = relaxed.Copy().Right(ArmL, -75f, 0f, -25f).Right(ForearmL, -30f, 0f, 10f).Right(HandL, 0f, 0f, -25f).Set(Head, 0f, -5f, 8f).Set(Chest, -3f, 0f, 0f);
        // Equal neighbouring keys are holds: at the lips until 0.6, the hand moves out by 1.1,
        // stays until 2.2 and is back at 2.8, where the loop restarts.
        return Keys("Kiss", true, (0f, atLips), (0.6f, atLips), (1.1f, blown), (2.2f, blown), (2.8f, atLips));
    }

    private static AnimationClip Twirl(PoseKey relaxed)
    {
        var open = relaxed.Copy().Both(ArmL, 0f, 0f, -48f).Both(ForearmL, 0f, 0f, -10f);
        var finish = open.Copy().Set(ThighR, -10f, 0f, 0f).Set(ShinR, 35f, 0f, 0f).Set(Head, 0f, 0f, 8f);
        // The turn is cut into steps of about 120 degrees because a rotation does not record how
        // many turns led to it: 0 and 359 are only one degree apart, so those two keys alone would
        // show almost no spin. With copies the still, leaving open unturned for the other keys.
        // The last key returns the hips to their relaxed angle, one degree of turn further on.
        return Keys(
            "Twirl",
            false,
            (0f, open),
            (0.35f, open.With(Hips, 0f, 120f, 0f)),
            (0.7f, open.With(Hips, 0f, 240f, 0f)),
            (1.05f, open.With(Hips, 0f, 359f, 0f)),
            (1.4f, finish));
    }

    private static AnimationClip Jump(PoseKey relaxed)
    {
        var crouch = relaxed.Copy().Both(ThighL, -35f, 0f, 0f).Both(ShinL, 55f, 0f, 0f).Both(FootL, -15f, 0f, 0f).Set(Spine, 10f, 0f, 0f)
            .Both(ArmL, 20f, 0f, 20f);
        var air = relaxed.Copy().Both(ThighL, -10f, 0f, 4f).Both(ShinL, 62f, 0f, 0f).Both(FootL, 25f, 0f, 0f).Both(ArmL, 0f, 0f, -115f)
            .Both(ForearmL, 0f, 0f, -15f).Set(Head, -8f, 0f, 0f);
        // The loop begins and ends in the air still, with the crouch as a dip at 0.5 seconds; from
        // 0.9 to 2.4 the still is held. Only bone rotations are keyed, so the clip itself does not
        // move her upwards.
        return Keys("Jump", true, (0f, air), (0.5f, crouch), (0.9f, air), (2.4f, air));
    }

    private static AnimationClip Cheer(PoseKey relaxed)
    {
        var up = relaxed.Copy().Right(ArmL, 0f, 0f, -150f).Right(ForearmL, 0f, 0f, -15f).Set(ArmL, 10f, 0f, 5f).Set(ForearmL, -10f, 25f, 95f)
            .Set(Head, -8f, 0f, -4f).Set(Hips, 0f, 0f, 4f);
        var pump = up.Copy().Right(ForearmL, 0f, 0f, -45f);
        // Two pumps of the right forearm, between 15 and 45 degrees in steps of 0.3 seconds, then
        // a rest with the arm up from 1.2 to 2.4 before the next round.
        return Keys("Cheer", true, (0f, up), (0.3f, pump), (0.6f, up), (0.9f, pump), (1.2f, up), (2.4f, up));
    }

    /// <summary>
    /// Repeating the still as the last key makes the end of the loop match its start.
    /// </summary>
    private static AnimationClip Loop(string name, float seconds, PoseKey still, PoseKey breathIn) =>
        Keys(name, true, (0f, still), (seconds / 2f, breathIn), (seconds, still));

    /// <summary>
    /// Keys must come in order of time, because the last one sets the clip's length, and there must
    /// be at least one, or reading it throws.
    /// </summary>
    private static AnimationClip Keys(string name, bool loop, params (float Time, PoseKey Pose)[] keys)
    {
        var clip = new AnimationClip(name, loop);
        // Gathers the bones named in any key, so each curve covers all the key times. A bone no
        // key names gets no curve.
        var bones = keys.SelectMany(static k => k.Pose.Bones.Keys).Distinct(StringComparer.Ordinal).ToList();
        foreach (var bone in bones)
        {
            // A key that leaves a bone out counts as zero for it, not as a gap. In Kiss the chest
            // is set only in the blown still, so it goes 0, 0, -3, -3, 0 over the five keys.
            clip.SetCurve(bone, new RotationCurve([.. keys.Select(k => (k.Time, Mathf.Euler(k.Pose.Bones.GetValueOrDefault(bone))))]));
        }

        clip.Length = keys[^1].Time;
        return clip;
    }
}
