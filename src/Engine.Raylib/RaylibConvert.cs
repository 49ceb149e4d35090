using System.Numerics;
using EngineColor = Engine.Mathematics.Color;
using EngineColor32 = Engine.Mathematics.Color32;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Every conversion between engine and Raylib types, and the one place where the handedness changes.
/// <para>
/// The engine is left-handed, Y up, +Z forward (a camera looks along its +Z); OpenGL, and Raylib on top of it,
/// is right-handed with the camera looking along -Z. Meshes, transforms and lights stay in engine space all the
/// way to the GPU. The change of hands happens in the projection: the engine's camera projection already maps
/// its left-handed view space into GL's clip volume (w = +z, depth -1..1), so the engine's view-projection
/// matrix is the GL one and the picture equals what the engine's camera maths computes (screen ↔ world round
/// trips agree). Engine front faces wind clockwise as the viewer sees them, GL's counter-clockwise, so the
/// index order of every triangle is reversed when a mesh is uploaded (<see cref="GlTriangle"/>); GL's
/// back-face culling and gl_FrontFacing then mean what the engine means.
/// </para>
/// <para>
/// Engine matrices are System.Numerics row-vector matrices (p' = p * M). GLSL multiplies column vectors
/// (M * p), and Raylib's uniform setters hand a Matrix4x4's fields to GL as the GL matrix itself, so every matrix
/// is transposed on the way (<see cref="ToGl"/>).
/// </para>
/// <para>
/// Screen positions: the engine counts pixels from the bottom-left corner, Raylib from the top-left.
/// </para>
/// </summary>
public static class RaylibConvert
{
    public static RlColor ToRaylib(EngineColor c) => ToRaylib(c.ToColor32());

    public static RlColor ToRaylib(EngineColor32 c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A colour as a GLSL vec4 (linear 0..1 channels).</summary>
    public static Vector4 ToVector4(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>A row-vector engine matrix as the matrix Raylib's uniform setters expect.</summary>
    public static Matrix4x4 ToGl(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>The GL order of the three corners of an engine triangle (clockwise front to counter-clockwise front).</summary>
    public static (int A, int B, int C) GlTriangle(int a, int b, int c) => (a, c, b);

    /// <summary>Raylib's y (top-left origin) of an engine y (bottom-left origin).</summary>
    public static float ToRaylibY(float engineY, int screenHeight) => screenHeight - engineY;
}
