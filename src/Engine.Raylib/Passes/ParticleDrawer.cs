/*
 * Filters, sorts and draws particle systems as camera-facing quads through Raylib's immediate
 * batch. Both public entry points end in the private Draw, which differs between them only in its
 * matrix, quad axes, sort key and layer mask. It swaps the batch's matrices for its own, lets
 * DrawSystem queue one quad per particle, then flushes and puts the old matrices back. The batch
 * applies the matrices current at flush time, so a flush must come before each swap.
 */
using System.Numerics;
using Engine.Raylib.Gpu;
using Engine.Rendering;
using BlendMode = Raylib_cs.BlendMode;
using DrawMode = Raylib_cs.DrawMode;
using EngineColor = Engine.Mathematics.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Passes;

/// <summary>
/// Draws particle systems as quads facing the camera, through Raylib's batch: the particle colour times the
/// material's "_Color" and "_MainTex", alpha blended, without depth writes. 3D systems face the scene camera;
/// UI-overlay systems live in screen pixels and are drawn flat over the UI.
/// </summary>
internal sealed class ParticleDrawer(GpuResources gpu)
{
    /// <summary>
    /// Scratch list, refilled by each private Draw so that sorting leaves the caller's list as it
    /// was.
    /// </summary>
    private readonly List<ParticleSystem> _sorted = [];

    public void Draw(IReadOnlyList<ParticleSystem> systems, Camera camera, Matrix4x4 viewProjection, bool overlay)
    {
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        var eye = camera.Transform.Position;
        // The negated squared distance makes an ascending sort put far systems first: at distances
        // 5 and 2 the keys are -25 and -4, so the one at 5 is drawn first.
        Draw(systems, viewProjection, right, up, overlay, s => -Vector3.DistanceSquared(s.Transform.Position, eye), camera.CullingMask);
    }

    /// <summary>Draws the UI-overlay systems on a target of the given size (pixels, bottom-left origin).</summary>
    public void DrawOverlay(IReadOnlyList<ParticleSystem> systems, int width, int height)
    {
        var pixelsToClip = Matrix4x4.CreateOrthographicOffCenter(0f, width, 0f, height, -1000f, 1000f);
        // A mask of -1 has all bits set, so no layer is left out.
        Draw(systems, pixelsToClip, Vector3.UnitX, Vector3.UnitY, overlay: true, static _ => 0f, -1);
    }

    private void Draw(
        IReadOnlyList<ParticleSystem> systems,
        Matrix4x4 toClip,
        Vector3 right,
        Vector3 up,
        bool overlay,
        Func<ParticleSystem, float> order,
        int cullingMask)
    {
        _sorted.Clear();
        foreach (var s in systems)
        {
            if (s.UiOverlay == overlay && s.ParticleCount > 0 && s.IsActiveAndEnabled && (cullingMask & (1 << (s.GameObject.Layer & 31))) != 0)
            {
                _sorted.Add(s);
            }
        }

        if (_sorted.Count == 0)
        {
            return;
        }

        _sorted.Sort((a, b) => order(a).CompareTo(order(b)));
        // Sends out what is already queued while the matrices it was queued for are still in
        // place.
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RaylibConvert.ToGl(toClip));
        // With an identity model-view, the projection alone takes world vertices to clip space.
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetBlendMode(BlendMode.Alpha);

        foreach (var system in _sorted)
        {
            DrawSystem(system, right, up);
        }

        // The quads must go out before the restore below, or they would be drawn with the caller's
        // matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawSystem(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var material = system.Material;
        var tint = material is not null && material.HasProperty(Material.ColorProperty) ? material.Color : EngineColor.White;
        var toWorld = system.SimulationToWorld;
        var particles = system.Particles;
        var textureId = gpu.TextureId(material?.MainTexture);
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var center = Vector3.Transform(p.Position, toWorld);
            var angle = p.Rotation * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(angle);
            var half = p.Size * 0.5f;
            // Turns the quad's axes in its own plane and scales them to half the size. At 90
            // degrees sin is 1 and cos 0, so r points along up and u along minus right, a quarter
            // turn.
            var r = ((right * cos) + (up * sin)) * half;
            var u = ((up * cos) - (right * sin)) * half;
            var c = (p.Color * tint).ToColor32();

            // Makes room for the four corners before Begin, flushing the batch if it is full, so
            // that a quad is not split.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Begin(DrawMode.Quads);

            // Starting a batch in another mode resets its texture, so the texture is set after Begin.
            Rlgl.SetTexture(textureId);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(center - r - u, 0f, 0f);
            Corner(center + r - u, 1f, 0f);
            Corner(center + r + u, 1f, 1f);
            Corner(center - r + u, 0f, 1f);
            Rlgl.End();
        }
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
