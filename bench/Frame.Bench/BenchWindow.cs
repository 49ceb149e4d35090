using System.Globalization;
using Engine.Raylib;
using LacePress.Desktop;
using LacePress.Desktop.Launch;

namespace Frame.Bench;

/// <summary>
/// A window benchmark: one window, a scene brought up in our layer, timed, captured and timed again through the
/// bare loop, and both sides' figures printed.
/// </summary>
internal static class BenchWindow
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>
    /// Opens the window, lets <paramref name="setUp"/> bring the scene up (it returns what is on screen, or null when
    /// it could not), then times both sides (options --frames N, --warmup N) and prints them. Returns the exit code.
    /// </summary>
    public static int Compare(IReadOnlyList<string> args, Func<RaylibHost, string?> setUp)
    {
        var warmup = BenchArgs.Option(args, "--warmup", 60);
        var frames = BenchArgs.Option(args, "--frames", 300);
        var multisample = !args.Contains("--no-msaa");
        using var scratch = new ScratchFolder();
        if (Open(scratch.Path, multisample, out var exitCode) is not { } host)
        {
            return exitCode;
        }

        using (host)
        {
            if (setUp(host) is not { } what)
            {
                return 1;
            }

            var ours = MeasureOurs(host, warmup, frames);
            var scene = SceneCapture.Of(host.World);
            var bare = BareRaylibLoop.Run(scene, Height, warmup, frames);
            var bareOurLook = BareRaylibLoop.Run(scene, Height, warmup, frames, ourLook: true);
            Print(what, scene, ours, bare, bareOurLook, multisample);
        }

        return 0;
    }

    /// <summary>
    /// Opens the window host with the shipped window settings (those of the desktop app: 4× multisampling, high-DPI,
    /// resizable, the portrait frame and its backdrop), uncapped for timing (no target frame rate) and silent, or says
    /// why not. <paramref name="multisample"/> off gives the figures without multisampling.
    /// </summary>
    private static RaylibHost? Open(string dataDirectory, bool multisample, out int exitCode)
    {
        if (!DisplayCheck.IsDisplayAvailable(out var why))
        {
            Console.Error.WriteLine($"{DisplayCheck.NoDisplayMessage} ({why}).");
            exitCode = DisplayCheck.NoDisplayExitCode;
            return null;
        }

        var shipped = DesktopApp.HostOptions(new LaunchOptions { DataDirectory = dataDirectory, WindowWidth = Width, WindowHeight = Height, Mute = true }, seed: 1);
        var options = shipped with { TargetFps = 0, Multisample = multisample && shipped.Multisample };
        if (!RaylibHost.TryOpen(options, out var host, out var reason))
        {
            Console.Error.WriteLine(reason);
            exitCode = 1;
            return null;
        }

        exitCode = 0;
        return host;
    }

    /// <summary>Times whole frames of our layer after a warm-up, with the host's own split of them.</summary>
    private static OurFrames MeasureOurs(RaylibHost host, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++)
        {
            host.Step();
        }

        double update = 0;
        double draw = 0;
        var figures = FrameTimer.Measure(
            () =>
            {
                host.Step();
                update += host.LastFrame.UpdateMilliseconds;
                draw += host.LastFrame.DrawMilliseconds;
            },
            warmup: 0,
            frames);
        return new OurFrames(figures, update / frames, draw / frames, host.LastFrame.MeshDrawCalls);
    }

    /// <summary>Prints what was drawn, both sides' frame times and their ratios.</summary>
    private static void Print(string what, SceneCapture scene, OurFrames ours, Spread bare, Spread bareOurLook, bool multisample)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(c, $"{what} at {Width}x{Height}: {scene.Triangles:N0} triangles in {scene.Meshes.Count} meshes ({ours.MeshDrawCalls} mesh draw calls by our layer after frustum culling, {scene.Meshes.Count} by the bare loop), {scene.Ui.DrawCommands} UI draw commands."));
        Console.WriteLine($"  window     : shipped settings, {(multisample ? "4x MSAA" : "no MSAA")}, uncapped on both sides");
        Console.WriteLine(string.Create(c, $"  our layer  : {ours.Frames.Format("ms")} (per frame: update {ours.UpdateMs:0.00} ms, draw calls {ours.DrawMs:0.00} ms, the rest is the buffer swap)"));
        Console.WriteLine(string.Create(c, $"  bare Raylib: {bare.Format("ms")}"));
        Console.WriteLine(string.Create(c, $"  ratio (ours / bare): mean {ours.Frames.Mean / bare.Mean:0.00}, median {ours.Frames.Median / bare.Median:0.00}, p95 {ours.Frames.P95 / bare.P95:0.00}"));
        Console.WriteLine(string.Create(c, $"  bare Raylib, our look: {bareOurLook.Format("ms")}"));
        Console.WriteLine(string.Create(c, $"  ratio (ours / bare with our look): mean {ours.Frames.Mean / bareOurLook.Mean:0.00}, median {ours.Frames.Median / bareOurLook.Median:0.00}, p95 {ours.Frames.P95 / bareOurLook.P95:0.00}"));
    }
}

/// <summary>Our layer's frame times, the mean update and draw-call parts the host measured, and its mesh draw calls in the last frame.</summary>
internal sealed record OurFrames(Spread Frames, double UpdateMs, double DrawMs, int MeshDrawCalls);
