using System.Numerics;
using Engine.Raylib;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using Rl = Raylib_cs.Raylib;

namespace Frame.Bench;

/// <summary>
/// The baseline: the same meshes and the same number of screen quads drawn by a plain Raylib loop (Raylib's
/// own mesh upload, default material and shader, DrawMesh and DrawTexturePro), with no engine in between.
/// Raylib is right-handed, so positions are mirrored in Z to show the same picture.
/// </summary>
internal static unsafe class BareRaylibLoop
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static FrameTimer.Figures Run(IReadOnlyList<DrawnMesh> meshes, Vector3 eye, Vector3 target, float fieldOfView, int width, int height, int warmup, int frames)
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(width, height, "LacePress bare loop");
        Rl.SetTargetFPS(0);
        try
        {
            var uploaded = new Dictionary<EngineMesh, Mesh>(ReferenceEqualityComparer.Instance);
            foreach (var m in meshes)
            {
                if (!uploaded.ContainsKey(m.Mesh))
                {
                    uploaded[m.Mesh] = Upload(m.Mesh);
                }
            }

            var material = Rl.LoadMaterialDefault();
            var quadImage = Rl.GenImageColor(48, 48, Color.White);
            var quad = Rl.LoadTextureFromImage(quadImage);
            Rl.UnloadImage(quadImage);
            var camera = new Camera3D(Mirror(eye), Mirror(target), Vector3.UnitY, fieldOfView, CameraProjection.Perspective);
            var tiles = BenchScene.Tiles(width, height).ToList();
            var transforms = meshes.Select(m => RaylibConvert.ToGl(MirrorZ * m.Model * MirrorZ)).ToArray();
            var colors = meshes.Select(m => RaylibConvert.ToRaylib(m.Color)).ToArray();

            var figures = FrameTimer.Measure(
                () =>
                {
                    Rl.BeginDrawing();
                    Rl.ClearBackground(Color.RayWhite);
                    Rl.BeginMode3D(camera);
                    for (var i = 0; i < meshes.Count; i++)
                    {
                        material.Maps[(int)MaterialMapIndex.Albedo].Color = colors[i];
                        Rl.DrawMesh(uploaded[meshes[i].Mesh], material, transforms[i]);
                    }

                    Rl.EndMode3D();
                    foreach (var (_, position, size, color) in tiles)
                    {
                        var dest = new Rectangle(position.X, height - position.Y - size.Y, size.X, size.Y);
                        Rl.DrawTexturePro(quad, new Rectangle(0, 0, 48, 48), dest, Vector2.Zero, 0f, RaylibConvert.ToRaylib(color));
                    }

                    Rl.EndDrawing();
                },
                warmup,
                frames);

            foreach (var m in uploaded.Values)
            {
                Rl.UnloadMesh(m);
            }

            Rl.UnloadTexture(quad);
            return figures;
        }
        finally
        {
            Rl.CloseWindow();
        }
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Mesh Upload(EngineMesh source)
    {
        var triangles = source.Triangles;
        var mesh = new Mesh(source.VertexCount, triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < source.VertexCount; i++)
        {
            positions[i] = source.Vertices[i];
            normals[i] = source.HasNormals ? source.Normals[i] : Vector3.UnitY;
            uvs[i] = source.HasUvs ? source.Uvs[i] : Vector2.Zero;
        }

        var indices = mesh.IndicesAs<ushort>();
        for (var i = 0; i < triangles.Length; i++)
        {
            indices[i] = (ushort)triangles[i];
        }

        Rl.UploadMesh(&mesh, false);
        return mesh;
    }
}
