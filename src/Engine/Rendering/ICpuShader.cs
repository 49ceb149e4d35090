using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// The CPU reference of a shader, run per destination pixel by headless blits so their results can be tested.
/// <see cref="Shade"/> must depend on its fragment only: large blits shade several rows at once on worker threads.
/// </summary>
public interface ICpuShader
{
    Color Shade(in BlitFragment fragment);
}
