using System.Buffers;
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;

namespace LacePress.Platform;

/// <summary>
/// The desktop analytics sink: one JSON object per line ({"time":…,"event":…,"values":[…]}) appended to a file in
/// the data folder. When the file would grow past its cap it is moved to a single older copy ("name.1.ext") and a
/// new file is started. A failing disk is reported once and never stops the game.
/// </summary>
public sealed class AnalyticsFile
{
    private readonly string? _path;
    private readonly string? _olderPath;
    private readonly long _maxBytes;
    private readonly Log _log;
    private readonly TimeProvider _time;
    private bool _failureReported;

    public AnalyticsFile(DataFolder folder, string fileName, long maxBytes, Log log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(fileName);
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _maxBytes = Math.Max(1024, maxBytes);
        _time = time ?? TimeProvider.System;
        _path = folder.CombinePath(fileName);
        _olderPath = folder.CombinePath(Path.GetFileNameWithoutExtension(fileName) + ".1" + Path.GetExtension(fileName));
    }

    /// <summary>Full path of the current file, or null when the name was refused by the data folder.</summary>
    public string? FilePath => _path;

    public string? OlderFilePath => _olderPath;

    public void Append(string eventName, params ReadOnlySpan<int> values)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        if (_path is null || _olderPath is null)
        {
            return;
        }

        var line = FormatLine(eventName, values);
        try
        {
            RotateIfFull(line.Length);
            using var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read);
            stream.Write(line);
            _failureReported = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_failureReported)
            {
                _failureReported = true;
                _log.Warning($"Analytics: could not write '{Path.GetFileName(_path)}': {ex.Message}");
            }
        }
    }

    private byte[] FormatLine(string eventName, ReadOnlySpan<int> values)
    {
        var buffer = new ArrayBufferWriter<byte>(64);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("time", _time.GetUtcNow().UtcDateTime.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", System.Globalization.CultureInfo.InvariantCulture));
            writer.WriteString("event", eventName);
            writer.WriteStartArray("values");
            foreach (var v in values)
            {
                writer.WriteNumberValue(v);
            }

            writer.WriteEndArray();
            writer.WriteEndObject();
        }

        return [.. buffer.WrittenSpan, .. "\n"u8];
    }

    private void RotateIfFull(int incoming)
    {
        var info = new FileInfo(_path!);
        if (!info.Exists || info.Length + incoming <= _maxBytes)
        {
            return;
        }

        File.Move(_path!, _olderPath!, overwrite: true);
    }
}
