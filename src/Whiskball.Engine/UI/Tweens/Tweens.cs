using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>
/// Makes and runs tweens. Every tween advances once per frame by the frame's delta time, in the frame's
/// tween step (after routines, before UI view transitions); a tween made during a frame first advances in
/// that frame's step when it is made before the step. Curves are eased out (quadratic) unless set otherwise.
/// Ids share one global space.
/// </summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();

    static Tweens() => EngineRuntime.Resetting += static () => Running.Clear();

    /// <summary>Tweens running or waiting for their delay.</summary>
    public static int Count
    {
        get
        {
            var n = 0;
            foreach (var t in Running)
                if (t.IsActive)
                    n++;
            return n;
        }
    }

    public static Tween Scale(SceneObject obj, Vector3 to, float duration) =>
        Add(new Tween(TweenKind.Scale, obj, obj, to, duration));

    /// <summary>The local rotation (degrees) to <paramref name="degrees"/>, or by it with <see cref="Tween.SetRelative"/>.</summary>
    public static Tween LocalRotate(SceneObject obj, float degrees, float duration) =>
        Add(new Tween(TweenKind.LocalRotation, obj, obj, new Vector3(degrees, 0f, 0f), duration));

    public static Tween Fade(CanvasGroup group, float alpha, float duration) =>
        Add(new Tween(TweenKind.GroupAlpha, group, group.SceneObject, new Vector3(alpha, 0f, 0f), duration));

    /// <summary>The alpha of an image's (or label's) colour.</summary>
    public static Tween Fade(Graphic graphic, float alpha, float duration) =>
        Add(new Tween(TweenKind.GraphicAlpha, graphic, graphic.SceneObject, new Vector3(alpha, 0f, 0f), duration));

    public static Tween AnchorPosition(RectTransform rect, Vector2 to, float duration) =>
        Add(new Tween(TweenKind.AnchoredPosition, rect, rect.SceneObject, new Vector3(to, 0f), duration));

    public static Tween AnchorPositionX(RectTransform rect, float x, float duration) =>
        Add(new Tween(TweenKind.AnchoredPositionX, rect, rect.SceneObject, new Vector3(x, 0f, 0f), duration));

    public static Tween AnchorPositionY(RectTransform rect, float y, float duration) =>
        Add(new Tween(TweenKind.AnchoredPositionY, rect, rect.SceneObject, new Vector3(y, 0f, 0f), duration));

    /// <summary>
    /// Kills the tweens of <paramref name="target"/>: those made on it, and for a scene object also those of
    /// its components. Returns how many.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        // Tweens made by completion actions run here live on (a chain that restarts itself would never end).
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = Running[i];
            if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.TargetObject, target)))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    /// <summary>Kills every tween with this id, whatever its target. Returns how many.</summary>
    public static int KillById(int id, bool complete = false)
    {
        var n = 0;
        var count = Running.Count;
        for (var i = 0; i < count; i++)
        {
            var t = Running[i];
            if (t.IsActive && t.Id == id)
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public static void KillAll()
    {
        foreach (var t in Running)
            t.Kill();
    }

    internal static void Step()
    {
        var dt = Time.DeltaTime;
        // Tweens made by a completion action start in the next frame.
        var count = Running.Count;
        for (var i = 0; i < count; i++)
            Running[i].Step(dt);
        var kept = 0;
        for (var i = 0; i < Running.Count; i++)
        {
            var t = Running[i];
            if (t.IsActive)
                Running[kept++] = t;
        }
        Running.RemoveRange(kept, Running.Count - kept);
    }

    private static Tween Add(Tween tween)
    {
        Running.Add(tween);
        return tween;
    }
}
