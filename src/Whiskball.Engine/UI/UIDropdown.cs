using System.Numerics;

namespace Whiskball.Engine.UI;

/// <summary>
/// A choice of one option from a list. Setting <see cref="Value"/> to another option, by code or by the
/// user, reports it to <see cref="OnValueChanged"/>; setting the option it already has reports nothing.
/// A click opens the option list above everything else; a click outside it, or the back key, closes it.
/// </summary>
public sealed class UIDropdown : UISelectable
{
    private const int ListSortingOrder = 30000;

    // Open lists, the last opened on top: the back key closes them before any screen hears it.
    private static readonly List<UIDropdown> OpenLists = new();

    private int _value;
    private RectTransform? _list;
    private RectTransform? _blocker;

    public List<string> Options { get; } = new();

    /// <summary>Shows the chosen option's text, when set.</summary>
    public UILabel? CaptionLabel { get; set; }

    /// <summary>Height of one row of the open list, in canvas units.</summary>
    public float OptionHeight { get; set; } = 90f;

    public float OptionFontSize { get; set; } = 40f;

    /// <summary>The open list's background picture (a flat <see cref="ListColor"/> block without one).</summary>
    public Sprite? ListSprite { get; set; }

    public Color ListColor { get; set; } = Color.White;

    /// <summary>Room around the rows inside the list, in canvas units, so they keep off a picture's rounded rim.</summary>
    public float ListPadding { get; set; }

    /// <summary>The row of the chosen option; the other rows show the list through them.</summary>
    public Color SelectedOptionColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color OptionTextColor { get; set; } = Color.Black;

    public UIEvent<int> OnValueChanged { get; } = new();

    public bool IsExpanded => _list is not null;

    static UIDropdown() => EngineRuntime.Resetting += static () => OpenLists.Clear();

    public int Value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            if (v == _value)
                return;
            _value = v;
            RefreshCaption();
            OnValueChanged.Invoke(v);
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Clamp(value);
        RefreshCaption();
    }

    /// <summary>Shows the current option's text again (after the options changed).</summary>
    public void RefreshCaption()
    {
        if (CaptionLabel is not null)
            CaptionLabel.Text = _value >= 0 && _value < Options.Count ? Options[_value] : "";
    }

    public void Expand()
    {
        if (IsExpanded || Options.Count == 0)
            return;
        var root = UIObjects.RootCanvasOf(SceneObject);
        if (root is not null)
        {
            _blocker = UIObjects.Create("Blocker", root.SceneObject);
            _blocker.StretchToParent();
            _blocker.SceneObject.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = ListSortingOrder - 1; });
            _blocker.SceneObject.AddComponent<UIImage>(i => i.Color = Color.Clear);
            _blocker.SceneObject.AddComponent<UIButton>().OnClick.Add(Collapse);
        }
        _list = UIObjects.Create("Dropdown List", SceneObject);
        _list.AnchorMin = Vector2.Zero;
        _list.AnchorMax = new Vector2(1f, 0f);
        _list.Pivot = new Vector2(0.5f, 1f);
        _list.SizeDelta = new Vector2(0f, OptionHeight * Options.Count + 2f * ListPadding);
        _list.SceneObject.AddComponent<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = ListSortingOrder; });
        _list.SceneObject.AddComponent<UIImage>(i =>
        {
            i.Sprite = ListSprite;
            i.Color = ListColor;
        });
        for (var i = 0; i < Options.Count; i++)
            AddItem(_list, i);
        OpenLists.Add(this);
        BackButton.Hook();
    }

    public void Collapse()
    {
        if (_list is not null)
            SceneObject.Destroy(_list.SceneObject);
        if (_blocker is not null)
            SceneObject.Destroy(_blocker.SceneObject);
        _list = null;
        _blocker = null;
        OpenLists.Remove(this);
    }

    /// <summary>Closes the list opened last, without a choice; false when no list is open.</summary>
    internal static bool CollapseTopmost()
    {
        if (OpenLists.Count == 0)
            return false;
        OpenLists[^1].Collapse();
        return true;
    }

    private void AddItem(RectTransform list, int index)
    {
        var item = UIObjects.Create($"Item {index}: {Options[index]}", list.SceneObject);
        item.AnchorMin = new Vector2(0f, 1f);
        item.AnchorMax = Vector2.One;
        item.Pivot = new Vector2(0.5f, 1f);
        item.SizeDelta = new Vector2(-2f * ListPadding, OptionHeight);
        item.AnchoredPosition = new Vector2(0f, -ListPadding - OptionHeight * index);
        item.SceneObject.AddComponent<UIImage>(i => i.Color = index == _value ? SelectedOptionColor : Color.Clear);
        item.SceneObject.AddComponent<UIButton>().OnClick.Add(() =>
        {
            Collapse();
            Value = index;
        });
        var label = UIObjects.Create("Label", item.SceneObject);
        label.StretchToParent();
        label.SceneObject.AddComponent<UILabel>(l =>
        {
            l.Text = Options[index];
            l.FontSize = OptionFontSize;
            l.Color = OptionTextColor;
            l.AutoFit = true;
        });
    }

    private int Clamp(int value) => Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);

    private protected override void Clicked()
    {
        if (IsExpanded)
            Collapse();
        else
            Expand();
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshCaption();
    }

    protected internal override void OnDisable() => Collapse();
}
