using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Everything the UI draws in one frame, in draw order, for a backend to replay: meshes (vertices in screen
/// pixels, bottom-left origin), text runs and scissor changes. Rebuilt by <see cref="UiSystem"/> every frame after layout.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];
    private readonly List<UiVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<UiTextRun> _runs = [];
    private readonly Stack<Rect> _scissors = new();

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    public IReadOnlyList<UiVertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    public IReadOnlyList<UiTextRun> TextRuns => _runs;

    /// <summary>The clip in force at the end of the commands so far (none when null).</summary>
    public Rect? CurrentScissor => _scissors.Count > 0 ? _scissors.Peek() : null;

    /// <summary>The triangles of a mesh command as vertex triples, for inspection.</summary>
    public IEnumerable<(UiVertex A, UiVertex B, UiVertex C)> Triangles(UiDrawCommand command)
    {
        if (command.Kind != UiDrawCommandKind.Mesh)
        {
            yield break;
        }

        for (var i = command.Start; i + 2 < command.Start + command.Count; i += 3)
        {
            yield return (_vertices[_indices[i]], _vertices[_indices[i + 1]], _vertices[_indices[i + 2]]);
        }
    }

    internal void Clear(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        _commands.Clear();
        _vertices.Clear();
        _indices.Clear();
        _runs.Clear();
        _scissors.Clear();
    }

    /// <summary>Adds local geometry mapped to the screen by <paramref name="toScreen"/>, colours multiplied by <paramref name="tint"/>.</summary>
    internal void AddMesh(Graphic source, Texture? texture, IReadOnlyList<UiVertex> vertices, IReadOnlyList<int> indices, Matrix4x4 toScreen, Color tint)
    {
        if (indices.Count == 0)
        {
            return;
        }

        var baseVertex = _vertices.Count;
        foreach (var v in vertices)
        {
            var p = Vector2.Transform(v.Position, toScreen);
            _vertices.Add(new UiVertex(p, v.Uv, v.Color * tint));
        }

        var start = _indices.Count;
        foreach (var i in indices)
        {
            _indices.Add(baseVertex + i);
        }

        _commands.Add(new UiDrawCommand(UiDrawCommandKind.Mesh, start, indices.Count, texture, default, false, source));
    }

    /// <summary>Where the next text runs will start; pass it to <see cref="EndText"/> after adding them.</summary>
    internal int BeginText() => _runs.Count;

    internal void AddRun(UiTextRun run) => _runs.Add(run);

    internal void EndText(Graphic source, int start)
    {
        if (_runs.Count > start)
        {
            _commands.Add(new UiDrawCommand(UiDrawCommandKind.Text, start, _runs.Count - start, null, default, false, source));
        }
    }

    internal void PushScissor(Rect screenRect)
    {
        var clip = _scissors.Count > 0 ? screenRect.Intersect(_scissors.Peek()) : screenRect;
        _scissors.Push(clip);
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.PushScissor, 0, 0, null, clip, true, null));
    }

    internal void PopScissor()
    {
        _scissors.Pop();
        var restored = CurrentScissor;
        _commands.Add(new UiDrawCommand(UiDrawCommandKind.PopScissor, 0, 0, null, restored ?? default, restored.HasValue, null));
    }
}
