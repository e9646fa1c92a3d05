namespace Whiskball.Engine.UI;

/// <summary>
/// An on/off switch. Every setting of the value runs the on- or off-callback for the value set, from code
/// as from a click, also when the value does not change. A click flips the value.
/// </summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;
    private UIToggleGroup? _group;

    public UIEvent OnToggleOn { get; } = new();

    public UIEvent OnToggleOff { get; } = new();

    /// <summary>Shown while on (a checkmark), when set.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // In a group that keeps one toggle on, the last one on stays on.
            if (!value && _isOn && _group is { AllowSwitchOff: false } && !_group.AnyOtherOn(this))
                value = true;
            Apply(value);
            if (value)
                _group?.TurnOthersOff(this);
            (value ? OnToggleOn : OnToggleOff).Invoke();
        }
    }

    public UIToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            value?.Register(this);
        }
    }

    /// <summary>Sets the value without running a callback.</summary>
    public void SetIsOnWithoutNotify(bool value) => Apply(value);

    /// <summary>Turned off by its group because another toggle came on.</summary>
    internal void TurnOffByGroup()
    {
        Apply(false);
        OnToggleOff.Invoke();
    }

    private protected override void Clicked() => IsOn = !IsOn;

    private void Apply(bool value)
    {
        _isOn = value;
        if (Checkmark is not null && Checkmark.ActiveSelf != value)
            Checkmark.SetActive(value);
    }

    protected internal override void OnDestroy() => Group = null;
}

/// <summary>Toggles that exclude each other: turning one on turns the others off.</summary>
public sealed class UIToggleGroup : Component
{
    private readonly List<UIToggle> _toggles = new();

    /// <summary>False: exactly one toggle stays on (turning the one that is on off keeps it on).</summary>
    public bool AllowSwitchOff { get; set; } = true;

    public IReadOnlyList<UIToggle> Toggles => _toggles;

    internal void Register(UIToggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(UIToggle toggle) => _toggles.Remove(toggle);

    internal bool AnyOtherOn(UIToggle toggle)
    {
        foreach (var t in _toggles)
            if (t != toggle && t.IsOn)
                return true;
        return false;
    }

    internal void TurnOthersOff(UIToggle toggle)
    {
        for (var i = 0; i < _toggles.Count; i++)
        {
            var t = _toggles[i];
            if (t != toggle && t.IsOn)
                t.TurnOffByGroup();
        }
    }
}
