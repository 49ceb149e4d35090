using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// One vertex of UI geometry. In a <see cref="UiMeshBuilder"/> the position is in the graphic's local units; in a
/// <see cref="UiDrawList"/> it is in screen pixels with the origin at the bottom-left. UVs have (0, 0) at the
/// bottom-left of the texture (its row 0). The colour is straight (not premultiplied) alpha.
/// </summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color);
