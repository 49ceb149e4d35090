namespace Engine.Rendering;

/// <summary>The shader names the engine and the backends agree on. A material with another name is drawn by the backend's fallback.</summary>
public static class ShaderNames
{
    /// <summary>Two-tone toon shading: "_Color" lit, "_ShadowColor" in shade, "_MainTex" and "_ShadowTex" multiply them.</summary>
    public const string Toon = "LacePress/Toon";

    /// <summary>"_MainTex" times "_Color", no lighting.</summary>
    public const string Unlit = "Unlit/Texture";

    /// <summary>A flat "_Color", no lighting.</summary>
    public const string UnlitColor = "Unlit/Color";

    /// <summary>Camera-facing particle quads: "_MainTex" times the particle colour times "_Color", alpha blended.</summary>
    public const string Particle = "Particles/Unlit";

    /// <summary>The blit used when no material is given: copies the source unchanged.</summary>
    public const string BlitCopy = "Hidden/BlitCopy";
}
