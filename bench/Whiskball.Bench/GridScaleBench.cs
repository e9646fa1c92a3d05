using System.Diagnostics;
using System.Numerics;
using Whiskball.Content.Launch;
using Whiskball.Content.Scenes;
using Whiskball.Engine;
using Whiskball.Game.Catalogue;
using Whiskball.Game.Core;
using Whiskball.Game.Screens;
using Whiskball.Game.UI;

namespace Whiskball.Bench;

/// <summary>
/// The sound grid of categories of 8, 24, 1,000 and 10,000 sounds (made here from the farts' sounds), in the
/// prank-sound scene as the app starts it: the time to open the grid (its list built and its rows laid out,
/// up to its first frame), also per row it shows, and the steady frame while a finger drags it up and down
/// (8 sounds are too few to scroll). Expected: opening costs what its rows shown cost, whatever the count of
/// sounds; the dragged frame the same for every count, 0 bytes a frame.
/// </summary>
public static class GridScaleBench
{
    private const int Opens = 30;
    private const int Warmup = 300;
    private const int Frames = 3000;

    /// <summary>Window pixels the finger moves per frame.</summary>
    private const float DragStep = 12f;

    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var host = new HeadlessHost(new GameLaunch(new LaunchSettings { Scene = PrankSoundScene.Name, EditorBridge = true }), seed: 1);
        var views = ServiceLocator.Instance.Resolve<SimpleViewController>();
        var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        if (!host.RunUntil(() => grid.IsVisible, 900))
        {
            Console.WriteLine("grid scale: the category grid was not shown after the loading bar");
            return;
        }
        var farts = ServiceLocator.Instance.Resolve<GunDataController>().GetSoundByType(SoundType.FARTING)!;
        var authored = farts.ToArray();
        int[] sizes = [8, 24, 1000, 10000];
        // Each measured twice in turn, the first round warming the code all of them run.
        foreach (var size in sizes)
            Figures(host, views, farts, Sounds(authored, size));
        var results = sizes.Select(size => Figures(host, views, farts, Sounds(authored, size))).ToArray();
        farts.Clear();
        farts.AddRange(authored);
        for (var i = 0; i < sizes.Length; i++)
        {
            var r = results[i];
            Console.WriteLine($"sound grid of {sizes[i],6} sounds ({r.Rows,4} rows, {r.Shown} shown, {(r.Scrolls ? "scrolling" : "too short to scroll")}): "
                              + $"open {r.OpenUs,5:F1} us = {r.OpenUs / r.Shown,4:F1} us a row shown, {r.OpenUs / results[1].OpenUs:F2} x the 24's;"
                              + $" dragged frame median {r.FrameUs,5:F1} us = {r.FrameUs / results[0].FrameUs:F2} x the 8's, {r.FrameUs / results[1].FrameUs:F2} x the 24's;"
                              + $" {r.Bytes:F1} bytes/frame");
        }
    }

    private static List<SoundConfig> Sounds(SoundConfig[] authored, int count)
    {
        var sounds = new List<SoundConfig>(count);
        for (var i = 0; i < count; i++)
        {
            var a = authored[i % authored.Length];
            sounds.Add(new SoundConfig
            {
                // Ids stay below the sound key's limit, as the catalogue's must.
                id = i % (SoundKey.IdLimit - 1) + 1, type = a.type, name = $"{a.name} {i}", unlock = a.unlock, gamePlay = a.gamePlay, iconBtn = a.iconBtn,
                imageBG = a.imageBG, soundEffect = a.soundEffect,
            });
        }
        return sounds;
    }

    private readonly record struct Result(int Rows, int Shown, bool Scrolls, double OpenUs, double FrameUs, double Bytes);

    private static Result Figures(HeadlessHost host, SimpleViewController views, List<SoundConfig> category, List<SoundConfig> sounds)
    {
        category.Clear();
        category.AddRange(sounds);
        var grid = views.GetView(GameConstants.SELECT_MODE_VIEW_NAME)!;
        var view = views.GetView(GameConstants.SELECT_GUN_VIEW_NAME)!;
        var controller = view.SceneObject.GetComponent<SelectGunViewController>()!;
        var opens = new double[Opens];
        for (var i = 0; i < Opens; i++)
        {
            grid.InstantHide();
            var start = Stopwatch.GetTimestamp();
            controller.Init(SoundType.FARTING);
            view.Show();
            host.Step();
            opens[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            host.RunUntil(() => view.IsVisible, 300);
            if (i < Opens - 1)
            {
                view.InstantHide();
                grid.Show();
                host.RunUntil(() => grid.IsVisible, 300);
            }
        }
        var list = controller.scroller!;
        var shown = list.VisibleRows.Count;
        list.Inertia = false;
        var x = Screen.Width / 2f;
        var y = Screen.Height * 0.3f;
        var direction = 1f;
        host.PointerDown(new Vector2(x, y));
        host.Step();
        var samples = new double[Frames];
        long bytes = 0;
        // The first frames bring every row in once: the names and terms of rows not seen yet are made then.
        var warmup = Warmup + (int)(2 * list.MaxScroll / DragStep);
        for (var i = 0; i < warmup + Frames; i++)
        {
            // Past either end (or a few rows' drag where the list cannot move) the finger turns back.
            if (list.ScrollPosition >= list.MaxScroll && direction > 0 || y > Screen.Height * 0.8f
                || list.ScrollPosition <= 0f && direction < 0 && y < Screen.Height * 0.3f)
                direction = -direction;
            y += direction * DragStep;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.PointerMove(new Vector2(x, y));
            host.Step();
            var cost = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (i < warmup)
                continue;
            samples[i - warmup] = cost;
            bytes += allocated;
        }
        host.PointerUp();
        host.Step();
        host.PressBack();
        host.RunUntil(() => grid.IsVisible, 300);
        return new Result(list.RowCount, shown, list.MaxScroll > 0f, FrameMeter.Median(opens), FrameMeter.Median(samples), (double)bytes / Frames);
    }
}
