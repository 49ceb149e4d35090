using System.Globalization;
using System.Net.Sockets;

namespace Desktop.Tests;

/// <summary>
/// The display passes the game's own check and is gone when the window library connects (what two X servers
/// started at once on the same number do to each other): the game must say so and exit 3, not crash.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DisplayLostTests
{
    [WindowFact]
    public void A_display_that_goes_away_while_the_window_starts_ends_in_a_message_and_exit_3_instead_of_a_crash()
    {
        if (!OperatingSystem.IsLinux() || !OneConnectionDisplay.TrySocketOf(WindowEnvironment.Display, out var realSocket))
        {
            return;
        }

        using var display = OneConnectionDisplay.Start(realSocket);
        var run = DesktopProcess.Run(["--gallery", "--quit-after", "1"], display.Display, TimeSpan.FromMinutes(2));

        Assert.True(run.ExitCode == 3, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("The window could not be opened", run.Error, StringComparison.Ordinal);
        Assert.True(display.Served, "the display check never connected");
    }

    /// <summary>A display number whose socket serves one connection (passed on to a real server), then vanishes.</summary>
    private sealed class OneConnectionDisplay : IDisposable
    {
        private readonly Socket _listener;
        private readonly string _path;
        private readonly Task _serving;

        private OneConnectionDisplay(int number, string realSocket)
        {
            Display = ":" + number.ToString(CultureInfo.InvariantCulture);
            _path = SocketPath(number);
            _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            _listener.Bind(new UnixDomainSocketEndPoint(_path));
            _listener.Listen(1);
            _serving = ServeOnce(realSocket);
        }

        public string Display { get; }

        public bool Served { get; private set; }

        public static bool TrySocketOf(string display, out string path)
        {
            path = string.Empty;
            if (!display.StartsWith(':') || !int.TryParse(display.AsSpan(1).ToString().Split('.')[0], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                return false;
            }

            path = SocketPath(number);
            return File.Exists(path);
        }

        public static OneConnectionDisplay Start(string realSocket)
        {
            for (var number = 600; number < 700; number++)
            {
                if (!File.Exists(Path.Combine(XTempFolder, $".X{number}-lock")) && !File.Exists(SocketPath(number)))
                {
                    return new OneConnectionDisplay(number, realSocket);
                }
            }

            throw new InvalidOperationException("no free display number for the test");
        }

        public void Dispose()
        {
            _listener.Dispose();
            File.Delete(_path);
            _serving.Wait(TimeSpan.FromSeconds(30));
        }

        // Where X servers keep their lock files and sockets: the system's temporary folder, or LACEPRESS_X11_TMP when set.
        private static string XTempFolder =>
            Environment.GetEnvironmentVariable("LACEPRESS_X11_TMP") is { Length: > 0 } folder ? folder : Path.GetTempPath();

        private static string SocketPath(int number) => Path.Combine(XTempFolder, ".X11-unix", $"X{number}");

        private async Task ServeOnce(string realSocket)
        {
            using var client = await _listener.AcceptAsync();

            // Gone for every later connection, as when the server's socket is removed.
            _listener.Dispose();
            File.Delete(_path);
            Served = true;

            using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            await server.ConnectAsync(new UnixDomainSocketEndPoint(realSocket));
            using var toServer = new NetworkStream(client, ownsSocket: false);
            using var toClient = new NetworkStream(server, ownsSocket: false);
            await Task.WhenAny(toServer.CopyToAsync(toClient), toClient.CopyToAsync(toServer));
        }
    }
}
