/*
 * Fills a headless host with sprites, spinners, colliders and endless routines, then has
 * FrameMeter time host steps and count their allocated bytes.
 */
using System.Numerics;
using Whiskball.Engine;

namespace Whiskball.Bench;

/// <summary>The engine alone: 200 objects, a quarter of them moving every frame, a few colliders and routines.</summary>
public static class EngineBench
{
    private sealed class Spinner : Component
    {
        protected override void Update() => SceneObject.LocalRotation += 90f * Time.DeltaTime;
    }

    private static IEnumerator<float> Ticker()
    {
        // Never finishes, so the routines keep costing something in every measured frame.
        while (true)
            yield return RoutineScheduler.WaitForOneFrame;
    }

    public static void Run()
    {
        var host = new HeadlessHost(seed: 1);
        for (var i = 0; i < 200; i++)
        {
            // Integer division makes rows of 20: object 45 lands at x 5, y 2.
            var obj = new SceneObject($"object {i}") { LocalPosition = new Vector3(i % 20, i / 20, 0) };
            obj.AddComponent<SpriteRenderer>();
            if (i % 4 == 0)
                obj.AddComponent<Spinner>();
            // Objects 0, 50, 100 and 150; of these 0 and 100 also spin.
            if (i % 50 == 0)
                obj.AddComponent<CircleCollider2D>();
        }
        for (var i = 0; i < 4; i++)
            RoutineScheduler.RunCoroutine(Ticker());
        FrameMeter.Print("engine frame, 200 objects", FrameMeter.Measure(() => host.Step()));
    }
}
