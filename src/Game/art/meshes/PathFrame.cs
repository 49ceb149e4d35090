using System.Numerics;

namespace LacePress.Art.Meshes;

/// <summary>A point of a path with its unit tangent and two unit normals; <see cref="Side"/> = <see cref="Up"/> × <see cref="Tangent"/>.</summary>
public readonly record struct PathFrame(Vector3 Point, Vector3 Tangent, Vector3 Up, Vector3 Side);
