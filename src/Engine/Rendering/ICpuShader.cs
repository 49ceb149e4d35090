using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>The CPU reference of a shader, run per destination pixel by headless blits so their results can be tested.</summary>
public interface ICpuShader
{
    Color Shade(in BlitFragment fragment);
}
