/*
 * Opens the window host, boots the entry in the host's world, lets the host run until it stops,
 * then saves the window's placement and turns the outcome into the process exit code. Everything
 * after opening happens inside the host's using block, because the world, log and placement belong
 * to it.
 */
using Engine.Diagnostics;
using Engine.Raylib;

namespace LacePress.Desktop.Launch;

/// <summary>Runs an entry in the window, in real time, until the window closes or a limit of the options is reached.</summary>
internal static class WindowRun
{
    public static int Run(LaunchOptions options, IGameEntry entry, TextWriter error)
    {
        // The host brings its own log, so messages from before it exists go to this one; the
        // console is attached to each in turn.
        var bootLog = new Log();
        DesktopApp.AttachConsole(bootLog, options);
        var seed = DesktopApp.SeedFor(options, bootLog);
        var saved = options.WindowGiven ? null : WindowStateFile.Read(options.DataDirectory, bootLog);
        if (!RaylibHost.TryOpen(DesktopApp.HostOptions(options, seed, saved), out var host, out var reason))
        {
            error.WriteLine(reason);
            // The prefix test lets a reason carry details after the message and still return exit
            // code 3.
            return reason.StartsWith(DisplayCheck.NoDisplayMessage, StringComparison.Ordinal)
                ? DisplayCheck.NoDisplayExitCode
                : DesktopApp.FailureExitCode;
        }

        using (host)
        {
            DesktopApp.AttachConsole(host.Log, options);
            host.Log.Info($"Starting the {entry.Name} ({host.Options.Width}x{host.Options.Height}, data in {host.DataFolder.Root}).");
            entry.Boot(new GameLaunch(host.World, host.DataFolder, options.Flags, options.Debug, Headless: false, host, options.Mute));
            if (options.Autoplay is { } levels)
            {
                Console.Out.WriteLine(AutoplayRun.Opening(host.Store, levels));
            }

            var autoplay = options.Autoplay is { } count ? AutoplayRun.InWindow(host, count, Console.Out) : null;
            var code = host.Run(new RunLimits
            {
                ScreenshotPath = options.ScreenshotPath,
                ScreenshotAfter = options.ScreenshotAfter,
                QuitAfter = options.QuitAfter,
            });
            WindowStateFile.Write(options.DataDirectory, host.Placement, host.Log);
            // An autoplay run replaces the host's code with its own, which logged errors can still
            // turn into a failure.
            return autoplay is null ? code : DesktopApp.FailIfErrorsLogged(host.Log, autoplay.ExitCode(error), error);
        }
    }
}
