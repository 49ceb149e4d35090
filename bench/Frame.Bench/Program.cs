using Frame.Bench;

// Frame benchmarks with a display: "gallery" (the default) draws the gallery's heavy stage, "press" the real
// game's press stage with a full stack; each through our layer, then the same frame through a bare Raylib loop.
// "autoplay" plays levels' press stages headless and needs no display; "sound" times the sound set, cold and warm.
var mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "gallery";
var options = args.Length > 0 && args[0] == mode ? args[1..] : args;
switch (mode)
{
    case "gallery":
        return GalleryBenchmark.Run(options);
    case "press":
        return PressBenchmark.Run(options);
    case "autoplay":
        return AutoplayBenchmark.Run(options);
    case "sound":
        return SoundBenchmark.Run(options);
    case "boot":
        return BootBenchmark.Run(options);
    case BootBenchmark.OnceMode:
        return BootBenchmark.RunOnce(options);
    case "level":
        return LevelBenchmark.Run(options);
    case "panels":
        return PanelBenchmark.Run(options);
    case "live":
        return LiveObjectsBenchmark.Run(options);
    default:
        Console.Error.WriteLine("usage: Frame.Bench [gallery] [--frames N] [--warmup N] | press [--level N] [--frames N] [--warmup N] | autoplay [--levels N] | live [--levels N] | boot [--runs N] | level [--levels N] [--data-dir D] | panels [--runs N] | sound [--rounds N]");
        return 2;
}
