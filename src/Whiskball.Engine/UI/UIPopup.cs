namespace Whiskball.Engine.UI;

/// <summary>
/// A popup: made fresh by name from the <see cref="PopupDatabase"/>, hidden at once without callbacks, and
/// destroyed once fully hidden. Its settings are made with its design: whether the back key may close it
/// (read by whoever routes the back key; the popup never closes itself), whether it disables the
/// framework's back button while shown, and whether its canvas draws at its own sorting order.
/// </summary>
public class UIPopup : UIContainer
{
    /// <summary>The tag of the canvas new popups are placed on.</summary>
    public const string CanvasTagCategory = "UIPopup";

    public const string CanvasTagName = "Canvas";

    private Canvas? _canvas;
    private bool _blockingBackButton;
    private bool _overrideSorting;

    public UIPopup() => HiddenScale = 0.8f;

    /// <summary>The database name it was made from ("" for a popup placed in a scene).</summary>
    public string PopupName { get; internal set; } = "";

    public bool HideOnBackButton { get; set; }

    public bool BlockBackButton { get; set; }

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            _overrideSorting = value;
            if (_canvas is not null)
                _canvas.OverrideSorting = value;
        }
    }

    /// <summary>The popup's buttons, in the order of its design.</summary>
    public List<UIButton> Buttons { get; } = new();

    /// <summary>The popup's own canvas (added when its design has none).</summary>
    public Canvas Canvas => _canvas ??= SceneObject.GetComponent<Canvas>() ?? SceneObject.AddComponent<Canvas>();

    /// <summary>A fresh instance of the named popup, or null (with a warning) when the database has no such name.</summary>
    public static UIPopup? GetPopup(string name) => PopupDatabase.Create(name);

    protected internal override void Awake()
    {
        base.Awake();
        Canvas.OverrideSorting = OverrideSorting;
        if (Visibility == Visibility.Visible)
            HideSilently();
    }

    protected internal override void OnDestroy()
    {
        ReleaseBackButton();
        base.OnDestroy();
    }

    private protected override void ShowStarting()
    {
        if (!BlockBackButton || _blockingBackButton)
            return;
        _blockingBackButton = true;
        BackButton.Disable();
    }

    private protected override void FullyHidden()
    {
        ReleaseBackButton();
        base.FullyHidden();
        SceneObject.Destroy(SceneObject);
    }

    private void ReleaseBackButton()
    {
        if (!_blockingBackButton)
            return;
        _blockingBackButton = false;
        BackButton.Enable();
    }
}
