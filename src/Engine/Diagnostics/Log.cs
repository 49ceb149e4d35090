namespace Engine.Diagnostics;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>One logged line, kept so tests and the debug overlay can read what was said.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, long Frame);

/// <summary>Leveled log owned by a host. Keeps the recent entries in memory and forwards to optional sinks.</summary>
public sealed class Log
{
    private readonly List<LogEntry> _entries = [];
    private readonly int _capacity;

    public Log(int capacity = 4096)
    {
        _capacity = Math.Max(16, capacity);
    }

    /// <summary>Lowest level that is recorded; lower ones are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    /// <summary>Frame number stamped on new entries; the world keeps it current.</summary>
    public long Frame { get; set; }

    public event Action<LogEntry>? Written;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public void Debug(string text) => Write(LogLevel.Debug, text);

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Exception(Exception exception, string context) =>
        Write(LogLevel.Error, $"{context}: {exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}");

    public void Write(LogLevel level, string text)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, text, Frame);
        if (_entries.Count >= _capacity)
        {
            _entries.RemoveRange(0, _capacity / 4);
        }

        _entries.Add(entry);
        Written?.Invoke(entry);
    }

    /// <summary>True when some entry at or above <paramref name="level"/> contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment, LogLevel level = LogLevel.Debug) =>
        _entries.Exists(e => e.Level >= level && e.Text.Contains(fragment, StringComparison.Ordinal));

    public int Count(LogLevel level) => _entries.Count(e => e.Level == level);

    public void Clear() => _entries.Clear();

    /// <summary>Writes every entry to the console as it arrives.</summary>
    public void AttachConsole(LogLevel minimum = LogLevel.Info)
    {
        Written += e =>
        {
            if (e.Level < minimum)
            {
                return;
            }

            var writer = e.Level >= LogLevel.Warning ? Console.Error : Console.Out;
            writer.WriteLine($"[{e.Level}] {e.Text}");
        };
    }
}
