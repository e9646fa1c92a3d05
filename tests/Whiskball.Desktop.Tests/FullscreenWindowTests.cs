using Whiskball.Desktop.Tests.Layout;

namespace Whiskball.Desktop.Tests;

/// <summary>F11 in the real window: fullscreen on the whole screen, laid out afresh in the next frame, and back.</summary>
public sealed class FullscreenWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("whiskball-fullscreen-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void F11_fills_the_screen_lays_the_start_screen_out_in_the_next_frame_and_F11_brings_the_window_back()
    {
        var shots = new Walk(_dir)
            .Key("F11", 10).Dump("fullscreen", 11)
            .Key("F11", 20).Dump("window", 21)
            .Run(Path.Combine(_dir, "data"));

        var full = shots[0];
        Assert.Equal((full.Monitor.Width, full.Monitor.Height), (full.Window.Width, full.Window.Height));
        // The settings button hangs from the screen's top, in the top right corner of the design's column.
        var scale = Math.Min(full.Window.Width / 1080, full.Window.Height / 1920);
        var settings = full.Find("ModeChoice/Top/SettingButton")!.Bounds;
        Assert.Equal(full.Window.Width / 2 + 430 * scale, settings.X + settings.Width / 2, 0.5);
        Assert.Equal(110 * scale, settings.Y + settings.Height / 2, 0.5);
        Assert.Empty(LayoutRules.Faults(full));

        var back = shots[1];
        Assert.Equal((540.0, 960.0), (back.Window.Width, back.Window.Height));
        Assert.Equal(new Box(445, 15, 80, 80), back.Find("ModeChoice/Top/SettingButton")!.Bounds);
    }
}
