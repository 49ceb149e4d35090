using Engine.Raylib.Gpu;
using Engine.Raylib.Text;
using Engine.UI;
using BlendMode = Raylib_cs.BlendMode;
using DrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Passes;

/// <summary>
/// Replays the UI draw list over the frame: triangle meshes (images, nine-slices, fills) through Raylib's batch
/// with their textures, text runs with the UI font, and scissor rectangles for masks. Vertices arrive in screen
/// pixels from the bottom-left and are turned to Raylib's top-left coordinates here.
/// </summary>
internal sealed class UiRenderer(GpuResources gpu, RaylibFonts fonts)
{
    // Triangles sent to the batch in one go; the batch is flushed between chunks when it fills.
    private const int TrianglesPerChunk = 1024;

    /// <summary>Meshes and text runs drawn in the last frame (for the frame statistics).</summary>
    public int LastCommands { get; private set; }

    /// <summary>Replays the list over a <paramref name="width"/> × <paramref name="height"/> screen whose bottom-left
    /// corner is at (<paramref name="originX"/>, <paramref name="originY"/>) of the framebuffer (for the scissors;
    /// the viewport is set by the caller).</summary>
    public void Draw(UiDrawList list, int width, int height, int originX = 0, int originY = 0)
    {
        LastCommands = 0;
        if (list.Commands.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        try
        {
            foreach (var command in list.Commands)
            {
                switch (command.Kind)
                {
                    case UiDrawCommandKind.Mesh:
                        DrawMesh(list, command, height);
                        LastCommands++;
                        break;
                    case UiDrawCommandKind.Text:
                        for (var i = command.Start; i < command.Start + command.Count; i++)
                        {
                            fonts.Draw(list.TextRuns[i], height);
                        }

                        LastCommands++;
                        break;
                    case UiDrawCommandKind.PushScissor:
                    case UiDrawCommandKind.PopScissor:
                        Scissor(command, width, height, originX, originY);
                        break;
                }
            }
        }
        finally
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
            Rlgl.SetTexture(0);
            Rlgl.EnableBackfaceCulling();
        }
    }

    // Raylib's batch keeps a texture per draw only in quad mode, so each triangle goes in as a quad whose last
    // corner repeats (the second half of the quad has no area).
    private void DrawMesh(UiDrawList list, UiDrawCommand command, int height)
    {
        var vertices = list.Vertices;
        var indices = list.Indices;
        var textureId = command.Texture is null ? gpu.WhiteTextureId : gpu.TextureId(command.Texture);
        var end = command.Start + command.Count;
        for (var chunk = command.Start; chunk + 2 < end; chunk += TrianglesPerChunk * 3)
        {
            var chunkEnd = Math.Min(end, chunk + (TrianglesPerChunk * 3));
            Rlgl.CheckRenderBatchLimit((chunkEnd - chunk) / 3 * 4);

            // Beginning in another mode resets the batch's texture, so the texture is set after Begin.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(textureId);
            for (var i = chunk; i + 2 < chunkEnd; i += 3)
            {
                Vertex(vertices[indices[i]], height);
                Vertex(vertices[indices[i + 1]], height);
                Vertex(vertices[indices[i + 2]], height);
                Vertex(vertices[indices[i + 2]], height);
            }

            Rlgl.End();
        }
    }

    private static void Vertex(in UiVertex v, int height)
    {
        var c = v.Color.ToColor32();
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, height - v.Position.Y);
    }

    // GL's scissor box counts from the bottom-left, like the UI's rectangles.
    private static void Scissor(UiDrawCommand command, int width, int height, int originX, int originY)
    {
        Rlgl.DrawRenderBatchActive();
        if (!command.HasScissor)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var r = Rendering.PixelRect.From(command.Scissor).ClampTo(width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(r.X + originX, r.Y + originY, r.Width, r.Height);
    }
}
