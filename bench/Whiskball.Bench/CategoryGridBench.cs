using System.Diagnostics;
using System.Numerics;
using R3;
using Whiskball.Content;
using Whiskball.Content.Launch;
using Whiskball.Content.Screens;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.UI;

namespace Whiskball.Bench;

/// <summary>
/// The category grid dragged up and down its whole length by a finger, so rows leave the view and come back
/// refilled (ad tiles too) frame after frame. Reports the median frame and the bytes allocated per frame:
/// over every frame, and over the frames that refilled no ad tile (expected: none). Each ad tile that comes
/// into view takes a new native-ad loader from its factory, the one allocation a scrolling grid makes.
/// </summary>
public static class CategoryGridBench
{
    private const int Warmup = 600;
    private const int Frames = 6000;

    /// <summary>Window pixels the finger moves per frame.</summary>
    private const float DragStep = 12f;

    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var host = new HeadlessHost(new GameLaunch(new LaunchSettings
        {
            Scene = "CategoryGridBench",
            RegisterContent = () =>
            {
                GameContent.Register();
                Scenes.Register("CategoryGridBench", Build);
            },
        }));
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var grid = Scenes.FindFirst<Whiskball.Game.Screens.SelectModeUIView>()!;
        views.ViewRegister(grid.ViewId, grid);
        var loaded = false;
        using (MessageBroker.Default.Receive<LoadingEvents>().Subscribe(e => loaded |= e.key == LoadingKey.GunData))
        {
            RoutineScheduler.RunCoroutine(ServiceLocator.Instance.Resolve<GunDataController>().Start());
            host.RunUntil(() => loaded, 60);
        }
        grid.Show();
        host.RunUntil(() => grid.IsVisible, 120);
        var list = Scenes.FindFirst<RecyclingListView>()!;
        list.Inertia = false;

        var x = Screen.Width / 2f;
        // Window pixels from the bottom: the finger starts low and pushes the content up.
        var y = Screen.Height * 0.2f;
        var direction = 1f;
        host.PointerDown(new Vector2(x, y));
        host.Step();
        var samples = new List<double>(Frames);
        long bytes = 0;
        long plainBytes = 0;
        var refillFrames = 0;
        var adFrames = 0;
        for (var i = 0; i < Warmup + Frames; i++)
        {
            // Past either end the finger turns back, so the grid keeps moving.
            var atEnd = direction > 0 ? list.ScrollPosition >= list.MaxScroll : list.ScrollPosition <= 0f;
            if (atEnd)
                direction = -direction;
            y += direction * DragStep;
            var first = FirstShown(list);
            // Every house ad set up flips the turn of the sibling apps.
            var turn = GameConstants.IsGameOne;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.PointerMove(new Vector2(x, y));
            host.Step();
            var cost = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i < Warmup)
                continue;
            samples.Add(cost);
            bytes += allocated;
            if (FirstShown(list) != first)
                refillFrames++;
            if (GameConstants.IsGameOne != turn)
                adFrames++;
            else
                plainBytes += allocated;
        }
        host.PointerUp();
        host.Step();

        var sorted = samples.ToArray();
        Console.WriteLine(
            $"Category grid dragged: {Frames} frames, {refillFrames} bringing rows in, {adFrames} of them ad tiles; " +
            $"frame median {FrameMeter.Median(sorted):F1} us; allocated {bytes / (double)Frames:F1} bytes per frame, " +
            $"{plainBytes / (double)(Frames - adFrames):F1} per frame without an ad tile coming in");
    }

    private static int FirstShown(RecyclingListView list)
    {
        var first = int.MaxValue;
        foreach (var row in list.VisibleRows)
            first = Math.Min(first, row.RowIndex);
        return first;
    }

    private static void Build()
    {
        var root = new SceneObject("GameSingleton");
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        var canvas = UIKit.Canvas("Main Canvas", 0).SceneObject;
        CategoryGridScreen.Build(canvas);
        UIKit.PopupCanvas();
    }
}
