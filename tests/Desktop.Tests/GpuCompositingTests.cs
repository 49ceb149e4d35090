using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Raylib;
using Engine.Rendering;
using LacePress.Characters;

namespace Desktop.Tests;

/// <summary>
/// The girls' skin compositing pass gives the same pixels on the GPU ("Hidden/CombineRenderTextures" as a GLSL
/// program) as its CPU reference on the headless backend.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GpuCompositingTests
{
    [WindowFact]
    public void The_gpu_pass_composes_the_same_pixels_as_the_cpu_reference()
    {
        using var headless = new World(seed: 3);
        var cpu = Compose(headless);

        NativeEnvironment.UseDisplay(WindowEnvironment.Display);
        var options = new RaylibHostOptions { Width = 64, Height = 64, Audio = false, Multisample = false, TargetFps = 0, Resizable = false };
        Assert.True(RaylibHost.TryOpen(options, out var host, out var reason), reason);
        using (host)
        {
            host.RegisterBlitShader(CombineShader.Name, CombineShader.FragmentSource);
            var gpu = Compose(host.World);

            Assert.Equal(cpu.GetPixels32(), gpu.GetPixels32());
        }
    }

    // A gradient base with a half-transparent mark and an opaque mark pasted into their rectangles.
    private static Texture2D Compose(World world)
    {
        var baseTexture = new Texture2D(16, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 16; x++)
            {
                baseTexture.SetPixel32(x, y, new Color32((byte)(x * 16), (byte)(y * 32), 90, 255));
            }
        }

        baseTexture.Apply();
        var soft = new Texture2D(4, 4) { Smooth = false };
        soft.Fill(new Color32(250, 20, 120, 128));
        soft.Apply();
        var solid = new Texture2D(2, 2) { Smooth = false };
        solid.Fill(new Color32(10, 200, 40, 255));
        solid.Apply();

        var compositor = new CombineRenderTextures(world);
        return compositor.Combine(
            new RenderTexture(16, 8),
            baseTexture,
            [soft, solid],
            [new(new Vector2(2, 2), new Vector2(6, 6)), new(new Vector2(10, 1), new Vector2(12, 3))]);
    }
}
