/*
 * Carries out blits, clears, pixel reads and on-demand camera renders on a render target or, where
 * the target is null, on the window's frame. Blit looks up a GPU program by shader name and draws
 * one quad over the bound target. Without a program, BlitOnCpu reads the pixels back, runs the
 * headless device's blit on them and uploads the result. For the window, that upload is itself a
 * second Blit with the plain copy program.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Raylib.Passes;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Gpu;

/// <summary>
/// The engine's graphics device on the GPU: clears, blits and read-backs of render targets and the window, and
/// cameras rendered on demand. A blit whose shader has no GPU program runs its CPU reference instead (the
/// pixels go down to the CPU, through the shader and back up), so every shader the game registers works.
/// </summary>
internal sealed unsafe class GpuGraphicsBackend : IGraphicsBackend
{
    private readonly World _world;
    private readonly GpuResources _gpu;
    private readonly SceneRenderer _scene;
    private readonly Log _log;
    /// <summary>
    /// Shader names already logged, so a fallback used in every frame is reported once. Names
    /// differing only in case count as different.
    /// </summary>
    private readonly HashSet<string> _cpuBlitsReported = new(StringComparer.Ordinal);
    /// <summary>
    /// Scratch list that BindBlitMaterial fills and empties within one call, reused to spare an
    /// allocation per blit.
    /// </summary>
    private readonly List<(string Name, uint Id)> _blitTextures = [];
    /// <summary>
    /// Kept for the backend's lifetime because the mesh cache is keyed by reference: a new quad per
    /// blit would mean a new upload per blit.
    /// </summary>
    private readonly Mesh _quad = FullTargetQuad();

    private readonly WindowFrame _frame;

    public GpuGraphicsBackend(World world, GpuResources gpu, SceneRenderer scene, WindowFrame frame)
    {
        _world = world;
        _frame = frame;
        _gpu = gpu;
        _scene = scene;
        _log = world.Log;
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        var shaderName = material?.ShaderName ?? ShaderNames.BlitCopy;
        var program = _gpu.Shaders.Blit(shaderName);
        if (program is null)
        {
            BlitOnCpu(source, destination, material, shaderName);
            return;
        }

        var target = destination is null ? null : _gpu.Target(destination);
        using (TargetBinding.Begin(target, _frame))
        {
            // The quad must replace every pixel: leftover depth could reject it, culling could
            // drop its clockwise triangles, and blending would mix the source with what is already
            // there.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            Rlgl.DisableColorBlend();
            Rlgl.EnableShader(program.Id);
            BindBlitMaterial(program, source, material);
            _gpu.Meshes.Get(_quad)?.Draw(0);
            Rlgl.DisableShader();
            // Texture binds that choose no unit land on the active one, so unit 0 is made active
            // again.
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableColorBlend();
            Rlgl.EnableBackfaceCulling();
        }

        destination?.MarkDrawn();
    }

    public void Clear(RenderTexture? target, Color color)
    {
        var gpuTarget = target is null ? null : _gpu.Target(target);
        using (TargetBinding.Begin(gpuTarget, _frame))
        {
            Rl.ClearBackground(RaylibConvert.ToRaylib(color));
        }

        target?.MarkDrawn();
    }

    public void ReadPixels(RenderTexture? source, PixelRect area, Texture2D destination, int destX, int destY)
    {
        if (source is not null && _gpu.Target(source) is { } target)
        {
            PixelReadback.TargetInto(target, area, destination, destX, destY);
            return;
        }

        // The frame's width is the row stride: with a width of 100, an area at (2, 3) starts at
        // pixel 3 * 100 + 2 = 302.
        PixelReadback.CopyInto(_frame.ReadFramePixels(), _frame.Width, area, destination, destX, destY);
    }

    public void RenderCamera(Camera camera) => _scene.Render(_world, camera);

    private (byte[] Pixels, int Width) ReadAll(RenderTexture? source)
    {
        if (source is not null && _gpu.Target(source) is { } target)
        {
            return (PixelReadback.Target(target), target.Width);
        }

        return (_frame.ReadFramePixels(), _frame.Width);
    }

    private void BindBlitMaterial(ShaderProgram program, Texture source, Material? material)
    {
        // Unit 0 is kept for the source, so two extra textures get units 1 and 2.
        var unit = 1;
        if (material is not null)
        {
            foreach (var (name, color) in material.ColorProperties)
            {
                program.Set(name, RaylibConvert.ToVector4(color));
            }

            foreach (var (name, value) in material.FloatProperties)
            {
                program.Set(name, value);
            }

            foreach (var (name, value) in material.VectorProperties)
            {
                program.Set(name, value);
            }

            // Resolve (and so upload) every texture before binding any unit: a first upload rebinds the active unit.
            foreach (var (name, texture) in material.TextureProperties)
            {
                // The blit's source takes the main texture's place, so the material's own is
                // skipped.
                if (name != Material.MainTextureProperty)
                {
                    _blitTextures.Add((name, _gpu.TextureId(texture)));
                }
            }
        }

        // Uniforms keep their values in a GL program, so without this reset a colour set by an
        // earlier blit would still apply.
        if (material is null || !material.HasProperty(Material.ColorProperty))
        {
            program.Set(Material.ColorProperty, Vector4.One);
        }

        var sourceId = _gpu.TextureId(source);
        foreach (var (name, id) in _blitTextures)
        {
            program.SetTexture(name, unit++, id);
        }

        _blitTextures.Clear();
        program.SetTexture(Material.MainTextureProperty, 0, sourceId);
    }

    // The CPU reference path: bring the pixels the shader reads into the targets' CPU copies, blit there, upload.
    private void BlitOnCpu(Texture source, RenderTexture? destination, Material? material, string shaderName)
    {
        if (_cpuBlitsReported.Add(shaderName))
        {
            _log.Info($"Blit shader '{shaderName}' has no GPU program; it runs its CPU reference.");
        }

        var headless = _world.GetSystem<GraphicsDevice>().Headless;
        var destinationCopy = destination ?? headless.ScreenTarget;
        // The destination's present pixels go down first, so whatever the shader blends with or
        // leaves untouched matches the GPU.
        CopyToReference(ReadAll(destination).Pixels, destinationCopy);
        // A source that is also the destination was copied just above; a CPU texture already has
        // its pixels here.
        if (source is RenderTexture sourceTarget && sourceTarget != destination)
        {
            CopyToReference(ReadAll(sourceTarget).Pixels, sourceTarget);
        }

        headless.Blit(source, destinationCopy, material);
        Upload(destinationCopy.ReferencePixels, destination);
        destination?.MarkDrawn();
    }

    /// <summary>
    /// Copies the shorter of the two lengths, so a size mismatch does not throw; rows line up only
    /// when both widths are equal.
    /// </summary>
    private static void CopyToReference(byte[] bottomUpRgba, RenderTexture target) =>
        bottomUpRgba.AsSpan(0, Math.Min(bottomUpRgba.Length, target.ReferencePixels.Pixels.Length)).CopyTo(target.ReferencePixels.Pixels);

    private void Upload(Texture2D pixels, RenderTexture? destination)
    {
        if (destination is not null && _gpu.Target(destination) is { } target)
        {
            // Pinned so the garbage collector cannot move the array while native code reads it.
            fixed (byte* p = pixels.Pixels)
            {
                Rl.UpdateTexture(target.Raylib.Texture, p);
            }

            return;
        }

        // The window: draw the result over the whole back buffer.
        pixels.Apply();
        // A null material selects the registered copy program, so this call takes the GPU path and
        // cannot recurse back here.
        Blit(pixels, null, null);
    }

    /// <summary>
    /// Corners at -1 and 1 span clip space, and (0, 0) sits at the bottom left, matching textures
    /// stored bottom row first.
    /// </summary>
    private static Mesh FullTargetQuad()
    {
        var quad = new Mesh("Blit quad")
        {
            Vertices = [new Vector3(-1f, -1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, -1f, 0f)],
            Uvs = [new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f)],
        };
        quad.Triangles = [0, 1, 2, 2, 3, 0];
        return quad;
    }
}
