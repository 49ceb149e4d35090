using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Passes;

/// <summary>One submesh of one renderer with its material, as queued by the 3D pass.</summary>
internal readonly record struct DrawItem(
    Renderer Renderer,
    Mesh Mesh,
    int SubMesh,
    Material Material,
    Matrix4x4 Model,
    bool GpuSkinned,
    float Distance);
