namespace Whiskball.Engine.UI;

/// <summary>Alpha and input switches for an object and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: buttons and other controls below take no input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: nothing below is hit by the pointer, which then reaches what lies behind.</summary>
    public bool BlocksPointer { get; set; } = true;

    protected internal override void Awake() => RectTransform.Of(SceneObject).Group = this;

    protected internal override void OnDestroy()
    {
        if (SceneObject.UIData is RectTransform rect && rect.Group == this)
            rect.Group = null;
    }
}
