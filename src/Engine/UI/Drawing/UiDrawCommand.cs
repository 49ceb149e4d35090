using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

public enum UiDrawCommandKind
{
    /// <summary>Triangles: <see cref="UiDrawCommand.Count"/> indices from <see cref="UiDrawCommand.Start"/> in <see cref="UiDrawList.Indices"/>.</summary>
    Mesh,

    /// <summary>Text: <see cref="UiDrawCommand.Count"/> runs from <see cref="UiDrawCommand.Start"/> in <see cref="UiDrawList.TextRuns"/>.</summary>
    Text,

    /// <summary>Clip what follows to <see cref="UiDrawCommand.Scissor"/> (already intersected with the enclosing clip).</summary>
    PushScissor,

    /// <summary>Return to the enclosing clip: <see cref="UiDrawCommand.Scissor"/> when <see cref="UiDrawCommand.HasScissor"/>, else none.</summary>
    PopScissor,
}

/// <summary>
/// One step of the UI draw pass. <see cref="Texture"/> null means plain colour (a white texture).
/// <see cref="Source"/> is the graphic that produced a mesh or text command.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawCommandKind Kind,
    int Start,
    int Count,
    Texture? Texture,
    Rect Scissor,
    bool HasScissor,
    Graphic? Source);
