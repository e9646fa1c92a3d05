using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>
/// The rectangle of a UI object inside its parent's rectangle. Anchors (0..1 of the parent, bottom-left
/// is 0,0) give the reference area, the pivot (0..1 of the own rectangle) the point that
/// <see cref="AnchoredPosition"/> places and that rotation and scale turn about, <see cref="SizeDelta"/> the
/// size beyond the anchors' area. Units are canvas units (the reference resolution); y grows upwards.
/// Local scale and rotation come from the <see cref="SceneObject"/>; its local position is not used.
/// After each layout pass the screen geometry below is ready for the renderer and the pointer.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Where the pivot sits, relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the area between the anchors (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>Bottom-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>Top-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>
    /// Above 0: the rectangle covers its parent's whole area at this width-to-height shape, centred on the
    /// parent, its overhang cut off by the window (a backdrop that is never stretched). Anchors and size are
    /// then not used.
    /// </summary>
    public float CoverAspect { get; set; }

    /// <summary>The clip area for everything below this object is its own rectangle (a list view's viewport).</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Anchors over the whole parent, pivot in the middle, no offsets: fills the parent exactly.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>The rectangle's size in canvas units now (from the parents' current values, not the last layout).</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            var canvas = CanvasComponent ?? SceneObject.GetComponent<Canvas>();
            if (canvas is not null && parent is null)
                return canvas.CanvasSize;
            var parentSize = parent is null ? Vector2.Zero : parent.Size;
            return (AnchorMax - AnchorMin) * parentSize + SizeDelta;
        }
    }

    /// <summary>Keeps the anchors and sets <see cref="SizeDelta"/> so that the rectangle gets this size.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = ParentRect;
        var parentSize = parent is null ? Vector2.Zero : parent.Size;
        SizeDelta = size - (AnchorMax - AnchorMin) * parentSize;
    }

    public RectTransform? ParentRect => SceneObject.Parent?.UIData as RectTransform;

    /// <summary>The object's rectangle, added when it has none yet.</summary>
    public static RectTransform Of(SceneObject obj)
    {
        if (obj.UIData is RectTransform known)
            return known;
        var rect = obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
        obj.UIData = rect;
        return rect;
    }

    protected internal override void Awake() => SceneObject.UIData ??= this;

    protected internal override void OnDestroy()
    {
        if (SceneObject.UIData == this)
            SceneObject.UIData = null;
    }

    // ---- UI components of this object, registered by them when they wake ----

    internal Canvas? CanvasComponent;
    internal CanvasGroup? Group;
    internal UIContainer? Container;
    internal Graphic? Graphic;

    /// <summary>Set by a showing or hiding view: its fade and scale.</summary>
    internal float TransitionAlpha = 1f;
    internal float TransitionScale = 1f;

    // ---- layout results (see UIRoot) ----

    internal int LayoutStamp;
    internal bool LayoutVisible;
    /// <summary>Own local space (origin at the pivot, canvas units) to screen pixels with the origin bottom-left.</summary>
    internal Matrix3x2 ToScreen;
    internal Vector2 RectMin;
    internal Vector2 RectSize;
    internal float RotationTotal;
    internal Vector2 ScaleTotal;
    internal bool InteractableChain = true;
    internal bool BlocksPointerChain = true;
    internal UIRect ChildClip;
    internal bool ChildHasClip;

    /// <summary>Laid out in the last pass and not inside a hidden view or an inactive object.</summary>
    public bool IsDisplayed => LayoutStamp == UIRoot.Stamp && LayoutVisible;

    /// <summary>Product of the canvas groups' alphas and the views' fades above and on this object.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The pivot point in screen pixels (top-left origin).</summary>
    public Vector2 ScreenPivot { get; internal set; }

    /// <summary>The rectangle's size in screen pixels (scales applied, before rotation).</summary>
    public Vector2 ScreenSize { get; internal set; }

    /// <summary>The pivot measured from the rectangle's top-left corner, in screen pixels (a draw call's origin).</summary>
    public Vector2 ScreenOrigin { get; internal set; }

    /// <summary>Screen pixels per canvas unit along each axis (canvas scale times the local scales).</summary>
    public Vector2 ScreenScale { get; internal set; }

    /// <summary>Degrees clockwise on screen, about <see cref="ScreenPivot"/>.</summary>
    public float ScreenRotation { get; internal set; }

    /// <summary>The smallest screen rectangle (top-left origin) around the rotated rectangle.</summary>
    public UIRect ScreenBounds { get; internal set; }

    /// <summary>The clip area that applies to this object (screen pixels, top-left origin), when <see cref="IsClipped"/>.</summary>
    public UIRect Clip { get; internal set; }

    public bool IsClipped { get; internal set; }

    /// <summary>Whether a pointer at <paramref name="pointerPixels"/> (bottom-left origin) falls inside the laid-out rectangle and its clip.</summary>
    public bool ContainsScreenPoint(Vector2 pointerPixels)
    {
        if (IsClipped && !Clip.Contains(new Vector2(pointerPixels.X, Screen.Height - pointerPixels.Y)))
            return false;
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
            return false;
        var p = Vector2.Transform(pointerPixels, inverse);
        return p.X >= RectMin.X && p.Y >= RectMin.Y && p.X <= RectMin.X + RectSize.X && p.Y <= RectMin.Y + RectSize.Y;
    }

    /// <summary>A pointer movement in screen pixels (y up) as a movement in this rectangle's own units.</summary>
    public Vector2 ScreenDeltaToLocal(Vector2 pixelDelta)
    {
        if (!Matrix3x2.Invert(ToScreen, out var inverse))
            return Vector2.Zero;
        return Vector2.TransformNormal(pixelDelta, inverse);
    }
}
