/*
 * Each test fills a render target, by stepping a camera or by a blit, then copies it to a CPU
 * texture with Read and compares a few pixels exactly. xUnit creates a new instance for each test,
 * so the constructor opens a window per test and Dispose closes it. The shared collection keeps
 * these tests from running in parallel with the other window tests in it. Red, blue and green are
 * laid out so that an upside-down or mirrored picture puts a wrong colour at a sampled point.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace Desktop.Tests;

/// <summary>
/// Draws on the GPU in a real window and reads the pixels back: render targets come back the right way up
/// with the engine's +X on the right, single-sided faces turned to the camera are drawn (the winding change is
/// right), and blits run on the GPU or through their CPU reference with the same orientation.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GpuReadbackTests : IDisposable
{
    /// <summary>
    /// Side of the square textures in pixels. The colours meet at Size / 2, which is 16, and the
    /// samples lie 2 to 5 pixels from the borders, so a much smaller value would move them into a
    /// neighbouring colour.
    /// </summary>
    private const int Size = 32;
    private static readonly Color32 Red = new(255, 0, 0);
    private static readonly Color32 Blue = new(0, 0, 255);
    private static readonly Color32 Green = new(0, 255, 0);

    private readonly RaylibHost _host;

    public GpuReadbackTests()
    {
        // Without a usable display the field stays null instead of the constructor failing. No
        // test body may run in that state, because World reads the field unchecked.
        if (!WindowEnvironment.CanOpenWindows)
        {
            _host = null!;
            return;
        }

        // Has to come before TryOpen, because the window library reads the display from the native
        // environment when it connects.
        NativeEnvironment.UseDisplay(WindowEnvironment.Display);
        var options = new RaylibHostOptions { Width = 64, Height = 64, Audio = false, Multisample = false, TargetFps = 0, Resizable = false };
        Assert.True(RaylibHost.TryOpen(options, out var host, out var reason), reason);
        _host = host;
    }

    private World World => _host.World;

    private GraphicsDevice Graphics => World.GetSystem<GraphicsDevice>();

    [WindowFact]
    public void A_camera_target_reads_back_upright_with_plus_x_on_the_right()
    {
        var target = new RenderTexture(Size, Size, 24);
        BuildQuadStage(target);
        // The camera draws into its target only when the host steps, so this must come before the
        // read.
        _host.Step();

        var pixels = Read(target);

        Assert.Equal(Green, pixels.GetPixel32(Size / 2, 2));
        Assert.Equal(Red, pixels.GetPixel32(4, Size - 3));
        Assert.Equal(Blue, pixels.GetPixel32(Size - 5, Size - 3));
    }

    [WindowFact]
    public void A_blit_copies_a_cpu_texture_into_a_target_unchanged()
    {
        var source = Quadrants();
        var target = new RenderTexture(Size, Size);

        Graphics.Blit(source, target);
        var pixels = Read(target);

        AssertQuadrants(pixels);
    }

    [WindowFact]
    public void A_blit_with_only_a_cpu_shader_runs_it_and_keeps_the_orientation()
    {
        // Only a CPU function is registered under this name and no GPU program, which forces the
        // blit through the CPU path.
        Graphics.CpuShaders.Register("Test/Invert", f =>
        {
            var c = f.SampleSource();
            return new Color(1f - c.R, 1f - c.G, 1f - c.B, c.A);
        });
        var source = new RenderTexture(Size, Size);
        var target = new RenderTexture(Size, Size);
        // The first blit moves the pattern into a render target, so the inversion has to start
        // from pixels held on the GPU rather than from a CPU texture.
        Graphics.Blit(Quadrants(), source);

        Graphics.Blit(source, target, new Material("Test/Invert"));
        var pixels = Read(target);

        // The inverted colours are cyan, yellow and magenta. None of them occurs in the source, so
        // a plain copy that skipped the shader would fail.
        Assert.Equal(Invert(Red), pixels.GetPixel32(4, Size - 5));
        Assert.Equal(Invert(Blue), pixels.GetPixel32(Size - 5, Size - 5));
        Assert.Equal(Invert(Green), pixels.GetPixel32(4, 4));
    }

    /// <summary>
    /// The field is null when no window could be opened, and Dispose still runs then.
    /// </summary>
    public void Dispose() => _host?.Dispose();

    private static Color32 Invert(Color32 c) => new((byte)(255 - c.R), (byte)(255 - c.G), (byte)(255 - c.B));

    /// <summary>
    /// ReadPixels takes its pixels from the active target, so that is set first. It stays set
    /// afterwards.
    /// </summary>
    private Texture2D Read(RenderTexture target)
    {
        var pixels = new Texture2D(Size, Size);
        Graphics.ActiveTarget = target;
        Graphics.ReadPixels(pixels, new Rect(0, 0, Size, Size), 0, 0);
        return pixels;
    }

    // Red top-left, blue top-right, green along the bottom half (row 0 is the bottom).
    private static Texture2D Quadrants()
    {
        // Smoothing is off so that sampling can't mix colours where the quadrants meet.
        var t = new Texture2D(Size, Size) { Smooth = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                t.SetPixel32(x, y, y < Size / 2 ? Green : x < Size / 2 ? Red : Blue);
            }
        }

        t.Apply();
        return t;
    }

    private static void AssertQuadrants(Texture2D pixels)
    {
        Assert.Equal(Red, pixels.GetPixel32(4, Size - 5));
        Assert.Equal(Blue, pixels.GetPixel32(Size - 5, Size - 5));
        Assert.Equal(Green, pixels.GetPixel32(4, 4));
        Assert.Equal(Green, pixels.GetPixel32(Size - 5, 4));
    }

    // A camera at the origin looking along +Z at three single-sided quads that fill its view.
    private void BuildQuadStage(RenderTexture target)
    {
        var cameraObject = World.CreateObject("Camera");
        var camera = cameraObject.AddComponent<Camera>();
        // With 90 degrees and a square target, the view at depth 2 spans -2 to 2 both ways, so
        // quads reaching out to 3 leave no gap at the border. Pixel column 4 looks at x = (4.5 /
        // 32) * 4 - 2, about -1.44, which is inside the red quad.
        camera.FieldOfView = 90f;
        // Black is none of the expected colours, so a quad that was culled or missed shows up as a
        // mismatch.
        camera.ClearColor = Color.Black;
        camera.TargetTexture = target;

        AddQuad(new Vector2(-3f, 0f), new Vector2(0f, 3f), Color.Red);
        AddQuad(new Vector2(0f, 0f), new Vector2(3f, 3f), Color.Blue);
        AddQuad(new Vector2(-3f, -3f), new Vector2(3f, 0f), Color.Green);
    }

    private void AddQuad(Vector2 min, Vector2 max, Color color)
    {
        var builder = new MeshBuilder();
        var toCamera = -Vector3.UnitZ;
        // The corners run bottom left, top left, top right, bottom right, which is clockwise as
        // the camera sees them. Reversing the order would turn the single-sided face away and
        // leave the clear colour.
        var a = builder.AddVertex(new Vector3(min.X, min.Y, 2f), toCamera, Vector2.Zero);
        var b = builder.AddVertex(new Vector3(min.X, max.Y, 2f), toCamera, Vector2.UnitY);
        var c = builder.AddVertex(new Vector3(max.X, max.Y, 2f), toCamera, Vector2.One);
        var d = builder.AddVertex(new Vector3(max.X, min.Y, 2f), toCamera, Vector2.UnitX);
        builder.AddQuad(a, b, c, d);

        // An unlit material keeps the exact colour whatever the lights are, which the exact
        // comparisons need.
        var material = new Material(ShaderNames.UnlitColor);
        material.SetColor(Material.ColorProperty, color);
        var go = World.CreateObject("Quad");
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SharedMesh = builder.Build("Quad");
        renderer.SharedMaterial = material;
    }
}
