using System.Numerics;
using Engine.Raylib;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Frame.Bench;

/// <summary>
/// The baseline: a captured frame drawn by a plain Raylib loop in the same window, with no engine in between:
/// Raylib's own mesh upload, default material and DrawMesh under the main camera's view and projection, then the
/// captured UI (<see cref="BareUi"/>), in a BeginDrawing/EndDrawing loop. The meshes get Raylib's default shader
/// and bilinear textures, or with <c>ourLook</c> our layer's toon and unlit programs (<see cref="BareShading"/>)
/// and textures sampled as our layer samples them.
/// </summary>
internal static unsafe class BareRaylibLoop
{
    public static Spread Run(SceneCapture scene, int height, int warmup, int frames, bool ourLook = false)
    {
        using var uploads = new BareUploads();
        using var shading = ourLook ? new BareShading() : null;
        var meshes = scene.Meshes.Select(m => uploads.Mesh(m.Mesh, m.SubMesh, m.UvTransform)).ToArray();
        var textures = scene.Meshes.Select(m => m.Texture is { } t ? uploads.Texture(t, ourLook) : (Texture2D?)null).ToArray();
        var shadowTextures = scene.Meshes.Select(m => m.ShadowTexture is { } t ? uploads.Texture(t, ourLook) : (Texture2D?)null).ToArray();
        var transforms = scene.Meshes.Select(static m => RaylibConvert.ToGl(m.Model)).ToArray();
        var colors = scene.Meshes.Select(static m => RaylibConvert.ToRaylib(m.Color)).ToArray();
        var ui = new BareUi(scene.Ui, uploads);
        ui.Prepare();
        var material = Rl.LoadMaterialDefault();
        var plain = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        var plainShader = material.Shader;
        var background = RaylibConvert.ToRaylib(scene.Background);
        var projection = RaylibConvert.ToGl(scene.Projection);
        var view = RaylibConvert.ToGl(scene.View);

        // Begin/EndMode3D keep Raylib's own matrix stack and depth test; the camera's matrices replace its projection and view.
        var camera = new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var figures = FrameTimer.Measure(
            () =>
            {
                Rl.BeginDrawing();
                Rl.ClearBackground(background);
                Rl.BeginMode3D(camera);
                Rlgl.SetMatrixProjection(projection);
                Rlgl.SetMatrixModelView(view);
                shading?.SetCamera(scene.View * scene.Projection, scene.CameraPosition);
                for (var i = 0; i < meshes.Length; i++)
                {
                    var look = scene.Meshes[i];
                    material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                    material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[i] ?? plain;
                    if (shading is not null)
                    {
                        material.Shader = shading.For(look);
                        material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowTextures[i] ?? plain;
                    }

                    DrawOne(meshes[i], material, transforms[i], look.Transparent, look.DoubleSided);
                }

                Rl.EndMode3D();
                ui.Draw(height);
                Rl.EndDrawing();
            },
            warmup,
            frames);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = plain;
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        material.Shader = plainShader;
        Rl.UnloadMaterial(material);
        return figures;
    }

    // Transparent meshes blend over the opaque ones without writing depth; double-sided ones skip back-face culling.
    private static void DrawOne(Mesh mesh, Material material, Matrix4x4 transform, bool transparent, bool doubleSided)
    {
        if (transparent)
        {
            Rlgl.DisableDepthMask();
        }

        if (doubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        Rl.DrawMesh(mesh, material, transform);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }
}
