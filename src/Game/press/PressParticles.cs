using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Press;

/// <summary>The particle systems of the press: bursts for contact, impact and rising, emitters for the held press's smoke.</summary>
internal static class PressParticles
{
    /// <summary>A one-shot burst of <paramref name="count"/> particles, simulated in world space so it stays where it was played.</summary>
    public static ParticleSystem Burst(World world, Transform parent, string name, Material material, Vector3 position, BurstLook look)
    {
        var system = Emitter(world, parent, name, material, position, look);
        system.Bursts = [new ParticleBurst(0f, look.Count)];
        return system;
    }

    /// <summary>An emitter that only emits when told to.</summary>
    public static ParticleSystem Emitter(World world, Transform parent, string name, Material material, Vector3 position, BurstLook look)
    {
        var go = world.CreateObject(name, parent);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Mathf.Euler(look.Direction);
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = look.Lifetime.Max;
        system.EmissionRate = 0f;
        system.StartLifetime = look.Lifetime;
        system.StartSpeed = look.Speed;
        system.StartSize = look.Size;
        system.StartColor = Color.White;
        system.Shape = look.Shape;
        system.ShapeAngle = look.Angle;
        system.ShapeRadius = look.Radius;
        system.GravityModifier = look.Gravity;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.6f, Color.White), (1f, new Color(1f, 1f, 1f, 0f)));
        system.SizeOverLifetime = LinearCurve.Linear(0.6f, 1.4f);
        system.MaxParticles = 256;
        system.Material = material;
        return system;
    }
}

/// <summary>How a press particle burst looks.</summary>
internal readonly record struct BurstLook(int Count, FloatRange Lifetime, FloatRange Speed, FloatRange Size, ParticleShape Shape, float Angle, float Radius, Vector3 Direction, float Gravity = 0f);
