using Engine.Rendering;

namespace Engine.Raylib.Gpu;

/// <summary>The GPU programs of the engine's shader names: the blit copy once the window exists, each mesh program
/// variant when it is first drawn with.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>Bones a skinned mesh may have on the GPU; meshes with more are skinned on the CPU.</summary>
    public const int MaxBones = 128;

    private readonly Dictionary<(bool Lit, MeshTextures Textures, bool Skinned), ShaderProgram> _mesh = [];
    private readonly Dictionary<string, ShaderProgram> _blits = new(StringComparer.Ordinal);

    public ShaderLibrary()
    {
        BlitCopy = ShaderProgram.FromResources("blit", "blit.vert", "blit.frag");
        _blits[ShaderNames.BlitCopy] = BlitCopy;
        _blits[ShaderNames.Unlit] = BlitCopy;
    }

    public ShaderProgram BlitCopy { get; }

    /// <summary>Whether materials of this shader name are drawn with the toon program (the others are unlit).</summary>
    public static bool IsLit(string shaderName) => shaderName == ShaderNames.Toon;

    /// <summary>Whether the name has a program of its own (unknown names are drawn by the unlit fallback).</summary>
    public static bool IsKnownMeshShader(string shaderName) =>
        shaderName is ShaderNames.Toon or ShaderNames.Unlit or ShaderNames.UnlitColor or ShaderNames.Particle;

    /// <summary>Adds a GPU blit program for a shader name: a GLSL 330 fragment stage reading v_uv and _MainTex.</summary>
    public void RegisterBlit(string shaderName, string fragmentSource)
    {
        var program = ShaderProgram.FromSources("blit " + shaderName, ShaderProgram.ReadResource("blit.vert"), fragmentSource);
        if (_blits.Remove(shaderName, out var old) && old != BlitCopy)
        {
            old.Dispose();
        }

        _blits[shaderName] = program;
    }

    public ShaderProgram? Blit(string shaderName) => _blits.GetValueOrDefault(shaderName);

    /// <summary>
    /// The program for a mesh of <paramref name="shaderName"/>, compiled on first use: toon or unlit, skinned or not,
    /// and sampling what <paramref name="textures"/> says (the same pixels as sampling both textures, with less work).
    /// </summary>
    public ShaderProgram ForMesh(string shaderName, bool skinned, MeshTextures textures)
    {
        var lit = IsLit(shaderName);

        // The unlit programs read no shadow texture: sharing it changes nothing for them.
        var sampled = !lit && textures == MeshTextures.Shared ? MeshTextures.Separate : textures;
        var key = (lit, sampled, skinned);
        if (!_mesh.TryGetValue(key, out var program))
        {
            var defines = new List<string>();
            if (sampled == MeshTextures.Shared)
            {
                defines.Add("SHADOW_FROM_MAIN");
            }
            else if (sampled == MeshTextures.None)
            {
                defines.Add("NO_TEXTURE");
            }

            if (skinned)
            {
                defines.Add("SKINNED");
                defines.Add("MAX_BONES " + MaxBones);
            }

            var name = $"{(lit ? "toon" : "unlit")} {sampled} {(skinned ? "skinned" : "static")}";
            program = ShaderProgram.FromResources(name, "mesh.vert", lit ? "toon.frag" : "unlit.frag", [.. defines]);
            _mesh[key] = program;
        }

        return program;
    }

    public void Dispose()
    {
        foreach (var p in _blits.Values.Where(p => p != BlitCopy))
        {
            p.Dispose();
        }

        foreach (var p in _mesh.Values)
        {
            p.Dispose();
        }

        _mesh.Clear();
        BlitCopy.Dispose();
    }
}
