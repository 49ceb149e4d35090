// Engine benchmarks. "frame" measures whole frames of a busy scene; "micro" runs BenchmarkDotNet on hot functions
// (any further arguments go to BenchmarkDotNet, e.g. --filter *Raycast*).
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Engine.Bench;

var mode = args.Length > 0 ? args[0] : "";
switch (mode)
{
    case "frame":
        return FrameBenchmark.Run(FrameBenchmarkOptions.Parse(args[1..]));
    case "micro":
        {
            // In process: no generated project has to build under the repository's strict build settings.
            var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
            var rest = args[1..];
            var benchmarkArgs = rest.Contains("--filter") ? rest : [.. rest, "--filter", "*"];
            BenchmarkSwitcher.FromAssembly(typeof(FrameBenchmark).Assembly).Run(benchmarkArgs, config);
            return 0;
        }

    default:
        Console.Error.WriteLine("usage: Engine.Bench frame [--frames N] [--warmup N] | micro [BenchmarkDotNet options]");
        return 2;
}
