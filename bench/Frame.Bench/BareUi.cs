using System.Numerics;
using Engine.Raylib;
using Engine.UI;
using Raylib_cs;
using EngineTexture = Engine.Rendering.Texture2D;
using Rl = Raylib_cs.Raylib;

namespace Frame.Bench;

/// <summary>
/// Draws a captured UI draw list with plain Raylib: textured triangles through the batch (each as a quad with its
/// last corner repeated, as Raylib's own shapes do), text with Raylib's default font and clips as scissor modes.
/// Textures other than plain engine textures draw as plain colour.
/// </summary>
internal sealed class BareUi(UiSnapshot ui, BareUploads uploads)
{
    private const int TrianglesPerBatch = 1024;

    private readonly Font _font = Rl.GetFontDefault();
    private readonly uint _white = Rlgl.GetTextureIdDefault();

    /// <summary>Uploads the textures the UI uses, so drawing does no uploads.</summary>
    public void Prepare()
    {
        foreach (var command in ui.Commands)
        {
            if (command.Texture is EngineTexture texture)
            {
                uploads.Texture(texture);
            }
        }
    }

    /// <summary>Draws the UI over the frame; its triangles come in either winding, so nothing is culled.</summary>
    public void Draw(int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        foreach (var command in ui.Commands)
        {
            switch (command.Kind)
            {
                case UiDrawCommandKind.Mesh:
                    DrawTriangles(command, height);
                    break;
                case UiDrawCommandKind.Text:
                    for (var i = command.Start; i < command.Start + command.Count; i++)
                    {
                        DrawText(ui.TextRuns[i], height);
                    }

                    break;
                case UiDrawCommandKind.PushScissor:
                case UiDrawCommandKind.PopScissor:
                    Clip(command, height);
                    break;
            }
        }

        // Ending the scissor mode also flushes the batch, before culling is back on.
        Rl.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawTriangles(UiDrawCommand command, int height)
    {
        var texture = command.Texture is EngineTexture t ? uploads.Texture(t).Id : _white;
        var end = command.Start + command.Count;
        for (var batch = command.Start; batch + 2 < end; batch += TrianglesPerBatch * 3)
        {
            var batchEnd = Math.Min(end, batch + (TrianglesPerBatch * 3));
            Rlgl.CheckRenderBatchLimit((batchEnd - batch) / 3 * 4);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(texture);
            for (var i = batch; i + 2 < batchEnd; i += 3)
            {
                Corner(ui.Vertices[ui.Indices[i]], height);
                Corner(ui.Vertices[ui.Indices[i + 1]], height);
                Corner(ui.Vertices[ui.Indices[i + 2]], height);
                Corner(ui.Vertices[ui.Indices[i + 2]], height);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void Corner(in UiVertex v, int height)
    {
        var c = v.Color.ToColor32();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    private void DrawText(in UiTextRun run, int height)
    {
        var position = new Vector2(run.Position.X, height - run.Position.Y);
        var spacing = run.FontSize / 10f;
        if (run.Underlay.A > 0f)
        {
            var shifted = position + new Vector2(run.UnderlayOffset.X, -run.UnderlayOffset.Y);
            Rl.DrawTextPro(_font, run.Text, shifted, Vector2.Zero, -run.Rotation, run.FontSize, spacing, RaylibConvert.ToRaylib(run.Underlay));
        }

        Rl.DrawTextPro(_font, run.Text, position, Vector2.Zero, -run.Rotation, run.FontSize, spacing, RaylibConvert.ToRaylib(run.Color));
    }

    // The UI's clips count from the bottom-left; Raylib's scissor mode from the top-left.
    private static void Clip(UiDrawCommand command, int height)
    {
        if (!command.HasScissor)
        {
            Rl.EndScissorMode();
            return;
        }

        var r = command.Scissor;
        Rl.BeginScissorMode((int)r.X, height - (int)(r.Y + r.Height), (int)r.Width, (int)r.Height);
    }
}
