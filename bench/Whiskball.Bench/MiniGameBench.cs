using System.Diagnostics;
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Minigame;

namespace Whiskball.Bench;

/// <summary>
/// The mini game's scene in a long rally on easy, the finger following the ball: frames in which nothing but
/// the flight, the spin and the racket happen, apart from the frames of a return, a hit or a swing.
/// </summary>
public static class MiniGameBench
{
    private const int Warmup = 600;
    private const int Frames = 6000;

    public static void Run() => BenchDataFolder.Run(Measure);

    private static void Measure()
    {
        var (host, view) = MiniGameScene.Start();
        view.PlayButton();
        host.Step();
        var ball = Scenes.FindFirst<BallController>()!;
        var cat = Scenes.FindFirst<CatController>()!;
        var camera = Camera.Main!;

        var steady = new List<double>(Frames);
        long steadyBytes = 0;
        var eventFrames = 0;
        for (var i = 0; i < Warmup + Frames; i++)
        {
            var point = ball.CurrentPoint;
            var toCat = ball.IsMovingToCat;
            var swinging = cat.IsSwinging;
            var at = camera.WorldToScreenPoint(ball.SceneObject.Position);
            Pointer.Feed(new Vector2(at.X, at.Y), held: true);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var cost = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (!ball.IsPlaying)
            {
                Console.WriteLine($"mini game rally: the ball was missed after {ball.CurrentPoint} returns");
                return;
            }
            if (i < Warmup)
                continue;
            // A return, a hit (with its score) or the start of the cat's swing makes its tween and texts.
            if (ball.CurrentPoint != point || ball.IsMovingToCat != toCat || cat.IsSwinging != swinging)
            {
                eventFrames++;
                continue;
            }
            steady.Add(cost);
            steadyBytes += bytes;
        }
        FrameMeter.Print("mini game, steady frame of a rally",
            new FrameMeter.Figures(FrameMeter.Median([.. steady]), (double)steadyBytes / steady.Count),
            $"({eventFrames} frames of returns, hits and swings left out, {ball.CurrentPoint} points)");
    }
}
