/*
 * Checks loading through registered loader functions: results are cached by path, failures come
 * back as null, and an async request finishes during a frame step. HeadlessHost supplies the
 * engine state and the frames, and EngineLog shows what was reported.
 */
namespace Whiskball.Engine.Tests.Scene;

public class ResourcesTests
{
    [Fact]
    public void A_path_loads_once_and_an_unknown_path_gives_null()
    {
        var host = new HeadlessHost();
        var calls = 0;
        Resources.Register("Database/Thing", () => { calls++; return "value"; });
        Assert.Equal("value", Resources.Load<string>("Database/Thing"));
        Assert.Equal("value", Resources.Load<string>("Database/Thing"));
        Assert.Equal(1, calls);
        Assert.Null(Resources.Load<string>("Nothing/Here"));
        // The path exists, but its asset is a string and not a list, so a type mismatch gives null
        // instead of a cast exception.
        Assert.Null(Resources.Load<List<int>>("Database/Thing"));

        var request = Resources.LoadAsync<string>("Database/Thing");
        // The asset is already cached, yet the request still completes only once a frame has run.
        Assert.False(request.IsDone);
        host.Step();
        Assert.True(request.IsDone);
        Assert.Equal("value", request.Asset);
    }

    [Fact]
    public void A_failing_loader_gives_null_and_is_reported()
    {
        _ = new HeadlessHost();
        EngineLog.Clear();
        Resources.Register("Broken", () => throw new IOException("gone"));
        Assert.Null(Resources.Load<string>("Broken"));
        Assert.Contains(EngineLog.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Broken"));
    }
}
