/*
 * Checks how the analytics log limits its size and copes with a damaged data folder. Events are
 * appended as JSON lines to a current file, which becomes the single older file before it would
 * pass the limit. The tests write enough large events to force rotation, then read the older file
 * followed by the current one to get the events back in order. The last test points the engine at
 * an unusable folder and expects silence.
 */
using System.Text.Json;
using Whiskball.Engine;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.StandIn.Tests;

public sealed class AnalyticsLogFileTests : IDisposable
{
    private readonly DataFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_log_is_rotated_before_it_passes_its_limit_and_keeps_one_older_file()
    {
        var payload = JsonSerializer.Serialize(new { text = new string('x', 10_000) });
        // The payload is 10,011 characters, and three limits' worth of them forces more than one
        // rotation, so an older file has to be replaced as well as created.
        var events = (int)(3 * AnalyticsLogFile.MaxBytes / payload.Length);
        for (var i = 0; i < events; i++)
            AnalyticsLogFile.Append("event_" + i, payload);

        var current = _data.PathOf(AnalyticsLogFile.FileName);
        var older = _data.PathOf(AnalyticsLogFile.OlderFileName);
        Assert.InRange(new FileInfo(current).Length, 1, AnalyticsLogFile.MaxBytes);
        // At least half full, which rules out rotating far too early.
        Assert.InRange(new FileInfo(older).Length, AnalyticsLogFile.MaxBytes / 2, AnalyticsLogFile.MaxBytes);
        // Whole lines on both sides of the cut, and the newest event last in the current file.
        var lines = File.ReadAllLines(older).Concat(File.ReadAllLines(current)).ToList();
        // Parsing line by line fails if a rotation cut an event in two.
        Assert.All(lines, l => JsonDocument.Parse(l).Dispose());
        Assert.Equal("event_" + (events - 1), JsonDocument.Parse(lines[^1]).RootElement.GetProperty("event").GetString());
        Assert.Equal(["analytics.log", "analytics.log.1"], Directory.GetFiles(_data.Root).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_in_place_of_the_older_file_is_kept_aside_and_no_event_is_lost()
    {
        var older = _data.PathOf(AnalyticsLogFile.OlderFileName);
        // The inner folder makes the obstacle non-empty, so its contents can be looked for after
        // the move.
        Directory.CreateDirectory(Path.Combine(older, "inside"));
        var payload = JsonSerializer.Serialize(new { text = new string('x', 10_000) });
        // One rotation's worth, so every event is still in one of the two files.
        var events = (int)(1.5 * AnalyticsLogFile.MaxBytes / payload.Length);
        for (var i = 0; i < events; i++)
            AnalyticsLogFile.Append("event_" + i, payload);

        Assert.InRange(new FileInfo(older).Length, AnalyticsLogFile.MaxBytes / 2, AnalyticsLogFile.MaxBytes);
        var lines = File.ReadAllLines(older).Concat(File.ReadAllLines(_data.PathOf(AnalyticsLogFile.FileName)));
        // The full sequence from event_0 on, older file first, shows that nothing was lost,
        // repeated or reordered when the obstacle was moved.
        Assert.Equal(Enumerable.Range(0, events).Select(i => "event_" + i),
            lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
        var aside = Assert.Single(Directory.GetDirectories(_data.Root, AnalyticsLogFile.OlderFileName + ".unreadable-*"));
        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        // Moving the folder aside is reported once, not again with later events.
        Assert.Single(EngineLog.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void In_a_data_folder_that_cannot_be_used_an_event_is_dropped_without_a_word()
    {
        // A file where the folder belongs: said once by the engine, and the log adds nothing to it.
        var file = Path.Combine(Path.GetTempPath(), "whiskball-not-a-folder-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(file, [7, 7]);
        try
        {
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, file);
            // The data path is worked out again only after a reset, so changing the variable alone
            // would not be enough.
            EnginePaths.Reset();
            Assert.False(EnginePaths.CanWritePersistentData);
            // Clears what the engine itself said about the bad folder, so that anything logged
            // after this comes from Append.
            EngineLog.Clear();

            AnalyticsLogFile.Append("open_scene", "{}");

            Assert.Empty(EngineLog.Lines);
            Assert.Equal([7, 7], File.ReadAllBytes(file));
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails; otherwise later tests would inherit the broken path.
            Environment.SetEnvironmentVariable(EnginePaths.DataDirVariable, _data.Root);
            EnginePaths.Reset();
            File.Delete(file);
        }
    }
}
