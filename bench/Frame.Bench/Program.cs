using Frame.Bench;

// Frame benchmarks with a display: "gallery" (the default) draws the gallery's heavy stage, "menu", "press" and
// "show" the real game's menu with the girl, press stage with a full stack and show screen with the girl posed;
// each through our layer, then the same frame through a bare Raylib loop.
// "autoplay" plays levels' press stages headless and needs no display; "sound" times the sound set, cold and warm.
var mode = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "gallery";
var options = args.Length > 0 && args[0] == mode ? args[1..] : args;
switch (mode)
{
    case "gallery":
        return GalleryBenchmark.Run(options);
    case GameStageBenchmark.Menu or GameStageBenchmark.Press or GameStageBenchmark.Show:
        return GameStageBenchmark.Run(mode, options);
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
        Console.Error.WriteLine("usage: Frame.Bench [gallery] [--frames N] [--warmup N] [--no-msaa] | menu|press|show [--level N] [--frames N] [--warmup N] [--no-msaa] | autoplay [--levels N] | live [--levels N] | boot [--runs N] | level [--levels N] [--data-dir D] | panels [--runs N] | sound [--rounds N]");
        return 2;
}
