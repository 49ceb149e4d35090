using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A graphic under a screen point: the object hit, its graphic and the canvas it belongs to.</summary>
public sealed record UiRaycastResult(GameObject GameObject, Graphic Graphic, Canvas? Canvas, Vector2 ScreenPosition);
