using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Scipts.CustomViews.FirstLoadingViews;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Minigame;
using Whiskball.Game.Player;
using Whiskball.Game.Screens;
using Whiskball.Game.Settings;
using Whiskball.Game.UI;
using Whiskball.StandIn;

namespace Whiskball.Bench;

/// <summary>
/// Frames drawn by the real renderer in a real window (run it under Xvfb), next to a bare Raylib loop in the
/// same window and run: CPU per frame at 60 FPS (the whole process, the software rasteriser's threads
/// included), draw calls and texture changes per frame, and managed bytes allocated per frame. Each game
/// screen is measured right after a run of the bare loop and given as a ratio to it.
/// </summary>
public static class WindowBench
{
    private const int Width = 540;
    private const int Height = 960;
    // Long enough for the JIT to settle the drawing code, whose re-compiling allocates for a while.
    private const int WarmUp = 180;
    private const int Measured = 240;

    private readonly record struct Figures(double CpuMs, double Bytes, int DrawCalls, int TextureChanges, double DrawBytes = 0,
        int AllocatingFrames = 0, double Filled = 0);

    // Managed bytes allocated while drawing, apart from the engine's step, and the frames that allocated at all.
    private static long _drawBytes;
    private static int _allocatingFrames;

    private static NativeLibraryStandIn? _phone;

    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        EngineLog.Sink = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Whiskball bench");
        Raylib.SetTargetFPS(60);
        try
        {
            var launch = new GameLaunch();
            var host = new HeadlessHost(launch, Width, Height, seed: 1);
            using var bare = new BareLoop();
            _phone = launch.Phone!;
            using var renderer = new FrameRenderer(_phone);
            UILabel.Measure = renderer.Text.Fit;
            Console.WriteLine($"window: {Width} x {Height} at 60 FPS, {Measured} frames each after {WarmUp}; CPU is the process's, per frame");
            var view = Scenes.FindFirst<FirstLoadingView>()!;
            host.RunUntil(() => view.IsLoaded, 10);

            Compare(bare, "start screen", renderer, host, static _ => { });

            var settings = Scenes.FindFirst<SettingButton>()!;
            settings.OnClick();
            var popup = UIPopup.GetPopup(Whiskball.Game.Core.GameConstants.POPUP_SETTING_NAME)!;
            host.RunUntil(() => popup.IsVisible, 120);
            Compare(bare, "settings popup over the start screen", renderer, host, static _ => { });
            PopupStacks.HidePopupOfStack(popup, PopupLayers.Category);
            host.RunUntil(() => popup.IsHidden, 120);

            view.PlayButton();
            host.Step();
            var ball = Scenes.FindFirst<BallController>()!;
            var camera = Camera.Main!;
            Action<int> follow = _ =>
            {
                var at = camera.WorldToScreenPoint(ball.SceneObject.Position);
                Pointer.Feed(new Vector2(at.X, at.Y), held: true);
            };
            Compare(bare, "rally", renderer, host, follow);

            // Held away from the ball, the next ball is missed and the revive offer comes up.
            Pointer.Feed(new Vector2(10f, 10f), held: true);
            var revive = Scenes.FindFirst<RevivePopup>;
            if (host.RunUntil(() => revive() is { } r && r.SceneObject.GetComponent<UIPopup>() is { IsVisible: true }, 1200))
                Compare(bare, "revive popup over the rally", renderer, host, static _ => { });
            else
                Console.WriteLine("revive popup: the ball was not missed");
            Pointer.Feed(new Vector2(10f, 10f), held: false);

            PrankSounds(bare, renderer, host);
            Tiles(renderer, host);
            Console.WriteLine($"textures made: {renderer.Textures.PageCount} atlas pages, {renderer.Textures.OwnTextureCount} of their own");

        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// The prank-sound front end's screens, each against the bare loop: the category grid (its pictures all
    /// distinct), the farts' sound grid, the sound player with a looping sound, the background picker.
    /// </summary>
    private static void PrankSounds(BareLoop bare, FrameRenderer renderer, HeadlessHost host)
    {
        host.LoadScene(PrankSoundScene.Name);
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        if (!Until(renderer, host, () => grid.IsVisible, 900))
        {
            Console.WriteLine("category grid: not shown after the loading bar");
            return;
        }
        Compare(bare, "category grid (prank sounds)", renderer, host, static _ => { });

        var sounds = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME)!;
        grid.InstantHide();
        sounds.SceneObject.GetComponent<SelectGunViewController>()!.Init(SoundType.FARTING);
        sounds.Show();
        Until(renderer, host, () => sounds.IsVisible, 300);
        Compare(bare, "sound grid (farts)", renderer, host, static _ => { });

        var database = Resources.Load<SoundDatabase>("Database/SoundDatabase")!;
        // As a sound tile opens it.
        var player = views.GetView(GameConstants.GUN_VIEW_NAME)!;
        var controller = player.SceneObject.GetComponent<GunViewController>()!;
        sounds.InstantHide();
        controller.Init(database.GetAllSoundData().Find(static s => s.type == SoundType.FARTING && s.id == 3)!);
        player.Show();
        Until(renderer, host, () => player.IsVisible, 300);
        controller.loopButton!.IsOn = true;
        controller.fireAera!.OnPointerDown.Invoke();
        Compare(bare, "sound player, a sound looping", renderer, host, static _ => { });
        if (controller.SoundController is not { IsPlaying: true })
            Console.WriteLine("sound player: the looping sound had stopped");

        host.PressBack();
        Until(renderer, host, () => sounds.IsVisible, 300);
        host.PressBack();
        Until(renderer, host, () => grid.IsVisible, 300);
        // As the picker's button opens it.
        var picker = UIPopup.GetPopup(GameConstants.POPUP_SELECTBACKGROUND_NAME)!;
        PopupStacks.AddPopupToStack(picker, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
        Until(renderer, host, () => picker.IsVisible, 300);
        Compare(bare, "background picker", renderer, host, static _ => { });
        PopupStacks.HidePopupOfStack(picker, PopupLayers.Category);
        Until(renderer, host, () => picker.IsHidden, 300);
    }

    /// <summary>
    /// Steps and draws until <paramref name="condition"/> holds, at most <paramref name="frames"/> frames, then
    /// until the interstitial a screen asks for is skipped, as a player would.
    /// </summary>
    private static bool Until(FrameRenderer renderer, HeadlessHost host, Func<bool> condition, int frames)
    {
        for (var i = 0; i < frames && !condition(); i++)
            GameFrame(renderer, host, static _ => { }, i);
        // An interstitial comes up a few frames after the screen asks for it.
        var ads = _phone!.Ads;
        for (int i = 0, clear = 0; i < frames && clear < 30; i++)
        {
            clear = ads.ShowingAd == StandInAd.None ? clear + 1 : 0;
            if (ads.CanSkipAd)
                ads.SkipAd();
            GameFrame(renderer, host, static _ => { }, i);
        }
        return condition();
    }

    /// <summary>
    /// 100 distinct tile pictures against 100 copies of one, in a grid of 8 columns at 64 window pixels (the
    /// size their textures are loaded at): with the atlas both draw from one texture.
    /// </summary>
    private static void Tiles(FrameRenderer renderer, HeadlessHost host)
    {
        var tiles = Directory.EnumerateFiles(Path.Combine(EnginePaths.StreamingAssetsPath, "Sprites", "Sounds"), "tile_*.png", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal).Take(100)
            .Select(p => Path.GetRelativePath(EnginePaths.StreamingAssetsPath, p).Replace('\\', '/')).ToArray();
        // A scene of their own, with nothing of the game under them.
        Scenes.Register("Tiles", static () => { });
        host.LoadScene("Tiles");
        Until(renderer, host, static () => true, 600);
        var distinct = Grid("Distinct tiles", i => tiles[i % tiles.Length]);
        var copies = Grid("One tile", _ => tiles[0]);
        copies.SetActive(false);
        var d = Frames(renderer, host, static _ => { });
        distinct.SetActive(false);
        copies.SetActive(true);
        var c = Frames(renderer, host, static _ => { });
        Print($"100 distinct tile pictures ({tiles.Length})", d, c.CpuMs,
            $"of 100 copies of one ({c.CpuMs:F2} ms, {c.DrawCalls} draw calls, {c.TextureChanges} texture changes)");
    }

    private static SceneObject Grid(string name, Func<int, string> picture)
    {
        var canvas = UIObjects.Create(name);
        canvas.SceneObject.AddComponent<Canvas>(c => c.SortingOrder = 500);
        for (var i = 0; i < 100; i++)
        {
            var rect = UIObjects.Create("Tile", canvas.SceneObject);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2((i % 8 - 3.5f) * 132f, (6 - i / 8) * 142f);
            rect.SizeDelta = new Vector2(128f, 128f);
            var sprite = Sprite.Load(picture(i));
            rect.SceneObject.AddComponent<UIImage>(image => image.Sprite = sprite);
        }
        return canvas.SceneObject;
    }

    private static Figures Compare(BareLoop bare, string what, FrameRenderer renderer, HeadlessHost host, Action<int> input)
    {
        var yardstick = BareFrames(bare);
        var game = Frames(renderer, host, input);
        Print(what, game, yardstick.CpuMs, $"of the bare loop ({yardstick.CpuMs:F2} ms, {yardstick.DrawCalls} draw calls, {yardstick.TextureChanges} texture changes)");
        return game;
    }

    private static void Print(string what, Figures f, double yardstickMs, string yardstickName) =>
        Console.WriteLine($"{what,-40} CPU {f.CpuMs,6:F2} ms/frame = {f.CpuMs / yardstickMs,5:F2} x {yardstickName}; "
                          + $"{f.DrawCalls} draw calls, {f.TextureChanges} texture changes, pictures filled {f.Filled:F2} windows, {f.Bytes:F1} bytes/frame "
                          + $"({f.DrawBytes:F1} drawing; {f.AllocatingFrames} of {Measured} frames allocated)");

    private static Figures BareFrames(BareLoop bare)
    {
        for (var i = 0; i < WarmUp; i++)
            BareFrame(bare);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
            BareFrame(bare);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        process.Refresh();
        return new Figures((process.TotalProcessorTime - cpu).TotalMilliseconds / Measured, (double)bytes / Measured,
            bare.Stats.DrawCalls, bare.Stats.TextureChanges);
    }

    private static void BareFrame(BareLoop bare)
    {
        Raylib.BeginDrawing();
        bare.Draw();
        Raylib.EndDrawing();
    }

    private static Figures Frames(FrameRenderer renderer, HeadlessHost host, Action<int> input)
    {
        for (var i = 0; i < WarmUp; i++)
            GameFrame(renderer, host, input, i);
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        _drawBytes = 0;
        _allocatingFrames = 0;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
            GameFrame(renderer, host, input, i);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        process.Refresh();
        return new Figures((process.TotalProcessorTime - cpu).TotalMilliseconds / Measured, (double)bytes / Measured,
            renderer.Stats.DrawCalls, renderer.Stats.TextureChanges, (double)_drawBytes / Measured, _allocatingFrames,
            renderer.Stats.PixelsFilled / (Width * Height));
    }

    private static void GameFrame(FrameRenderer renderer, HeadlessHost host, Action<int> input, int frame)
    {
        var start = GC.GetAllocatedBytesForCurrentThread();
        input(frame);
        host.Step();
        var drawing = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        renderer.Draw();
        Raylib.EndDrawing();
        var end = GC.GetAllocatedBytesForCurrentThread();
        _drawBytes += end - drawing;
        if (end != start)
            _allocatingFrames++;
    }
}
