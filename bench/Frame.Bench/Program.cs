using System.Globalization;
using Engine.Raylib;
using Engine.Rendering;
using Frame.Bench;

// Frame benchmark: the gallery's heavy stage (about 50,000 triangles) and 200 UI quads drawn by our layer,
// then the same meshes and quads drawn by a bare Raylib loop, in one run and one window size.
const int Width = 540;
const int Height = 960;
var warmup = Option(args, "--warmup", 60);
var frames = Option(args, "--frames", 300);

if (!DisplayCheck.IsDisplayAvailable(out var why))
{
    Console.Error.WriteLine($"{DisplayCheck.NoDisplayMessage} ({why}).");
    return DisplayCheck.NoDisplayExitCode;
}

var hostOptions = new RaylibHostOptions { Width = Width, Height = Height, TargetFps = 0, Multisample = false, Audio = false, Resizable = false, Seed = 1 };
if (!RaylibHost.TryOpen(hostOptions, out var host, out var reason))
{
    Console.Error.WriteLine(reason);
    return 1;
}

List<DrawnMesh> meshes;
FrameTimer.Figures ours;
int uiCommands;
System.Numerics.Vector3 eye;
System.Numerics.Vector3 target;
float fieldOfView;
using (host)
{
    host.World.Scenes.Register("Bench", _ => BenchScene.Build(host.World));
    _ = host.World.Scenes.LoadSceneAsync("Bench");
    host.Step();
    host.Step();
    meshes = DrawnMesh.Collect(host.World);
    var camera = Camera.MainOf(host.World)!;
    eye = camera.Transform.Position;
    target = eye + camera.Transform.Forward;
    fieldOfView = camera.FieldOfView;
    ours = FrameTimer.Measure(host.Step, warmup, frames);
    uiCommands = host.LastFrame.UiCommands;
}

var bare = BareRaylibLoop.Run(meshes, eye, target, fieldOfView, Width, Height, warmup, frames);

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Frame benchmark at {Width}x{Height}: {DrawnMesh.Triangles(meshes):N0} triangles in {meshes.Count} meshes, {BenchScene.QuadCount} UI quads ({uiCommands} UI draw commands)."));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  our layer  : {ours}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare Raylib: {bare}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  ratio (ours / bare, mean): {ours.Mean / bare.Mean:0.00}"));
return 0;

static int Option(string[] args, string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
}
