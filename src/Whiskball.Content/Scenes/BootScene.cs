/*
 * Assembles a minimal world in code: the game root and callback receiver, then a camera, then
 * three coloured rectangles layered by sorting order. It loads no pictures and creates no canvas,
 * so what is drawn depends only on the sizes and colours given here.
 */
using System.Numerics;
using Whiskball.Engine;
using Whiskball.Game.Bridge;
using Whiskball.Game.Core;

namespace Whiskball.Content.Scenes;

/// <summary>A small scene with a camera, a backdrop and a few shapes; the window test runs it.</summary>
public static class BootScene
{
    public const string Name = "Boot";

    public static void Build()
    {
        // The root first: its start-up step registers what every later component resolves.
        var root = new SceneObject("GameSingleton");
        // Added before GameSingleton so that its reference can be passed in while that component
        // is being set up.
        var timing = root.AddComponent<RoutineScheduler>();
        root.AddComponent<GameSingleton>(g => g.timing = timing);
        new SceneObject("KesuSdkHelper").AddComponent<KesuSdkHelper>();
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(0, 0, -10) }
            .AddComponent<Camera>(c =>
            {
                // Half the visible height: 19.2 units are in view, so the 15 unit field leaves 2.1
                // free above and below.
                c.OrthographicSize = 9.6f;
                c.BackgroundColor = Color.FromHex("#1e2a3a");
            });
        new SceneObject("Field").AddComponent<SpriteRenderer>(r =>
        {
            r.Size = new Vector2(9f, 15f);
            r.Color = Color.FromHex("#2e8b57");
        });
        new SceneObject("Net") { LocalPosition = new Vector3(0, 0, 0) }.AddComponent<SpriteRenderer>(r =>
        {
            r.Size = new Vector2(9f, 0.15f);
            r.Color = Color.White;
            // The net lies across the field at the same depth, so the higher order puts it in
            // front; the ball's 2 tops both.
            r.SortingOrder = 1;
        });
        var ball = new SceneObject("Ball") { LocalPosition = new Vector3(1.5f, 3f, 0), LocalRotation = 45f };
        ball.AddComponent<SpriteRenderer>(r =>
        {
            r.Size = new Vector2(0.8f, 0.8f);
            r.Color = Color.FromHex("#ffd23f");
            r.SortingOrder = 2;
        });
    }
}
