using Engine.Mathematics;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>
/// The skin compositing pass "Hidden/CombineRenderTextures": the base ("_MainTex") with the overlay layer
/// ("_BlendTex") laid over it by the layer's alpha, so where the layer is transparent black the base shows
/// unchanged. <see cref="Shade"/> is the reference the headless device runs; <see cref="FragmentSource"/> is
/// the same pass for the GPU, registered by the window host under <see cref="Name"/>.
/// </summary>
public sealed class CombineShader : ICpuShader
{
    public const string Name = "Hidden/CombineRenderTextures";

    /// <summary>GLSL 330 fragment stage of the pass (reads v_uv, "_MainTex" and "_BlendTex").</summary>
    public const string FragmentSource = """
        #version 330
        in vec2 v_uv;
        uniform sampler2D _MainTex;
        uniform sampler2D _BlendTex;
        out vec4 fragColor;
        void main()
        {
            vec4 base = texture(_MainTex, v_uv);
            vec4 layer = texture(_BlendTex, v_uv);
            fragColor = vec4(mix(base.rgb, layer.rgb, layer.a), layer.a + (base.a * (1.0 - layer.a)));
        }
        """;

    /// <summary>Makes the headless reference of the pass available to <paramref name="shaders"/>.</summary>
    public static void Register(CpuShaderLibrary shaders)
    {
        ArgumentNullException.ThrowIfNull(shaders);
        if (!shaders.Contains(Name))
        {
            shaders.Register(Name, new CombineShader());
        }
    }

    public Color Shade(in BlitFragment fragment)
    {
        var baseColor = fragment.SampleSource();
        var layer = fragment.SampleMaterialTexture(Material.BlendTextureProperty);
        var a = layer.A;
        return new Color(
            baseColor.R + ((layer.R - baseColor.R) * a),
            baseColor.G + ((layer.G - baseColor.G) * a),
            baseColor.B + ((layer.B - baseColor.B) * a),
            a + (baseColor.A * (1f - a)));
    }
}
