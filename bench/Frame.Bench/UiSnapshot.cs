using Engine.UI;

namespace Frame.Bench;

/// <summary>A copy of one frame's UI draw list (meshes, text runs, clips), for the bare loop to draw again and again.</summary>
internal sealed record UiSnapshot(UiDrawCommand[] Commands, UiVertex[] Vertices, int[] Indices, UiTextRun[] TextRuns)
{
    public static UiSnapshot Of(UiDrawList list) => new([.. list.Commands], [.. list.Vertices], [.. list.Indices], [.. list.TextRuns]);

    /// <summary>Mesh and text commands, counted as our layer counts UI draw commands.</summary>
    public int DrawCommands => Commands.Count(static c => c.Kind is UiDrawCommandKind.Mesh or UiDrawCommandKind.Text);
}
