using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>Receives pointer drags (a list view's scrolling). Movements are in screen pixels, y up.</summary>
internal interface IUIDragTarget
{
    void BeginDrag();

    void Drag(Vector2 pixelDelta);

    void EndDrag();
}

/// <summary>Receives mouse-wheel steps (positive away from the user).</summary>
internal interface IUIScrollTarget
{
    void Scroll(float steps);
}

/// <summary>
/// Routes the pointer to the UI in the frame's input step. The topmost graphic under the pointer that takes
/// hits (by canvas order, then hierarchy) decides: the nearest control at or above it gets pointer-down;
/// when the press ends that control gets pointer-up, and a click when the pointer is then over it again.
/// Nothing behind a hit graphic receives anything. A press that moves past <see cref="DragThreshold"/>
/// pixels inside a list view becomes a drag: the control gets its pointer-up but no click.
/// </summary>
public static class UIEvents
{
    public const float DragThreshold = 10f;

    private static UISelectable? _pressed;
    private static IUIDragTarget? _dragTarget;
    private static bool _dragging;
    private static Vector2 _downPosition;
    private static Vector2 _lastPosition;

    static UIEvents() => EngineRuntime.Resetting += Reset;

    internal static void Dispatch()
    {
        DropDestroyed();
        var pressActive = _pressed is not null || _dragTarget is not null;
        if (!Pointer.WentDown && !Pointer.WentUp && Pointer.Wheel == 0f && !(Pointer.IsHeld && pressActive))
            return;
        // Objects made since the last frame's layout can be hit too.
        UIRoot.UpdateLayout();
        var position = Pointer.Position;
        if (Pointer.WentDown)
            Press(position);
        else if (Pointer.IsHeld)
            Move(position);
        if (Pointer.WentUp)
            Release(position);
        if (Pointer.Wheel != 0f)
            FindUp<IUIScrollTarget>(UIRoot.HitTest(position))?.Scroll(Pointer.Wheel);
    }

    private static void Press(Vector2 position)
    {
        var hit = UIRoot.HitTest(position);
        _pressed = FindUp<UISelectable>(hit);
        _dragTarget = FindUp<IUIDragTarget>(hit);
        _dragging = false;
        _downPosition = _lastPosition = position;
        if (UIInputField.Focused is { } focused && focused != _pressed)
            UIInputField.Unfocus();
        _pressed?.PointerDown();
    }

    private static void Move(Vector2 position)
    {
        var delta = position - _lastPosition;
        _lastPosition = position;
        if (_dragTarget is null)
            return;
        if (!_dragging)
        {
            if (Vector2.Distance(position, _downPosition) < DragThreshold)
                return;
            _dragging = true;
            var pressed = _pressed;
            _pressed = null;
            pressed?.PointerUp();
            _dragTarget.BeginDrag();
            delta = position - _downPosition;
        }
        _dragTarget.Drag(delta);
    }

    private static void Release(Vector2 position)
    {
        var pressed = _pressed;
        var dragTarget = _dragTarget;
        var dragging = _dragging;
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        if (dragging)
        {
            dragTarget!.EndDrag();
            return;
        }
        if (pressed is null)
            return;
        pressed.PointerUp();
        if (pressed.IsAlive() && FindUp<UISelectable>(UIRoot.HitTest(position)) == pressed)
            pressed.PointerClick();
    }

    /// <summary>A control or list destroyed during the press hears no more of it (a list would make rows under its dead self).</summary>
    private static void DropDestroyed()
    {
        if (_pressed is not null && !_pressed.IsAlive())
            _pressed = null;
        if (_dragTarget is Component target && !target.IsAlive())
        {
            _dragTarget = null;
            _dragging = false;
        }
    }

    /// <summary>The first component of <typeparamref name="T"/> on the hit object or one of its parents.</summary>
    private static T? FindUp<T>(RectTransform? hit) where T : class
    {
        for (var o = hit?.SceneObject; o is not null; o = o.Parent)
        {
            var found = o.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    private static void Reset()
    {
        _pressed = null;
        _dragTarget = null;
        _dragging = false;
        _downPosition = _lastPosition = Vector2.Zero;
    }
}
