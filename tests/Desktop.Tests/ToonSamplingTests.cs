using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using LacePress.Art.Meshes;

namespace Desktop.Tests;

/// <summary>
/// The mesh programs that sample less (one texture for both toon bands, none for a material without textures)
/// draw exactly the pixels of the programs that sample every texture: a lit sphere is drawn with a material that
/// shares one texture (or has none) and again with one whose textures are equal copies, and the frames must match.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ToonSamplingTests : IDisposable
{
    private const int Size = 64;

    private readonly RaylibHost _host;
    private RenderTexture _target = null!;
    private MeshRenderer _sphere = null!;

    public ToonSamplingTests()
    {
        if (!WindowEnvironment.CanOpenWindows)
        {
            _host = null!;
            return;
        }

        NativeEnvironment.UseDisplay(WindowEnvironment.Display);
        var options = new RaylibHostOptions { Width = 96, Height = 96, Audio = false, TargetFps = 0, Resizable = false };
        Assert.True(RaylibHost.TryOpen(options, out var host, out var reason), reason);
        _host = host;
        BuildStage();
    }

    private World World => _host.World;

    public static TheoryData<string, bool> Cases => new()
    {
        { ShaderNames.Toon, true },
        { ShaderNames.Toon, false },
        { ShaderNames.Unlit, true },
        { ShaderNames.Unlit, false },
    };

    [WindowTheory]
    [MemberData(nameof(Cases))]
    public void Sampling_less_draws_the_same_pixels(string shader, bool textured)
    {
        var pattern = textured ? Stripes() : null;
        var lean = Material(shader, pattern, pattern);

        // Equal copies are different textures, so every texture is sampled; a missing one is the white stand-in.
        var full = Material(shader, pattern is null ? White() : pattern, pattern is null ? White() : Stripes());

        var leanPixels = Draw(lean);
        var fullPixels = Draw(full);

        // The toon bands or the pattern give many shades; a flat unlit sphere shows its one colour (and its edges).
        Assert.True(leanPixels.Distinct().Count() > (shader == ShaderNames.Toon || textured ? 8 : 1), "the frame shows the sphere");
        Assert.Equal(fullPixels, leanPixels);
    }

    public void Dispose() => _host?.Dispose();

    private Color32[] Draw(Material material)
    {
        _sphere.SharedMaterial = material;
        _host.Step();
        var pixels = new Texture2D(Size, Size);
        var graphics = World.GetSystem<GraphicsDevice>();
        graphics.ActiveTarget = _target;
        graphics.ReadPixels(pixels, new Rect(0, 0, Size, Size), 0, 0);
        graphics.ActiveTarget = null;
        return [.. Enumerable.Range(0, Size * Size).Select(i => pixels.GetPixel32(i % Size, i / Size))];
    }

    private static Material Material(string shader, Texture2D? main, Texture2D? shadow)
    {
        var material = new Material(shader);
        material.SetColor(Engine.Rendering.Material.ColorProperty, new Color(0.9f, 0.5f, 0.6f));
        material.SetColor(Engine.Rendering.Material.ShadowColorProperty, new Color(0.4f, 0.2f, 0.5f));
        material.SetTexture(Engine.Rendering.Material.MainTextureProperty, main);
        material.SetTexture(Engine.Rendering.Material.ShadowTextureProperty, shadow);
        material.SetTextureScale(Engine.Rendering.Material.MainTextureProperty, new Vector2(3f, 2f));
        return material;
    }

    // A smooth repeating pattern: mipmapped and filtered trilinearly, like the game's fabrics.
    private static Texture2D Stripes()
    {
        var t = new Texture2D(16, 16) { Repeat = true };
        for (var y = 0; y < 16; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                t.SetPixel32(x, y, (x / 4) % 2 == 0 ? new Color32(255, 255, 255) : new Color32(90, 160, 220));
            }
        }

        t.Apply();
        return t;
    }

    private static Texture2D White()
    {
        var t = new Texture2D(4, 4);
        for (var i = 0; i < 16; i++)
        {
            t.SetPixel32(i % 4, i / 4, new Color32(255, 255, 255));
        }

        t.Apply();
        return t;
    }

    // A camera looking along +Z at a sphere lit from the upper left, so both toon bands and the rim show.
    private void BuildStage()
    {
        _target = new RenderTexture(Size, Size, 24);
        var camera = World.CreateObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.ClearColor = Color.Black;
        camera.TargetTexture = _target;

        var light = World.CreateObject("Light");
        light.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.5f, 0f);
        light.AddComponent<Light>();

        var builder = new MeshBuilder();
        Primitives.Sphere(builder, new Vector3(0f, 0f, 3f), 1f);
        _sphere = World.CreateObject("Sphere").AddComponent<MeshRenderer>();
        _sphere.SharedMesh = builder.Build("Sphere");
    }
}
