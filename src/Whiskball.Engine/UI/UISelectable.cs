namespace Whiskball.Engine.UI;

/// <summary>
/// A control the pointer talks to. Its three pointer behaviours are lists of actions run in the order
/// added: pointer-down when pressed on it, pointer-up when that press ends (wherever the pointer is then),
/// and pointer-click when the press ends over the control that took it. A control that is not
/// interactable (itself, or through a canvas group above it) ignores the pointer.
/// </summary>
public abstract class UISelectable : Component
{
    private RectTransform? _rect;

    public bool Interactable { get; set; } = true;

    public UIEvent OnPointerDown { get; } = new();

    public UIEvent OnPointerUp { get; } = new();

    public UIEvent OnClick { get; } = new();

    public RectTransform Rect => _rect ??= RectTransform.Of(SceneObject);

    /// <summary>Interactable itself, enabled and active, and not inside a non-interactable canvas group.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Rect.InteractableChain;

    internal void PointerDown()
    {
        if (!IsInteractable)
            return;
        OnPointerDown.Invoke();
    }

    internal void PointerUp()
    {
        if (!IsInteractable)
            return;
        OnPointerUp.Invoke();
    }

    internal void PointerClick()
    {
        if (!IsInteractable)
            return;
        OnClick.Invoke();
        Clicked();
    }

    /// <summary>The control's own reaction to a click, after the click behaviour's actions.</summary>
    private protected virtual void Clicked()
    {
    }

    protected internal override void Awake() => _ = Rect;
}

/// <summary>A push button: its behaviour is what its three pointer lists hold.</summary>
public class UIButton : UISelectable
{
}
