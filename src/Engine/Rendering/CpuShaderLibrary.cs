using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>CPU reference shaders by shader name, used by headless blits. Holds a plain copy under the unlit and blit-copy names.</summary>
public sealed class CpuShaderLibrary
{
    private readonly Dictionary<string, ICpuShader> _shaders = new(StringComparer.Ordinal);
    private readonly CopyShader _copy = new();

    public CpuShaderLibrary()
    {
        Register(ShaderNames.BlitCopy, _copy);
        Register(ShaderNames.Unlit, _copy);
    }

    /// <summary>Registers (or replaces) the reference of a shader.</summary>
    public void Register(string shaderName, ICpuShader shader)
    {
        ArgumentNullException.ThrowIfNull(shaderName);
        ArgumentNullException.ThrowIfNull(shader);
        _shaders[shaderName] = shader;
    }

    public void Register(string shaderName, Func<BlitFragment, Color> shade) => Register(shaderName, new DelegateShader(shade));

    public bool Contains(string shaderName) => _shaders.ContainsKey(shaderName);

    public bool TryGet(string shaderName, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ICpuShader? shader) =>
        _shaders.TryGetValue(shaderName, out shader);

    /// <summary>Whether the shader is the built-in plain copy (so a same-size blit can copy pixels directly).</summary>
    internal bool IsPlainCopy(ICpuShader shader) => ReferenceEquals(shader, _copy);

    private sealed class CopyShader : ICpuShader
    {
        public Color Shade(in BlitFragment fragment) => fragment.SampleSource();
    }

    private sealed class DelegateShader(Func<BlitFragment, Color> shade) : ICpuShader
    {
        public Color Shade(in BlitFragment fragment) => shade(fragment);
    }
}
