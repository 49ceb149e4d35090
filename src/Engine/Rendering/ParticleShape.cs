namespace Engine.Rendering;

/// <summary>Where particles start and which way they go, in the particle system's own space (+Z forward).</summary>
public enum ParticleShape
{
    /// <summary>From the origin along +Z.</summary>
    Point,

    /// <summary>From a disc of the shape radius in the XY plane, spreading out from +Z by up to the shape angle.</summary>
    Cone,

    /// <summary>From inside a sphere of the shape radius, outwards.</summary>
    Sphere,

    /// <summary>From inside a box of the shape box size, along +Z.</summary>
    Box,
}
