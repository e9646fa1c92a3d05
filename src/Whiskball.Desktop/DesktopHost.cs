using Raylib_cs;
using Whiskball.Content.Launch;
using Whiskball.Desktop.Audio;
using Whiskball.Desktop.Diagnostics;
using Whiskball.Desktop.Input;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop;

/// <summary>
/// The engine in a real window, started through the app's launch: the window's input fed in through its
/// gate, one engine frame per window frame at the target frame rate, then the world drawn and heard.
/// </summary>
public sealed class DesktopHost(DesktopOptions options)
{
    /// <summary>A debug line, written as soon as the first frame is shown.</summary>
    public const string FirstFrameLine = "First frame shown";

    public int Run(GameLaunch launch)
    {
        NativeHeap.Configure();
        // First, so that what the host sets below is not wiped.
        EngineRuntime.Reset();
        EngineLog.Sink = options.Verbose ? PrintLine : PrintGameLine;
        string? missing = null;
        if (options.StrictContent)
            MissingContent.Reported = line =>
            {
                missing ??= line;
                Application.Quit();
            };
        var content = ContentLookup.Find(AppContext.BaseDirectory);
        if (content.Folder is null)
        {
            Console.Error.WriteLine($"Whiskball: the game's pictures, sounds and texts were not found; looked in {content.Looked}");
            return 1;
        }
        EnginePaths.SetStreamingAssetsPath(content.Folder);
        RaylibLog.Install();
        AlsaLog.Install();
        if (DesktopWindow.MissingDisplay() is { } noDisplay)
        {
            Console.Error.WriteLine($"Whiskball: {noDisplay}");
            return 1;
        }

        // The window takes tens of milliseconds to open, nearly all of them in the window system and the GL
        // driver; the sound device and the app's services and content start on workers meanwhile. Until each is
        // joined, this thread touches only the window, and neither worker touches the window or the other's part.
        var opening = Task.Run(static () => new RaylibAudioBackend());
        var installing = Task.Run(launch.InstallServices);
        if (DesktopWindow.Open(options.Width, options.Height) is { } noWindow)
        {
            opening.Result.Dispose();
            Console.Error.WriteLine($"Whiskball: {noWindow}");
            return 1;
        }

        installing.GetAwaiter().GetResult();
        DesktopWindow.Follow();
        var phone = launch.Phone ?? throw new InvalidOperationException("The window shows the native library's stand-in; the launch installed none.");
        Raylib.SetExitKey(KeyboardKey.Null);
        var fps = Application.TargetFrameRate;
        Raylib.SetTargetFPS(fps);

        var renderer = new FrameRenderer(phone);
        // Labels fit their text with the font that draws it.
        UILabel.Measure = renderer.Text.Fit;
        var input = new DesktopInput(options, phone);
        var audio = opening.GetAwaiter().GetResult();
        if (audio.Silent)
            Console.Error.WriteLine("Whiskball: no audio device, the game runs without sound");
        AudioSystem.Backend = audio;

        launch.LoadFirstScene();

        long frame = 0;
        var garbage = new SceneGarbage();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            if (Application.TargetFrameRate != fps)
            {
                fps = Application.TargetFrameRate;
                Raylib.SetTargetFPS(fps);
            }
            DesktopWindow.Follow();
            input.Feed(frame + 1);
            Frame.Tick(frame == 0 ? 1f / Math.Max(1, fps) : Raylib.GetFrameTime());
            frame++;

            var last = options.Frames is int n && frame >= n;
            Raylib.BeginDrawing();
            renderer.Draw();
            for (var i = 0; i < options.Screenshots.Count; i++)
                if (options.Screenshots[i].IsTakenIn(frame, last))
                    Screenshot.Write(options.Screenshots[i].File);
            for (var i = 0; i < options.UIDumps.Count; i++)
                if (options.UIDumps[i].IsTakenIn(frame, last))
                    UIDump.Write(options.UIDumps[i].File, frame, phone);
            Raylib.EndDrawing();
            if (frame == 1)
            {
                // The start-up bench reads the moment the first frame is on the screen from this line (--verbose).
                EngineLog.Debug(FirstFrameLine);
                launch.FirstFrameShown();
            }
            if (last)
                break;
            garbage.AfterFrame();
        }

        audio.Dispose();
        // GPU resources must go while the window's context still exists.
        renderer.Dispose();
        UILabel.Measure = UILabel.Estimate;
        Raylib.CloseWindow();
        // A hub delivery still under way (a sound's first use) saves when it runs; the process must not end first.
        if (!MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(5)))
            Console.Error.WriteLine("Whiskball: some game events were still being handled when the game quit");
        if (!SaveGameStore.Flush(TimeSpan.FromSeconds(5)))
            Console.Error.WriteLine("Whiskball: some saves were still being written when the game quit");
        if (missing is not null)
        {
            Console.Error.WriteLine($"Whiskball: quit at the first content not found (--strict-content): {missing}");
            return DesktopOptions.MissingContentExitCode;
        }
        return 0;
    }

    private static void PrintGameLine(LogLevel level, string text)
    {
        if (level != LogLevel.Debug)
            PrintLine(level, text);
    }

    private static void PrintLine(LogLevel level, string text)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(level == LogLevel.Info ? text : $"{level}: {text}");
    }
}
