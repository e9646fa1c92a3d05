namespace Whiskball.Engine.UI;

/// <summary>Something the renderer draws in its object's rectangle: an image, a raw image or a text label. One per object.</summary>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so whatever control it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform Rect => _rect ??= RectTransform.Of(SceneObject);

    protected internal override void Awake()
    {
        var rect = Rect;
        if (rect.Graphic is null)
            rect.Graphic = this;
        else if (rect.Graphic != this)
            EngineLog.Warning($"'{SceneObject.Name}' already has a graphic; {GetType().Name} is not drawn.");
    }

    protected internal override void OnDestroy()
    {
        if (_rect is not null && _rect.Graphic == this)
            _rect.Graphic = null;
    }
}
