using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// A child process (StoreWriter) rewrites the settings store as fast as it can and is killed in the middle of it;
/// the store reopened afterwards must hold one consistent, complete write and nothing written before may be lost.
/// </summary>
public sealed class StoreKillTests : IDisposable
{
    private const string WriterDll = "StoreWriter.dll";

    // Only a guard against a writer that never starts; nothing is asserted about time.
    private static readonly TimeSpan StartGuard = TimeSpan.FromMinutes(2);

    private readonly TestFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_writer_killed_while_writing_leaves_the_last_complete_write()
    {
        var previous = 0;
        for (var round = 0; round < 5; round++)
        {
            var killedAt = KillWriterWhileWriting(untilCounter: previous + 1 + (round * 20));

            var log = new Log();
            var store = new FileKeyValueStore(_folder.PathOf("settings.json"), log);
            var counter = store.GetInt("counter");

            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
            Assert.True(counter > previous, $"round {round}: counter {counter} after {previous}");
            Assert.True(counter >= killedAt, $"round {round}: counter {counter}, but the writer had reached {killedAt}");
            Assert.Equal(counter / 2f, store.GetFloat("half"));
            Assert.Equal($"value {counter}", store.GetString("text"));
            previous = counter;
        }
    }

    /// <summary>Starts the writer, lets it write until the file holds <paramref name="untilCounter"/>, kills it, and
    /// returns the highest counter seen complete in the file.</summary>
    private int KillWriterWhileWriting(int untilCounter)
    {
        using var writer = StartWriter();
        try
        {
            var line = writer.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(StartGuard), "the store writer did not start");
            Assert.Equal("ready", line.Result);

            var reached = 0;
            var settings = _folder.PathOf("settings.json");
            while (reached < untilCounter && !writer.HasExited)
            {
                reached = Math.Max(reached, ReadCounterQuietly(settings));
            }

            Assert.False(writer.HasExited, "the store writer stopped by itself");
            writer.Kill(entireProcessTree: true);
            writer.WaitForExit();
            return reached;
        }
        finally
        {
            if (!writer.HasExited)
            {
                writer.Kill(entireProcessTree: true);
            }
        }
    }

    private Process StartWriter()
    {
        var info = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, WriterDll), _folder.Root])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the store writer");
    }

    // Reads without opening a store, which could set a file aside under the running writer; a file that cannot
    // be read or parsed at this instant just means "look again".
    private static int ReadCounterQuietly(string path)
    {
        try
        {
            var entries = new StoreEntries();
            return StoreFileFormat.TryParse(File.ReadAllBytes(path), entries, out _) ? entries.GetInt("counter", 0) : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
