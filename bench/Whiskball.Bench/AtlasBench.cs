using Raylib_cs;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Desktop.Rendering;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;

namespace Whiskball.Bench;

/// <summary>
/// The atlas over a long browse, in a real window (run it under Xvfb): every category's sound grid scrolled
/// to its end and back, then the background picker scrolled and closed, twice over. Prints the pages and
/// the most texture changes a frame had after each pass: the second pass should add no page.
/// </summary>
public static class AtlasBench
{
    private const int Width = 540;
    private const int Height = 960;

    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        EngineLog.Sink = null;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Whiskball atlas bench");
        try
        {
            var launch = new GameLaunch(new LaunchSettings { Scene = PrankSoundScene.Name, EditorBridge = true });
            var host = new HeadlessHost(launch, Width, Height, seed: 1);
            using var renderer = new FrameRenderer(launch.Phone!);
            UILabel.Measure = renderer.Text.Fit;
            var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
            var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
            var walk = new Walk(renderer, host);
            if (!walk.Until(() => grid.IsVisible, 900))
            {
                Console.WriteLine("atlas: the category grid was not shown after the loading bar");
                return;
            }
            Console.WriteLine($"atlas, {Width} x {Height}: after the loading bar {walk.Report()}");
            for (var pass = 1; pass <= 3; pass++)
            {
                walk.Reset();
                var sounds = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME)!;
                for (var type = 0; type <= (int)SoundType.ASMR; type++)
                {
                    grid.InstantHide();
                    sounds.SceneObject.GetComponent<SelectGunViewController>()!.Init((SoundType)type);
                    sounds.Show();
                    walk.Until(() => sounds.IsVisible, 300);
                    walk.ScrollThrough(sounds.SceneObject);
                    host.PressBack();
                    walk.Until(() => grid.IsVisible, 300);
                }
                // As the picker's button opens it.
                var picker = UIPopup.GetPopup(GameConstants.POPUP_SELECTBACKGROUND_NAME)!;
                PopupStacks.AddPopupToStack(picker, new KeepCurrent(), PopupLayers.BaseSortingOrder, PopupLayers.Category);
                walk.Until(() => picker.IsVisible, 300);
                walk.ScrollThrough(picker.SceneObject);
                host.PressBack();
                walk.Until(() => picker.IsHidden, 300);
                walk.Frames(30);
                Console.WriteLine($"  pass {pass}: {walk.Report()}");
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Steps the game and draws each frame, keeping the most texture changes a frame had.</summary>
    private sealed class Walk(FrameRenderer renderer, HeadlessHost host)
    {
        private int _mostChanges;
        private int _frames;

        public void Reset() => _mostChanges = _frames = 0;

        public bool Until(Func<bool> condition, int maxFrames)
        {
            for (var i = 0; i < maxFrames; i++)
            {
                if (condition())
                    return true;
                Frame();
            }
            return condition();
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
                Frame();
        }

        /// <summary>Every list under <paramref name="screen"/> scrolled down its whole length a row at a time, and back to the top.</summary>
        public void ScrollThrough(SceneObject screen)
        {
            var lists = new List<RecyclingListView>();
            screen.GetComponentsInChildren(lists);
            foreach (var list in lists)
            {
                for (var at = 0f; at < list.MaxScroll; at += 120f)
                {
                    list.ScrollPosition = at;
                    Frame();
                }
                list.ScrollPosition = list.MaxScroll;
                Frames(2);
                list.ScrollPosition = 0f;
                Frame();
            }
        }

        private void Frame()
        {
            host.Step();
            Raylib.BeginDrawing();
            renderer.Draw();
            Raylib.EndDrawing();
            _frames++;
            _mostChanges = Math.Max(_mostChanges, renderer.Stats.TextureChanges);
        }

        public string Report() =>
            $"{renderer.Textures.PageCount} atlas pages, {renderer.Textures.OwnTextureCount} textures of their own, "
            + $"at most {_mostChanges} texture changes a frame over {_frames} frames";
    }
}
