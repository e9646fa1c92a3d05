using Whiskball.Engine;
using Whiskball.Engine.Tests.Saving;

namespace Whiskball.StandIn.Tests;

/// <summary>The desktop's camera list, read from the phone stand-in's settings file.</summary>
public sealed class CameraListTests : IDisposable
{
    private readonly DataFolder _data = new();

    /// <summary>
    /// No test here steps a frame, so the host is created and not kept.
    /// </summary>
    public CameraListTests() => _ = new HeadlessHost();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Keeps the list order, so one comparison covers names, facing and order, as in "front F,back
    /// B1"; an empty list gives an empty string.
    /// </summary>
    private static string Listed() =>
        string.Join(",", Cameras.Devices.Select(d => (d.IsFrontFacing ? "front " : "back ") + d.Name));

    [Fact]
    public void A_fresh_engine_has_no_camera_and_the_default_file_gives_one_back_camera()
    {
        Assert.Empty(Cameras.Devices);

        NativeLibraryStandIn.Install();

        Assert.Equal("back Back camera", Listed());
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Warning);
    }

    /// <summary>
    /// An empty array is valid and means no camera, while a value that is not an array brings back
    /// the default camera with a warning. In the mixed row only "Ok" survives: the others have a
    /// numeric name, no name, a text for the facing, or are no object at all. A missing
    /// "frontFacing" counts as back.
    /// </summary>
    [Theory]
    [InlineData("""{ "cameras": [] }""", "", false)]
    [InlineData("""{ "cameras": [ { "name": "Selfie", "frontFacing": true } ] }""", "front Selfie", false)]
    [InlineData("""{ "cameras": [ { "name": "F", "frontFacing": true }, { "name": "B1" }, { "name": "B2", "frontFacing": false } ] }""",
        "front F,back B1,back B2", false)]
    [InlineData("""{ "cameras": [ { "name": 3 }, { "frontFacing": true }, { "name": "B", "frontFacing": "no" }, 7, { "name": "Ok" } ] }""",
        "back Ok", true)]
    [InlineData("""{ "cameras": "back" }""", "back Back camera", true)]
    public void The_settings_file_lists_the_cameras_and_a_bad_entry_is_a_warning_and_left_out(string text, string listed,
        bool warned)
    {
        File.WriteAllText(_data.PathOf(NativeStandInSettings.FileName), text);

        NativeLibraryStandIn.Install();

        Assert.Equal(listed, Listed());
        Assert.Equal(warned, EngineLog.Lines.Any(l => l.Level == LogLevel.Warning && l.Text.Contains("cameras")));
    }
}
