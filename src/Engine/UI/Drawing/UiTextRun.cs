using System.Numerics;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A piece of one line of text in one colour and style. <see cref="Position"/> is the screen position (pixels,
/// bottom-left origin) of the run's top-left corner; the run extends <see cref="Width"/> to the right and
/// <see cref="LineHeight"/> down, both in pixels, before <see cref="Rotation"/> (degrees, counter-clockwise, about
/// the position) is applied. <see cref="FontSize"/> is in pixels. When <see cref="Underlay"/> has alpha, the run is
/// first drawn in that colour shifted by <see cref="UnderlayOffset"/> pixels (x right, y up).
/// </summary>
public readonly record struct UiTextRun(
    string Text,
    Vector2 Position,
    float FontSize,
    Color Color,
    bool Bold,
    float Width,
    float LineHeight,
    float Rotation,
    Color Underlay,
    Vector2 UnderlayOffset);
