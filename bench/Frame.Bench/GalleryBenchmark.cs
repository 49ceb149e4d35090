namespace Frame.Bench;

/// <summary>The gallery's heavy stage (about 50,000 triangles) and 200 UI quads: our layer, then the same frame through the bare loop.</summary>
internal static class GalleryBenchmark
{
    public static int Run(IReadOnlyList<string> args) => BenchWindow.Compare(args, host =>
    {
        host.World.Scenes.Register("Bench", _ => BenchScene.Build(host.World));
        _ = host.World.Scenes.LoadSceneAsync("Bench");
        host.Step();
        host.Step();
        return $"Gallery stage and {BenchScene.QuadCount} UI quads";
    });
}
