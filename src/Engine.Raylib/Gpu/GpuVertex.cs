/*
 * Fixes the byte layout that GpuMesh fills and describes to GL.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Gpu;

/// <summary>One interleaved vertex as the mesh shaders read it (attribute locations 0..5 in mesh.vert).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct GpuVertex
{
    /// <summary>
    /// Offsets must follow the field order and sizes below: Position's three floats take 12 bytes,
    /// so Normal starts at 12, and the last field ends at 52 + 16 = 68.
    /// </summary>
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int UvOffset = 24;
    public const int ColorOffset = 32;
    public const int BoneIndexOffset = 36;
    public const int BoneWeightOffset = 52;

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;
    public Vector4 BoneIndices;
    public Vector4 BoneWeights;

    public static int Stride => Marshal.SizeOf<GpuVertex>();
}
