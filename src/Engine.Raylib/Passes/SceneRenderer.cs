/*
 * Turns the renderers registered in a world into sorted draw lists for one camera and issues them
 * through Rlgl. Render binds the camera's target or the window and clears the viewport; Collect
 * then filters the renderers and fills two lists, which DrawList submits, opaque before
 * transparent. Geometry decides for Collect how a renderer's mesh is posed: by its model matrix,
 * by bones on the GPU or by a CPU bake. The lists and the bone array are reused between cameras,
 * so they hold only the current camera's data. EndFrame drops baked meshes whose renderer was
 * destroyed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Raylib.Gpu;
using Engine.Rendering;
using EngineColor = Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Passes;

/// <summary>
/// The 3D pass of one camera: clears its viewport, draws the opaque submeshes (grouped by program), then the
/// transparent ones back to front with blending and no depth writes, then its particle systems as billboards.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly GpuResources _gpu;
    private readonly Log _log;
    private readonly ParticleDrawer _particles;
    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];
    /// <summary>
    /// Scratch space for one renderer's bones, overwritten by the next GPU-skinned draw. Its length
    /// is the limit Geometry checks before it chooses GPU skinning.
    /// </summary>
    private readonly Matrix4x4[] _skin = new Matrix4x4[ShaderLibrary.MaxBones];
    /// <summary>
    /// Baked meshes keyed by renderer identity, so two renderers sharing a mesh keep separate
    /// poses.
    /// </summary>
    private readonly Dictionary<SkinnedMeshRenderer, Mesh> _cpuSkinned = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> _reportedShaders = new(StringComparer.Ordinal);

    private readonly WindowFrame _frame;

    public SceneRenderer(GpuResources gpu, WindowFrame frame, Log log)
    {
        _gpu = gpu;
        _frame = frame;
        _log = log;
        _particles = new ParticleDrawer(gpu);
    }

    /// <summary>Draw calls issued by the last camera (for the frame statistics).</summary>
    public int LastDrawCalls { get; private set; }

    public void Render(World world, Camera camera)
    {
        var registry = world.GetSystem<RenderRegistry>();
        var target = camera.TargetTexture is { } rt ? _gpu.Target(rt) : null;
        // Disposed on every way out, including the early return below, which restores the window's
        // framebuffer and frame.
        using var binding = TargetBinding.Begin(target, _frame);
        var area = PixelRect.From(camera.PixelRect).ClampTo(binding.Width, binding.Height);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        // The area is relative to the drawing area, while GL wants framebuffer coordinates. An
        // area at x = 10 in a frame starting at x = 200 gives x = 210; a target's origin is 0.
        var viewport = area with { X = area.X + binding.OriginX, Y = area.Y + binding.OriginY };
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        // A GL clear ignores the viewport, so anything smaller than the framebuffer needs the
        // scissor. With bands in the window, even a camera filling the game's frame counts as
        // partial.
        Clear(camera, viewport, partial: area != new PixelRect(0, 0, binding.Width, binding.Height) || (!binding.IsTarget && _frame.HasBands));

        var viewProjection = camera.ViewProjectionMatrix;
        var cameraPosition = camera.Transform.Position;
        Collect(registry, camera, viewProjection, cameraPosition);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Counts the submeshes drawn by both DrawList calls; particles are not added.
        LastDrawCalls = 0;
        DrawList(_opaque, registry.Lights, viewProjection, cameraPosition);

        // Depth testing stays on, so opaque surfaces still hide transparent ones and particles,
        // but these do not hide each other through the depth buffer.
        Rlgl.DisableDepthMask();
        DrawList(_transparent, registry.Lights, viewProjection, cameraPosition);
        _particles.Draw(registry.ParticleSystems, camera, viewProjection, overlay: false);
        // Depth writes must be back on before the next camera clears, because a GL clear leaves
        // the depth buffer alone while the mask is off.
        Rlgl.EnableDepthMask();

        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        camera.TargetTexture?.MarkDrawn();
    }

    /// <summary>Frees the CPU-skinning meshes of renderers that are gone.</summary>
    public void EndFrame()
    {
        foreach (var gone in _cpuSkinned.Keys.Where(static r => r.IsDestroyed).ToList())
        {
            _cpuSkinned.Remove(gone);
        }
    }

    // A partial viewport (part of a target, or the game's frame in a wider window) is cleared through a scissor.
    private static void Clear(Camera camera, PixelRect viewport, bool partial)
    {
        if (camera.ClearMode == CameraClearMode.Nothing)
        {
            return;
        }

        if (partial)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        }

        if (camera.ClearMode == CameraClearMode.SolidColor)
        {
            Rl.ClearBackground(RaylibConvert.ToRaylib(camera.ClearColor));
        }
        else
        {
            // With colour writes masked, the clear resets depth only and the picture already there
            // stays. The mask must be lifted afterwards or later draws would write no colour.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        if (partial)
        {
            Rlgl.DisableScissorTest();
        }
    }

    private void Collect(RenderRegistry registry, Camera camera, Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in registry.Renderers)
        {
            // The layer is wrapped to 0..31 and tested as one bit: layer 3 tests mask value 8, and
            // layer 33 tests the same bit as layer 1.
            if (!renderer.IsVisible || (camera.CullingMask & (1 << (renderer.Layer & 31))) == 0)
            {
                continue;
            }

            var (mesh, model, gpuSkinned) = Geometry(renderer);
            if (mesh is null || mesh.VertexCount == 0)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            // Only plain mesh renderers are culled by their bounds; skinned ones are queued even
            // when off screen.
            if (renderer is MeshRenderer && !Frustum.MayBeVisible(bounds, viewProjection))
            {
                continue;
            }

            // The squared distance sorts the same way as the distance and saves a square root. It
            // is per renderer, so its submeshes share it.
            var distance = Vector3.DistanceSquared(bounds.Center, cameraPosition);
            var slots = renderer.MaterialSlots;
            // Stops at the shorter of the two: a submesh without a slot is not drawn, and a
            // surplus slot is ignored.
            for (var s = 0; s < mesh.SubMeshCount && s < slots.Count; s++)
            {
                if (slots[s] is not { IsDestroyed: false } material)
                {
                    continue;
                }

                var item = new DrawItem(renderer, mesh, s, material, model, gpuSkinned, distance);
                (material.IsTransparent ? _transparent : _opaque).Add(item);
            }
        }

        // Opaque: by program then material to save state changes, near first; transparent: far first.
        _opaque.Sort(static (a, b) =>
        {
            // The order is shader name, then render queue, then distance, so a queue value only
            // orders materials within one shader.
            var byShader = string.CompareOrdinal(a.Material.ShaderName, b.Material.ShaderName);
            if (byShader != 0)
            {
                return byShader;
            }

            var byQueue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            return byQueue != 0 ? byQueue : a.Distance.CompareTo(b.Distance);
        });
        _transparent.Sort(static (a, b) =>
        {
            var byQueue = a.Material.RenderQueue.CompareTo(b.Material.RenderQueue);
            // The operands are swapped to put the far item first: squared distances 4 and 25 draw
            // as 25, then 4. The render queue still comes before distance.
            return byQueue != 0 ? byQueue : b.Distance.CompareTo(a.Distance);
        });
    }

    // The mesh to draw and its model matrix; skinned meshes with too many bones for the GPU are skinned on the CPU.
    private (Mesh? Mesh, Matrix4x4 Model, bool GpuSkinned) Geometry(Renderer renderer)
    {
        switch (renderer)
        {
            case MeshRenderer m:
                return (m.SharedMesh, m.LocalToWorld, false);
            case SkinnedMeshRenderer s when s.SharedMesh is { HasBoneWeights: true } mesh:
                if (s.BoneCount <= ShaderLibrary.MaxBones)
                {
                    // The bone matrices place the vertices, so DrawList sets no model matrix for
                    // this case.
                    return (mesh, Matrix4x4.Identity, true);
                }

                if (!_cpuSkinned.TryGetValue(s, out var baked))
                {
                    baked = new Mesh(mesh.Name + " (skinned)");
                    _cpuSkinned[s] = baked;
                }

                // Baked anew at each collection, so the mesh follows the current pose. It is drawn
                // with an identity model matrix, so its vertices count as world positions.
                s.BakeMesh(baked);
                return (baked, Matrix4x4.Identity, false);
            // Reached without a mesh or without bone weights: the mesh is drawn rigidly, and a
            // null one is skipped by Collect.
            case SkinnedMeshRenderer s:
                return (s.SharedMesh, s.LocalToWorld, false);
            default:
                return (null, Matrix4x4.Identity, false);
        }
    }

    private void DrawList(List<DrawItem> items, IReadOnlyList<Light> lights, Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        ShaderProgram? current = null;
        foreach (var item in items)
        {
            var gpuMesh = _gpu.Meshes.Get(item.Mesh);
            if (gpuMesh is null)
            {
                continue;
            }

            var material = item.Material;
            ReportUnknownShader(material.ShaderName);
            var mainTexture = _gpu.TextureId(material.GetTexture(Material.MainTextureProperty));
            // An unlit material passes its main texture twice, so Sampled answers None or Shared
            // for it, never Separate.
            var shadowTexture = ShaderLibrary.IsLit(material.ShaderName) ? _gpu.TextureId(material.GetTexture(Material.ShadowTextureProperty)) : mainTexture;
            var program = _gpu.Shaders.ForMesh(material.ShaderName, item.GpuSkinned, Sampled(mainTexture, shadowTexture));
            // Camera uniforms stay with a program while it is in use, so they are set only on a
            // switch. This is what grouping the opaque list by shader saves.
            if (program != current)
            {
                Rlgl.EnableShader(program.Id);
                program.Set("u_viewProjection", viewProjection);
                program.Set("u_cameraPosition", cameraPosition);
                current = program;
            }

            if (item.GpuSkinned)
            {
                // The cast holds because Geometry sets GpuSkinned only for skinned renderers.
                var renderer = (SkinnedMeshRenderer)item.Renderer;
                var count = renderer.ComputeSkinMatrices(_skin);
                for (var i = 0; i < count; i++)
                {
                    // Transposed in place for GL, since SetGlMatrices is given matrices already in
                    // GL layout. Only the first count entries are sent; the rest may be left from
                    // another renderer.
                    _skin[i] = RaylibConvert.ToGl(_skin[i]);
                }

                program.SetGlMatrices("u_bones", _skin.AsSpan(0, count));
            }
            else
            {
                program.Set("u_model", item.Model);
                program.Set("u_normalMatrix", NormalMatrix(item.Model));
            }

            if (ShaderLibrary.IsLit(material.ShaderName))
            {
                // Lights are picked per object from the centre of its bounds, so the submeshes of
                // one renderer are lit alike.
                LightRig.Bind(program, LightRig.Pick(lights, item.Renderer.Layer, item.Renderer.WorldBounds.Center));
            }

            MaterialBinder.Bind(program, material, mainTexture, shadowTexture, EngineColor.White);
            // Culling is set for each draw because the state would otherwise carry over from the
            // previous material.
            if (material.DoubleSided)
            {
                Rlgl.DisableBackfaceCulling();
            }
            else
            {
                Rlgl.EnableBackfaceCulling();
            }

            gpuMesh.Draw(item.SubMesh);
            LastDrawCalls++;
        }
    }

    // What the material's program has to sample (the white stand-in reads 1 everywhere).
    private MeshTextures Sampled(uint mainTexture, uint shadowTexture) =>
        mainTexture != shadowTexture ? MeshTextures.Separate
        : mainTexture == _gpu.WhiteTextureId ? MeshTextures.None
        : MeshTextures.Shared;

    /// <summary>
    /// The inverse transpose keeps normals perpendicular under uneven scale: a scale of (2, 1, 1)
    /// gives (0.5, 1, 1). Translation is removed first, as it must not move a direction. A matrix
    /// without an inverse, such as one with a zero scale on an axis, falls back to identity.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 model)
    {
        var linear = model with { M41 = 0f, M42 = 0f, M43 = 0f };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
    }

    private void ReportUnknownShader(string shaderName)
    {
        // Add returns false for a name already seen, so an unknown shader is logged once per
        // SceneRenderer and not at each draw.
        if (!ShaderLibrary.IsKnownMeshShader(shaderName) && _reportedShaders.Add(shaderName))
        {
            _log.Warning($"Shader '{shaderName}' has no GPU program; its materials are drawn unlit.");
        }
    }
}
