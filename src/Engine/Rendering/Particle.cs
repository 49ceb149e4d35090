using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One live particle, in the system's simulation space (see <see cref="ParticleSystem.SimulationToWorld"/>).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Current colour: start colour times the colour over lifetime.</summary>
    public Color Color;
    public Color StartColor;

    /// <summary>Current size (edge of the camera-facing quad): start size times the size over lifetime.</summary>
    public float Size;
    public float StartSize;

    /// <summary>Rotation of the quad about the view axis, degrees.</summary>
    public float Rotation;

    /// <summary>Degrees per second.</summary>
    public float AngularVelocity;
    public float RemainingLifetime;
    public float StartLifetime;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => StartLifetime > 0f ? Math.Clamp(1f - (RemainingLifetime / StartLifetime), 0f, 1f) : 1f;
}
