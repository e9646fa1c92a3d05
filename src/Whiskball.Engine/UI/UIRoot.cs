using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>
/// Lays out every canvas and keeps the result for the renderer and the pointer. The layout pass runs at the
/// end of each frame (and before pointer events when the pointer acts); it walks each root canvas's
/// hierarchy, skipping inactive objects and hidden views, and computes each rectangle's screen geometry.
/// Then it lists the graphics in draw order: canvases by sorting order (equal orders in the order they were
/// made; a nested canvas that overrides sorting counts as its own canvas), and within a canvas parents
/// before children, children in order. Nothing is allocated once the buffers have grown.
/// </summary>
public static class UIRoot
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private static Graphic?[] _ordered = new Graphic?[256];
    private static int _orderedCount;
    private static UIDrawItem[] _draw = new UIDrawItem[256];
    private static int _drawCount;
    private static Canvas?[] _roots = new Canvas?[16];
    private static int _rootCount;

    static UIRoot() => EngineRuntime.Resetting += Reset;

    /// <summary>Counts layout passes; a rectangle laid out in the last pass carries the current value.</summary>
    internal static int Stamp { get; private set; }

    /// <summary>The visible graphics of the last layout pass, back to front.</summary>
    public static ReadOnlySpan<UIDrawItem> DrawList => _draw.AsSpan(0, _drawCount);

    public static void UpdateLayout()
    {
        Stamp++;
        _rootCount = 0;
        var canvases = Canvas.All;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsRoot && canvas.IsActiveAndEnabled && canvas.SceneObject.UIData is RectTransform rect)
                LayoutRootCanvas(canvas, rect);
        }
        SortRoots();
        _orderedCount = 0;
        _drawCount = 0;
        for (var i = 0; i < _rootCount; i++)
        {
            var canvas = _roots[i]!;
            Emit(RectTransform.Of(canvas.SceneObject), canvas.SortingOrder, isRoot: true);
        }
    }

    /// <summary>
    /// The topmost rectangle at a pointer position (screen pixels, bottom-left origin) whose graphic takes
    /// the pointer, as of the last layout pass; null when the pointer hits nothing.
    /// </summary>
    public static RectTransform? HitTest(Vector2 pointerPixels)
    {
        for (var i = _orderedCount - 1; i >= 0; i--)
        {
            var graphic = _ordered[i]!;
            var rect = graphic.Rect;
            if (graphic.RaycastTarget && rect.BlocksPointerChain && rect.ContainsScreenPoint(pointerPixels))
                return rect;
        }
        return null;
    }

    private static void LayoutRootCanvas(Canvas canvas, RectTransform rect)
    {
        var s = canvas.ScaleFactor;
        var size = canvas.CanvasSize;
        rect.LayoutStamp = Stamp;
        rect.LayoutVisible = canvas.SceneObject.ActiveInHierarchy && !(rect.Container is { Visibility: Visibility.Hidden });
        rect.ToScreen = Matrix3x2.CreateScale(s) * Matrix3x2.CreateTranslation(size.X * s * 0.5f, size.Y * s * 0.5f);
        rect.RectSize = size;
        rect.RectMin = -size * 0.5f;
        rect.RotationTotal = 0f;
        rect.ScaleTotal = new Vector2(s);
        var group = rect.Group;
        var groupOn = group is not null && group.Enabled;
        rect.Alpha = rect.TransitionAlpha * (groupOn ? group!.Alpha : 1f);
        rect.InteractableChain = !groupOn || group!.Interactable;
        rect.BlocksPointerChain = !groupOn || group!.BlocksPointer;
        rect.IsClipped = false;
        rect.ChildHasClip = false;
        WriteScreenGeometry(rect);
        if (rect.ClipsChildren)
        {
            rect.ChildClip = rect.ScreenBounds;
            rect.ChildHasClip = true;
        }
        AddRoot(canvas);
        if (rect.LayoutVisible)
            LayoutChildren(rect);
    }

    private static void LayoutChildren(RectTransform parent)
    {
        var children = parent.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.UIData is RectTransform rect && rect.Enabled)
                LayoutNode(rect, parent);
        }
    }

    private static void LayoutNode(RectTransform rect, RectTransform parent)
    {
        rect.LayoutStamp = Stamp;
        var canvas = rect.CanvasComponent;
        if (rect.Container is { Visibility: Visibility.Hidden } || canvas is { Enabled: false })
        {
            rect.LayoutVisible = false;
            return;
        }
        rect.LayoutVisible = true;
        var obj = rect.SceneObject;
        var anchorSpan = rect.AnchorMax - rect.AnchorMin;
        var size = anchorSpan * parent.RectSize + rect.SizeDelta;
        var pivotPosition = parent.RectMin + (rect.AnchorMin + anchorSpan * rect.Pivot) * parent.RectSize + rect.AnchoredPosition;
        if (rect.CoverAspect > 0f)
        {
            size = Cover(parent.RectSize, rect.CoverAspect);
            pivotPosition = parent.RectMin + parent.RectSize * 0.5f + (rect.Pivot - new Vector2(0.5f)) * size;
        }
        var scale = new Vector2(obj.LocalScale.X, obj.LocalScale.Y) * rect.TransitionScale;
        var local = Matrix3x2.CreateScale(scale)
                    * Matrix3x2.CreateRotation(obj.LocalRotation * DegreesToRadians)
                    * Matrix3x2.CreateTranslation(pivotPosition);
        rect.ToScreen = local * parent.ToScreen;
        rect.RectSize = size;
        rect.RectMin = -rect.Pivot * size;
        rect.RotationTotal = parent.RotationTotal + obj.LocalRotation;
        rect.ScaleTotal = parent.ScaleTotal * scale;

        var group = rect.Group;
        var groupOn = group is not null && group.Enabled;
        rect.Alpha = parent.Alpha * rect.TransitionAlpha * (groupOn ? group!.Alpha : 1f);
        rect.InteractableChain = parent.InteractableChain && (!groupOn || group!.Interactable);
        rect.BlocksPointerChain = parent.BlocksPointerChain && (!groupOn || group!.BlocksPointer);
        rect.IsClipped = parent.ChildHasClip;
        rect.Clip = parent.ChildClip;
        WriteScreenGeometry(rect);
        rect.ChildHasClip = parent.ChildHasClip;
        rect.ChildClip = parent.ChildClip;
        if (rect.ClipsChildren)
        {
            rect.ChildClip = parent.ChildHasClip ? parent.ChildClip.Intersect(rect.ScreenBounds) : rect.ScreenBounds;
            rect.ChildHasClip = true;
        }
        if (canvas is { OverrideSorting: true })
            AddRoot(canvas);
        LayoutChildren(rect);
    }

    /// <summary>The smallest size of this shape that covers <paramref name="area"/>.</summary>
    private static Vector2 Cover(Vector2 area, float aspect)
    {
        if (area.Y <= 0f)
            return area;
        return area.X / area.Y > aspect ? new Vector2(area.X, area.X / aspect) : new Vector2(area.Y * aspect, area.Y);
    }

    private static void WriteScreenGeometry(RectTransform rect)
    {
        var h = (float)Screen.Height;
        var m = rect.ToScreen;
        var pivot = m.Translation;
        rect.ScreenPivot = new Vector2(pivot.X, h - pivot.Y);
        var scale = new Vector2(MathF.Abs(rect.ScaleTotal.X), MathF.Abs(rect.ScaleTotal.Y));
        rect.ScreenScale = scale;
        var screenSize = rect.RectSize * scale;
        rect.ScreenSize = screenSize;
        rect.ScreenOrigin = new Vector2(rect.Pivot.X * screenSize.X, (1f - rect.Pivot.Y) * screenSize.Y);
        rect.ScreenRotation = -rect.RotationTotal;

        var min = rect.RectMin;
        var max = rect.RectMin + rect.RectSize;
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        var left = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var right = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var bottom = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var top = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        rect.ScreenBounds = new UIRect(left, h - top, right - left, top - bottom);
    }

    private static void Emit(RectTransform rect, int sortingOrder, bool isRoot)
    {
        if (rect.LayoutStamp != Stamp || !rect.LayoutVisible)
            return;
        // A nested canvas with its own sorting order is drawn in its own turn.
        if (!isRoot && rect.CanvasComponent is { OverrideSorting: true })
            return;
        var graphic = rect.Graphic;
        if (graphic is not null && graphic.Enabled)
        {
            if (graphic is UILabel label)
                label.Fit(rect.RectSize);
            Append(graphic, rect.Alpha, sortingOrder);
        }
        var children = rect.SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf && child.UIData is RectTransform childRect)
                Emit(childRect, sortingOrder, isRoot: false);
        }
    }

    private static void Append(Graphic graphic, float alpha, int sortingOrder)
    {
        if (_orderedCount == _ordered.Length)
            Array.Resize(ref _ordered, _ordered.Length * 2);
        _ordered[_orderedCount++] = graphic;
        if (!(alpha > 0f))
            return;
        if (_drawCount == _draw.Length)
            Array.Resize(ref _draw, _draw.Length * 2);
        _draw[_drawCount++] = new UIDrawItem(graphic, alpha, sortingOrder);
    }

    private static void AddRoot(Canvas canvas)
    {
        if (_rootCount == _roots.Length)
            Array.Resize(ref _roots, _roots.Length * 2);
        _roots[_rootCount++] = canvas;
    }

    /// <summary>Stable insertion sort by sorting order, then by the order the canvases were made.</summary>
    private static void SortRoots()
    {
        for (var i = 1; i < _rootCount; i++)
        {
            var item = _roots[i]!;
            var j = i - 1;
            while (j >= 0 && Before(item, _roots[j]!))
            {
                _roots[j + 1] = _roots[j];
                j--;
            }
            _roots[j + 1] = item;
        }
    }

    private static bool Before(Canvas a, Canvas b) =>
        a.SortingOrder < b.SortingOrder || (a.SortingOrder == b.SortingOrder && a.Sequence < b.Sequence);

    private static void Reset()
    {
        Array.Clear(_ordered);
        Array.Clear(_draw);
        Array.Clear(_roots);
        _orderedCount = _drawCount = _rootCount = 0;
        Stamp = 0;
        UILabel.Measure = UILabel.Estimate;
    }
}
