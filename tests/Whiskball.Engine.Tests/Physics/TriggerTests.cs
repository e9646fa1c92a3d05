/*
 * Checks trigger-enter callbacks and the camera's mapping between screen and world. The trigger
 * test records the tag of each collider entered and moves or disables colliders between host
 * steps. The camera tests build a headless screen of a chosen size and compare converted points
 * with values worked out by hand.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Physics;

public class TriggerTests
{
    private sealed class Hits : Component
    {
        public readonly List<string> Tags = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Tags.Add(other.Tag);
    }

    [Fact]
    public void Enter_fires_once_when_an_overlap_begins_and_again_after_it_ends()
    {
        var host = new HeadlessHost();
        var ball = new SceneObject("ball");
        ball.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
        var hits = ball.AddComponent<Hits>();
        var racket = new SceneObject("racket") { Tag = "Player", LocalPosition = new Vector3(5, 0, 0) };
        var box = racket.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(1, 1));

        host.Step();
        Assert.Empty(hits.Tags);
        // The ball now reaches x = 4.2 + 0.5 = 4.7 and the box starts at 5 - 0.5 = 4.5, so they
        // overlap by 0.2. Three steps must still give one entry.
        ball.LocalPosition = new Vector3(4.2f, 0, 0);
        host.Step(3);
        Assert.Equal(new[] { "Player" }, hits.Tags);

        // A step with the box disabled ends the contact, so enabling it counts as a new overlap.
        box.Enabled = false;
        host.Step();
        box.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "Player", "Player" }, hits.Tags);
    }

    [Fact]
    public void Screen_points_map_to_world_through_the_main_camera()
    {
        _ = new HeadlessHost(600, 800);
        var cam = new SceneObject("cam") { Tag = Camera.MainCameraTag, LocalPosition = new Vector3(1, 2, -10) }
            .AddComponent<Camera>(c => c.OrthographicSize = 4f);
        Assert.Same(cam, Camera.Main);
        var centre = cam.ScreenToWorldPoint(new Vector3(300, 400, 0));
        Assert.Equal(new Vector3(1, 2, 0), centre);
        var top = cam.ScreenToWorldPoint(new Vector3(300, 800, 0));
        // The top edge is the camera's y plus its half height: 2 + 4 = 6.
        Assert.Equal(6f, top.Y, 4);
        var back = cam.WorldToScreenPoint(top);
        Assert.Equal(800f, back.Y, 3);
    }

    /// <summary>
    /// At 480 by 1120 the half height is 5.4 / (480 / 1120) = 12.6, while at 540 by 960 both limits
    /// agree, as 9.6 * 0.5625 = 5.4.
    /// </summary>
    [Theory]
    // At the design's shape and wider the height decides; narrower, the width the camera must keep does.
    [InlineData(540, 960, 9.6f)]
    [InlineData(1280, 720, 9.6f)]
    [InlineData(480, 1120, 12.6f)]
    public void A_camera_keeps_its_fitted_width_in_view_on_a_narrow_screen(int width, int height, float halfHeight)
    {
        _ = new HeadlessHost(width, height);
        var cam = new SceneObject("cam").AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 9.6f;
            c.FitWidth = 10.8f;
        });

        Assert.Equal(halfHeight, cam.ScreenToWorldPoint(new Vector3(width / 2f, height, 0)).Y, 3);
        Assert.True(cam.ScreenToWorldPoint(new Vector3(width, 0, 0)).X >= 5.4f - 1e-3f, "the fitted width is cut");
    }
}
