/*
 * Detects when scene objects begin to overlap. Colliders enter and leave one shared list through
 * Add and Remove as they are enabled and disabled. Step tests them pair by pair and compares the
 * overlapping pairs with those of the previous step, so Notify runs for a new contact while a
 * lasting or ended one stays silent. All state is static and held without locks, and Reset empties
 * it.
 */
using System.Numerics;

namespace Whiskball.Engine;

/// <summary>Trigger contacts between enabled colliders, found once per frame.</summary>
public static class Physics2D
{
    private static readonly List<Collider2D> Colliders = new();
    private static readonly List<Collider2D> Stepping = new();
    private static HashSet<(int, int)> _touching = new();
    private static HashSet<(int, int)> _touchingNext = new();

    internal static void Add(Collider2D c)
    {
        if (c.Registered)
            return;
        c.Registered = true;
        Colliders.Add(c);
    }

    internal static void Remove(Collider2D c)
    {
        if (!c.Registered)
            return;
        c.Registered = false;
        // List removal keeps the order of the rest, and with it the order in which Step reports
        // contacts.
        Colliders.Remove(c);
    }

    internal static void Step()
    {
        // After the swap that ends a step, this set still holds the contacts of the step before
        // last.
        _touchingNext.Clear();
        // Callbacks may switch colliders on or off. Walking the ones there at the start, and skipping any
        // switched off since, checks every other pair: a pair left out would count as a new contact next frame.
        Stepping.Clear();
        Stepping.AddRange(Colliders);
        for (var i = 0; i < Stepping.Count; i++)
        {
            var a = Stepping[i];
            for (var j = i + 1; j < Stepping.Count && a.Registered; j++)
            {
                var b = Stepping[j];
                if (!b.Registered || a.SceneObject == b.SceneObject || !Overlap(a, b))
                    continue;
                // The smaller id goes first, so objects 7 and 3 give (3, 7) whichever collider
                // comes first in the list. Keys name objects, not colliders: several overlapping
                // colliders on the same two objects make one contact.
                var key = a.SceneObject.Id < b.SceneObject.Id
                    ? (a.SceneObject.Id, b.SceneObject.Id)
                    : (b.SceneObject.Id, a.SceneObject.Id);
                // Add must run first, since it records a lasting contact for the next step too. It
                // returns false when another collider pair of these objects was already counted in
                // this step.
                if (!_touchingNext.Add(key) || _touching.Contains(key))
                    continue;
                Notify(a.SceneObject, b);
                Notify(b.SceneObject, a);
            }
        }
        Stepping.Clear();
        (_touching, _touchingNext) = (_touchingNext, _touching);
    }

    private static void Notify(SceneObject receiver, Collider2D other)
    {
        if (!receiver.ActiveInHierarchy)
            return;
        var components = receiver.Components;
        for (var k = 0; k < components.Count; k++)
        {
            var c = components[k];
            if (!c.IsActiveAndEnabled)
                continue;
            // Caught per component, so one failing handler does not keep the contact from the
            // others.
            try
            {
                c.OnTriggerEnter2D(other);
            }
            catch (Exception e)
            {
                EngineLog.Error($"OnTriggerEnter2D of {c.GetType().Name} on '{receiver.Name}' failed: {e}");
            }
        }
    }

    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            var r = ca.WorldRadius + cb.WorldRadius;
            // Comparing squares avoids a root. Touching counts: radii of 0.5 and centres 1 apart
            // give 1 <= 1.
            return Vector2.DistanceSquared(ca.WorldCenter, cb.WorldCenter) <= r * r;
        }
        if (a is CircleCollider2D circle && b is BoxCollider2D box)
            return CircleBox(circle, box);
        if (a is BoxCollider2D box2 && b is CircleCollider2D circle2)
            return CircleBox(circle2, box2);
        var (amin, amax) = a.WorldBounds;
        var (bmin, bmax) = b.WorldBounds;
        return amin.X <= bmax.X && bmin.X <= amax.X && amin.Y <= bmax.Y && bmin.Y <= amax.Y;
    }

    private static bool CircleBox(CircleCollider2D circle, BoxCollider2D box)
    {
        var (min, max) = box.WorldBounds;
        var c = circle.WorldCenter;
        // Clamping the centre gives the box point closest to it. For a box from (0, 0) to (2, 2),
        // centre (3, 1) gives (2, 1), which a radius of 1 just reaches; a centre inside gives
        // itself, at distance 0.
        var nearest = Vector2.Clamp(c, min, max);
        var r = circle.WorldRadius;
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }

    public static IReadOnlyList<Collider2D> All => Colliders;

    internal static void Reset()
    {
        // The flags must fall with the list, or Add would ignore these colliders when they are
        // enabled again.
        foreach (var c in Colliders)
            c.Registered = false;
        Colliders.Clear();
        Stepping.Clear();
        _touching.Clear();
        _touchingNext.Clear();
    }
}
