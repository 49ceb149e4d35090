using Engine.Rendering;

namespace Engine.Raylib.Gpu;

/// <summary>The GPU programs of the engine's shader names, compiled once the window exists.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    /// <summary>Bones a skinned mesh may have on the GPU; meshes with more are skinned on the CPU.</summary>
    public const int MaxBones = 128;

    private const string ShadowFromMain = "SHADOW_FROM_MAIN";

    private readonly Dictionary<string, ShaderProgram> _blits = new(StringComparer.Ordinal);

    public ShaderLibrary()
    {
        var maxBones = "MAX_BONES " + MaxBones;
        Toon = ShaderProgram.FromResources("toon", "mesh.vert", "toon.frag");
        ToonSkinned = ShaderProgram.FromResources("toon skinned", "mesh.vert", "toon.frag", "SKINNED", maxBones);
        ToonOneTexture = ShaderProgram.FromResources("toon one texture", "mesh.vert", "toon.frag", ShadowFromMain);
        ToonOneTextureSkinned = ShaderProgram.FromResources("toon one texture skinned", "mesh.vert", "toon.frag", ShadowFromMain, "SKINNED", maxBones);
        Unlit = ShaderProgram.FromResources("unlit", "mesh.vert", "unlit.frag");
        UnlitSkinned = ShaderProgram.FromResources("unlit skinned", "mesh.vert", "unlit.frag", "SKINNED", maxBones);
        BlitCopy = ShaderProgram.FromResources("blit", "blit.vert", "blit.frag");
        _blits[ShaderNames.BlitCopy] = BlitCopy;
        _blits[ShaderNames.Unlit] = BlitCopy;
    }

    public ShaderProgram Toon { get; }

    public ShaderProgram ToonSkinned { get; }

    /// <summary>The toon programs for materials whose shadow texture is their main texture: one texture sample a pixel instead of two.</summary>
    public ShaderProgram ToonOneTexture { get; }

    public ShaderProgram ToonOneTextureSkinned { get; }

    public ShaderProgram Unlit { get; }

    public ShaderProgram UnlitSkinned { get; }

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

    /// <summary>The program for a mesh; <paramref name="shadowIsMain"/> says the material's shadow texture is its main texture.</summary>
    public ShaderProgram ForMesh(string shaderName, bool skinned, bool shadowIsMain) => (IsLit(shaderName), shadowIsMain) switch
    {
        (true, true) => skinned ? ToonOneTextureSkinned : ToonOneTexture,
        (true, false) => skinned ? ToonSkinned : Toon,
        _ => skinned ? UnlitSkinned : Unlit,
    };

    public void Dispose()
    {
        foreach (var p in _blits.Values.Where(p => p != BlitCopy))
        {
            p.Dispose();
        }

        Toon.Dispose();
        ToonSkinned.Dispose();
        ToonOneTexture.Dispose();
        ToonOneTextureSkinned.Dispose();
        Unlit.Dispose();
        UnlitSkinned.Dispose();
        BlitCopy.Dispose();
    }
}
