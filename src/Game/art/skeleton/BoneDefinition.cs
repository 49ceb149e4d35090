using System.Numerics;

namespace LacePress.Art.Skeleton;

/// <summary>One bone of the shared skeleton: its name, its parent's index (-1 for the root) and its rest position in character space.</summary>
public readonly record struct BoneDefinition(string Name, int Parent, Vector3 RestPosition);
