/*
 * Covers a collider that disables itself inside its own enter callback. The ball records the name
 * of each collider it enters, so a contact reported twice shows up as a repeated name.
 */
using System.Numerics;

namespace Whiskball.Engine.Tests.Physics;

public class TriggerCallbackTests
{
    private sealed class Hits : Component
    {
        public readonly List<string> Names = new();

        protected internal override void OnTriggerEnter2D(Collider2D other) => Names.Add(other.Name);
    }

    /// <summary>Switches its own collider off when it is hit, as a pickup does.</summary>
    private sealed class OffWhenHit : Component
    {
        protected internal override void OnTriggerEnter2D(Collider2D other) => GetComponent<Collider2D>()!.Enabled = false;
    }

    [Fact]
    public void A_collider_switched_off_in_its_own_enter_callback_does_not_repeat_other_contacts()
    {
        var host = new HeadlessHost();
        var ball = new SceneObject("ball");
        ball.AddComponent<CircleCollider2D>();
        var hits = ball.AddComponent<Hits>();
        var pickup = new SceneObject("pickup") { LocalPosition = new Vector3(5, 0, 0) };
        pickup.AddComponent<CircleCollider2D>();
        pickup.AddComponent<OffWhenHit>();
        var wall = new SceneObject("wall");
        wall.AddComponent<BoxCollider2D>();

        // The pickup is 5 units off, so this step meets only the wall, which shares the origin
        // with the ball.
        host.Step();
        Assert.Equal(new[] { "wall" }, hits.Names);

        pickup.LocalPosition = Vector3.Zero;
        // The steps after the pickup's hit are there to expose a second "wall" entry.
        host.Step(3);

        Assert.Equal(new[] { "wall", "pickup" }, hits.Names);
    }
}
