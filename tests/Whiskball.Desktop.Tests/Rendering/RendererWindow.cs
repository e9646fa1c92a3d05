using System.Runtime.InteropServices;
using Raylib_cs;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.StandIn;

namespace Whiskball.Desktop.Tests.Rendering;

/// <summary>
/// The prank sounds in a window of the test's own process: stepped by the headless host, drawn by the real
/// renderer, so a test reads the renderer's figures frame by frame.
/// </summary>
internal static class RendererWindow
{
    public static void Run(int width, int height, bool editorBridge, string title, Action<HeadlessHost, FrameRenderer, NativeLibraryStandIn> walk)
    {
        // The window library reads the process's own environment, which Environment does not change.
        Assert.Equal(0, SetEnv("DISPLAY", VirtualScreen.Display, 1));
        EngineLog.Sink = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, title);
        Assert.True(Raylib.IsWindowReady(), "no window");
        try
        {
            var launch = new GameLaunch(new LaunchSettings { Scene = PrankSoundScene.Name, EditorBridge = editorBridge });
            var host = new HeadlessHost(launch, width, height, seed: 1);
            using var renderer = new FrameRenderer(launch.Phone!);
            UILabel.Measure = renderer.Text.Fit;
            walk(host, renderer, launch.Phone!);
        }
        finally
        {
            Raylib.CloseWindow();
            SaveGameStore.Flush(TimeSpan.FromSeconds(10));
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
