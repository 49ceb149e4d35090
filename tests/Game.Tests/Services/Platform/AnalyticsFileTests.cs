/*
 * Checks the analytics log on disk: its exact line format, its rotation at a size cap and its
 * refusal of a path outside the data folder. Each test gets a new instance, and so a temporary
 * folder of its own. The fixed clock makes whole lines comparable as text.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Tests.Services.Fixtures;
using LacePress.Platform;

namespace Game.Tests.Services.Platform;

public sealed class AnalyticsFileTests : IDisposable
{
    private readonly Log _log = new();
    private readonly DataFolder _folder;

    public AnalyticsFileTests()
    {
        _folder = DataFolder.CreateTemporary(_log);
    }

    [Fact]
    public void Each_event_is_one_json_line_with_its_name_and_integer_values()
    {
        var file = new AnalyticsFile(_folder, "analytics.jsonl", 4096, _log, new FixedClock());

        file.Append("complete_level_and_module", 3, 1);
        file.Append("bonus_level_start", 7);
        file.Append("quote\"and\nbreak");

        var lines = File.ReadAllLines(file.FilePath!);
        Assert.Equal(
            [
                "{\"time\":\"2024-05-06T07:08:09.123Z\",\"event\":\"complete_level_and_module\",\"values\":[3,1]}",
                "{\"time\":\"2024-05-06T07:08:09.123Z\",\"event\":\"bonus_level_start\",\"values\":[7]}",
            ],
            lines[..2]);
        // Parsed instead of compared as text, so any valid JSON escaping passes. A raw line break
        // would have split the record and made this parse fail.
        using var last = JsonDocument.Parse(lines[2]);
        Assert.Equal("quote\"and\nbreak", last.RootElement.GetProperty("event").GetString());
    }

    [Fact]
    public void A_full_file_rotates_to_one_older_copy_and_no_event_is_lost_across_the_two()
    {
        const int Cap = 2048;
        var file = new AnalyticsFile(_folder, "analytics.jsonl", Cap, _log, new FixedClock());

        // At about 64 bytes a line, 60 events come to roughly 3.9 KB: too much for one file of
        // 2048 bytes, but not for two.
        for (var i = 0; i < 60; i++)
        {
            file.Append("tick", i);
        }

        Assert.True(new FileInfo(file.FilePath!).Length <= Cap);
        Assert.True(new FileInfo(file.OlderFilePath!).Length <= Cap);
        var current = File.ReadAllLines(file.FilePath!);
        var older = File.ReadAllLines(file.OlderFilePath!);
        var values = older.Concat(current).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("values")[0].GetInt32()).ToList();
        // Holds for any count: 60 values must be 0 to 59, 40 values 20 to 59, without gap or
        // repeat.
        Assert.Equal(Enumerable.Range(60 - values.Count, values.Count), values);
        // Fails on two empty files, which the range comparison alone would accept.
        Assert.Equal(59, values[^1]);
    }

    [Fact]
    public void A_file_name_that_leaves_the_data_folder_writes_nothing()
    {
        var file = new AnalyticsFile(_folder, "../outside.jsonl", 4096, _log);

        file.Append("tick", 1);

        Assert.Null(file.FilePath);
        Assert.False(File.Exists(Path.Combine(_folder.Root, "..", "outside.jsonl")));
    }

    public void Dispose() => _folder.Dispose();
}
