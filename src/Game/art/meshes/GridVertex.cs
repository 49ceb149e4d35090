using System.Numerics;
using Engine.Mathematics;

namespace LacePress.Art.Meshes;

/// <summary>One point of a parametric surface: where it is, its texture coordinate and optionally its colour.</summary>
public readonly record struct GridVertex(Vector3 Position, Vector2 Uv, Color? Color = null);
