using System.Numerics;

namespace Whiskball.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>The reference height fills the screen height; the width follows the screen's shape.</summary>
    MatchHeight,

    /// <summary>The whole reference area fits inside the screen.</summary>
    Fit,
}

/// <summary>
/// A surface that UI objects are drawn on. A root canvas (one without a UI parent) covers the screen at the
/// reference resolution scaled to the window; canvases are drawn in <see cref="SortingOrder"/>, equal orders
/// in the order they were made. A canvas nested in another draws with its parent unless it overrides the
/// sorting order.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    internal static readonly List<Canvas> All = new();

    private static long _nextSequence;

    static Canvas() => EngineRuntime.Resetting += static () =>
    {
        All.Clear();
        _nextSequence = 0;
    };

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set is drawn at its own <see cref="SortingOrder"/>, not with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The framework tag: a category and a name, for <see cref="FindByTag"/>.</summary>
    public string TagCategory { get; set; } = "";

    public string TagName { get; set; } = "";

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.MatchHeight;

    internal long Sequence { get; private set; }

    public bool IsRoot => SceneObject.Parent?.UIData is not RectTransform;

    /// <summary>Screen pixels per canvas unit of a root canvas.</summary>
    public float ScaleFactor
    {
        get
        {
            if (Screen.Width <= 0 || Screen.Height <= 0 || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
                return 1f;
            var byHeight = Screen.Height / ReferenceResolution.Y;
            return ScaleMode == CanvasScaleMode.MatchHeight
                ? byHeight
                : MathF.Min(Screen.Width / ReferenceResolution.X, byHeight);
        }
    }

    /// <summary>The screen in canvas units.</summary>
    public Vector2 CanvasSize
    {
        get
        {
            var s = ScaleFactor;
            return new Vector2(MathF.Max(0, Screen.Width) / s, MathF.Max(0, Screen.Height) / s);
        }
    }

    /// <summary>The first live, active canvas carrying this tag.</summary>
    public static Canvas? FindByTag(string category, string name)
    {
        foreach (var canvas in All)
            if (canvas.TagCategory == category && canvas.TagName == name && canvas.IsActiveAndEnabled)
                return canvas;
        return null;
    }

    protected internal override void Awake()
    {
        Sequence = ++_nextSequence;
        RectTransform.Of(SceneObject).CanvasComponent = this;
        All.Add(this);
    }

    protected internal override void OnDestroy()
    {
        All.Remove(this);
        if (SceneObject.UIData is RectTransform rect && rect.CanvasComponent == this)
            rect.CanvasComponent = null;
    }
}
