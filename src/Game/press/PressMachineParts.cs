/*
 * Builds the press under the table: a static frame with a wheel, and a PressUp object that holds
 * the head. The head carries its trigger collider, the TriggerPress logic and the particle effects
 * of both press modes. Build returns the head together with PressUp, and TriggerPress also gets
 * PressUp and the wheel as its decor parts. The effect components choose between the modes
 * themselves when they awake, by the dynamic click flag.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace LacePress.Press;

/// <summary>The press machine: its frame and wheel, the rising upper part and the head with its trigger and effects.</summary>
internal static class PressMachineParts
{
    public static (TriggerPress Head, GameObject Up) Build(World world, Transform table, PressSetArt art, PressZone zone)
    {
        var machine = world.CreateObject("PressMachine", table);
        machine.Transform.LocalPosition = PressLayout.ZonePosition;
        var column = PressSetArt.Box("Column", new Vector3(0.12f, 1.9f, 0.16f), 0.05f);
        // The columns are 1.9 high and placed at half that, 0.95, while the beam sits at 1.9 to
        // join their tops.
        PressSetArt.Visual(world, machine.Transform, "ColumnLeft", column, art.Frame, new Vector3(-0.5f, 0.95f, 0.12f));
        PressSetArt.Visual(world, machine.Transform, "ColumnRight", column, art.Frame, new Vector3(0.5f, 0.95f, 0.12f));
        PressSetArt.Visual(world, machine.Transform, "Beam", PressSetArt.Box("Beam", new Vector3(1.2f, 0.18f, 0.24f), 0.07f), art.Frame, new Vector3(0f, 1.9f, 0.12f));
        var wheel = PressSetArt.Visual(world, machine.Transform, "Wheel", PressSetArt.Cylinder("Wheel", 0.16f, 0.05f, 0.02f), art.Accent, new Vector3(0.62f, 1.55f, 0.12f));
        // A quarter turn about Z lays the wheel's upright axis along X, so it faces sideways
        // beside the right column.
        wheel.Transform.LocalRotation = Mathf.Euler(new Vector3(0f, 0f, 90f));

        // An extra parent between machine and head, so the upper part can be moved as a whole
        // without changing the head's own local position.
        var up = world.CreateObject("PressUp", machine.Transform);
        var headObject = world.CreateObject("PressHead", up.Transform);
        headObject.Transform.LocalPosition = new Vector3(0f, PressLayout.HeadRestHeight, 0f);
        headObject.Layer = PressLayers.Press;
        PressSetArt.Visual(world, headObject.Transform, "Plate", PressSetArt.Cylinder("PlateUp", 0.3f, 0.08f, 0.025f), art.Metal, Vector3.Zero);
        PressSetArt.Visual(world, headObject.Transform, "Rod", PressSetArt.Cylinder("Rod", 0.07f, 1.6f, 0.02f), art.Accent, new Vector3(0f, 0.08f, 0f));
        var trigger = headObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // With a height of 0.3 the trigger spans -0.05 to 0.25 around the head's origin, so it
        // reaches slightly below the plate and meets a piece just before the plate does.
        trigger.Center = new Vector3(0f, 0.1f, 0f);
        trigger.Size = new Vector3(0.55f, 0.3f, 0.55f);

        var head = headObject.AddComponent<TriggerPress>();
        head.PressZone = zone;
        head.DecorPressUp = up;
        head.DecorPressWheel = wheel;
        head.Speed = 1.6f;
        // The curve starts flat and ends with slope 2, which gives t squared: halfway through the
        // time the head has covered only a quarter of the way.
        head.AnimationCurvePress = EaseIn();
        AddEffects(world, headObject.Transform, art);
        return (head, up);
    }

    /// <summary>Slow at the top, fast at the bottom: the press closes with a thump.</summary>
    public static AnimationCurve EaseIn() => new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f));

    /// <summary>
    /// Fills the head with the particles of both modes. They are children of the head because
    /// PressEffect finds a copy's particles by their place in the hierarchy when the head is
    /// cloned.
    /// </summary>
    private static void AddEffects(World world, Transform head, PressSetArt art)
    {
        var contact = PressParticles.Burst(world, head, "ContactPuff", art.Dust, new Vector3(0f, -0.02f, 0f),
            new BurstLook(16, new FloatRange(0.25f, 0.45f), new FloatRange(0.5f, 1.1f), new FloatRange(0.05f, 0.1f), ParticleShape.Sphere, 0f, 0.25f, Vector3.Zero));
        var impact = PressParticles.Burst(world, head, "ImpactDust", art.Dust, new Vector3(0f, -0.05f, 0f),
            new BurstLook(28, new FloatRange(0.5f, 0.9f), new FloatRange(0.8f, 1.6f), new FloatRange(0.08f, 0.16f), ParticleShape.Cone, 85f, 0.3f, new Vector3(-90f, 0f, 0f), -0.2f));
        var rise = PressParticles.Burst(world, head, "RiseSparkles", art.Sparkle, new Vector3(0f, 0.05f, 0f),
            new BurstLook(22, new FloatRange(0.5f, 1f), new FloatRange(0.6f, 1.3f), new FloatRange(0.03f, 0.07f), ParticleShape.Cone, 40f, 0.2f, new Vector3(-90f, 0f, 0f), 0.3f));
        var effect = head.GameObject.AddComponent<PressEffect>();
        // PressEffect looks configs up by Index, not by list position, so the order here is free
        // but each index must match its constant. Impact and rise get detached from the head
        // during play; contact keeps moving with it.
        effect.PressEffectConfigs =
        [
            new PressEffectConfig { Index = PressEffect.ImpactEffect, Particles = [impact] },
            new PressEffectConfig { Index = PressEffect.ContactEffect, Particles = [contact] },
            new PressEffectConfig { Index = PressEffect.RiseEffect, Particles = [rise] },
        ];

        // The shared look has a burst count of 0, because this smoke is emitted on demand through
        // SmokeInputController. Each emitter below overrides only the direction.
        var smokeLook = new BurstLook(0, new FloatRange(0.4f, 0.7f), new FloatRange(0.3f, 0.7f), new FloatRange(0.06f, 0.12f), ParticleShape.Cone, 60f, 0.05f, new Vector3(0f, 0f, 0f));
        var smoke = head.GameObject.AddComponent<SmokeInputController>();
        // Three emitters sit 0.3 from the centre, the plate's radius, each turned to blow
        // outwards: 180 degrees towards the camera side, -90 to the left and 90 to the right.
        smoke.BorderParticles =
        [
            PressParticles.Emitter(world, head, "SmokeFront", art.Smoke, new Vector3(0f, 0.02f, -0.3f), smokeLook with { Direction = new Vector3(0f, 180f, 0f) }),
            PressParticles.Emitter(world, head, "SmokeLeft", art.Smoke, new Vector3(-0.3f, 0.02f, 0f), smokeLook with { Direction = new Vector3(0f, -90f, 0f) }),
            PressParticles.Emitter(world, head, "SmokeRight", art.Smoke, new Vector3(0.3f, 0.02f, 0f), smokeLook with { Direction = new Vector3(0f, 90f, 0f) }),
        ];
        smoke.EndParticle = PressParticles.Burst(world, head, "SmokeEnd", art.Smoke, Vector3.Zero,
            new BurstLook(30, new FloatRange(0.5f, 0.9f), new FloatRange(0.8f, 1.5f), new FloatRange(0.1f, 0.18f), ParticleShape.Cone, 85f, 0.3f, new Vector3(-90f, 0f, 0f)));
        var dynamicEffect = head.GameObject.AddComponent<PressEffectDynamic>();
        // Without this link PressEffectDynamic ignores progress and completion, and the held press
        // makes no smoke.
        dynamicEffect.SmokeInputController = smoke;
    }
}
