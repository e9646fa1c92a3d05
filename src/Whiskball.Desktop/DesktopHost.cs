using System.Numerics;
using Raylib_cs;
using Whiskball.Desktop.Audio;
using Whiskball.Desktop.Diagnostics;
using Whiskball.Desktop.Input;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Desktop;

/// <summary>
/// The engine in a real window: Raylib input fed in, one engine frame per window frame at the target
/// frame rate, then the world drawn.
/// </summary>
public sealed class DesktopHost(DesktopOptions options)
{
    private readonly KeyLatch _keys = new();

    public int Run(Action registerContent, string firstScene)
    {
        EngineLog.Sink = options.Verbose ? PrintLine : PrintGameLine;
        var content = ContentLookup.Find(AppContext.BaseDirectory);
        if (content.Folder is null)
        {
            Console.Error.WriteLine($"Whiskball: the game's pictures, sounds and texts were not found; looked in {content.Looked}");
            return 1;
        }
        EnginePaths.SetStreamingAssetsPath(content.Folder);
        RaylibLog.Install();
        AlsaLog.Install();
        if (DesktopWindow.Open(options.Width, options.Height) is { } noWindow)
        {
            Console.Error.WriteLine($"Whiskball: {noWindow}");
            return 1;
        }

        EngineRuntime.Reset();
        var phone = NativeLibraryStandIn.Install();
        DeepLinks.StartupUrl = options.Link;
        DesktopUrlHandler.Install();
        Screen.Width = options.Width;
        Screen.Height = options.Height;
        Raylib.SetExitKey(KeyboardKey.Null);
        var fps = Application.TargetFrameRate;
        Raylib.SetTargetFPS(fps);

        var renderer = new FrameRenderer(phone);
        var overlay = renderer.Overlay;
        var audio = new RaylibAudioBackend();
        AudioSystem.Backend = audio;

        registerContent();
        Scenes.LoadImmediately(firstScene);

        long frame = 0;
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested)
        {
            if (Application.TargetFrameRate != fps)
            {
                fps = Application.TargetFrameRate;
                Raylib.SetTargetFPS(fps);
            }
            FeedInput(phone, overlay, frame + 1);
            Frame.Tick(frame == 0 ? 1f / Math.Max(1, fps) : Raylib.GetFrameTime());
            frame++;

            var last = options.Frames is int n && frame >= n;
            Raylib.BeginDrawing();
            renderer.Draw();
            for (var i = 0; i < options.Screenshots.Count; i++)
                if (options.Screenshots[i].IsTakenIn(frame, last))
                    WriteScreenshot(options.Screenshots[i].File);
            Raylib.EndDrawing();
            // Once per launch, after the first scene's root has run its start-up step; the reminders it
            // schedules (and saves, on a first launch) wait until the first frame is shown.
            if (frame == 1)
                _ = new Whiskball.Game.Services.AndroidNotificationHelper();
            if (last)
                break;
        }

        audio.Dispose();
        // GPU resources must go while the window's context still exists.
        renderer.Dispose();
        Raylib.CloseWindow();
        // A hub delivery still under way (a sound's first use) saves when it runs; the process must not end first.
        if (!MessageHub.WaitForAsyncPublishes(TimeSpan.FromSeconds(5)))
            Console.Error.WriteLine("Whiskball: some game events were still being handled when the game quit");
        if (!SaveGameStore.Flush(TimeSpan.FromSeconds(5)))
            Console.Error.WriteLine("Whiskball: some saves were still being written when the game quit");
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

    private void FeedInput(NativeLibraryStandIn phone, PhoneOverlayRenderer overlay, long frame)
    {
        var mouse = Raylib.GetMousePosition();
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        var pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        var taps = options.Taps;
        for (var i = 0; i < taps.Count; i++)
        {
            var tap = taps[i];
            if (tap.IsAt(frame))
            {
                mouse = new Vector2(tap.X, tap.Y);
                held = tap.IsHeldIn(frame);
                pressed = frame == tap.Frame;
            }
        }
        // What the phone shows over the game gets the mouse first.
        if (overlay.TakePointer(mouse, held, pressed))
            held = pressed = false;
        // The engine's screen origin is the bottom-left corner.
        var position = new Vector2(mouse.X, Screen.Height - mouse.Y);
        // A click quicker than a frame still reaches the game: down now, up in the next frame.
        if (pressed && !held)
            Pointer.Feed(position, held: true);
        Pointer.Feed(position, held, Raylib.GetMouseWheelMove());

        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _keys.Press((KeyboardKey)key);
        var scripted = options.Keys;
        for (var i = 0; i < scripted.Count; i++)
            if (scripted[i].Frame == frame)
                _keys.Press(scripted[i].Key);
        if (UIInputField.Focused is not null)
        {
            // Holding Backspace in a text field goes on deleting.
            if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
                _keys.Press(KeyboardKey.Backspace);
            FeedTyping();
        }
        _keys.Deliver(phone);
    }

    /// <summary>Typed characters go to the focused input field.</summary>
    private static void FeedTyping()
    {
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 32 && System.Text.Rune.IsValid(c))
                UIInputField.TypeText(new System.Text.Rune(c).ToString());
    }

    private static void WriteScreenshot(string file)
    {
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir))
            Directory.CreateDirectory(dir);
        // Drawing is batched: flush it so the picture read back is the finished frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                Console.Error.WriteLine($"Whiskball: could not write the screenshot to {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
