using Engine.Hosting;

namespace LacePress.Desktop.Launch;

/// <summary>
/// Runs an entry on the headless host: fixed 60 Hz steps, as fast as they compute, for --quit-after game seconds.
/// A run that logged errors (exceptions in callbacks included) exits with the failure code.
/// </summary>
internal static class HeadlessRun
{
    public static int Run(LaunchOptions options, IGameEntry entry, TextWriter error)
    {
        var bootLog = new Engine.Diagnostics.Log();
        DesktopApp.AttachConsole(bootLog, options);
        var seed = DesktopApp.SeedFor(options, bootLog);
        using var host = new HeadlessHost(seed, dataFolder: options.DataDirectory, screenWidth: options.WindowWidth, screenHeight: options.WindowHeight);
        DesktopApp.AttachConsole(host.Log, options);
        entry.Boot(new GameLaunch(host.World, host.DataFolder, options.Flags, options.Debug, Headless: true, Mute: options.Mute));
        if (options.Autoplay is { } levels)
        {
            Console.Out.WriteLine(AutoplayRun.Opening(host.Store, levels));
            return DesktopApp.FailIfErrorsLogged(host.Log, AutoplayRun.Headless(host, levels, Console.Out).ExitCode(error), error);
        }

        host.RunFor(options.QuitAfter ?? 0f);
        return DesktopApp.FailIfErrorsLogged(host.Log, 0, error);
    }
}
