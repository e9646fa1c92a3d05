namespace Whiskball.Engine.UI;

/// <summary>Binds a text label (on the same object) to a term key: the label shows the term's translation in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    private string _term = "";
    private UILabel? _label;
    private int _version = -1;

    public string Term
    {
        get => _term;
        set
        {
            _term = value ?? "";
            Refresh();
        }
    }

    public UILabel? Label => _label ??= SceneObject.GetComponent<UILabel>();

    /// <summary>Writes the current translation into the label.</summary>
    public void Refresh()
    {
        _version = Localization.Version;
        var label = Label;
        if (label is not null && _term.Length > 0)
            label.Text = Localization.GetTranslation(_term);
    }

    protected internal override void Awake()
    {
        Localization.Register(this);
        Refresh();
    }

    protected internal override void OnEnable()
    {
        if (_version != Localization.Version)
            Refresh();
    }

    protected internal override void OnDestroy() => Localization.Unregister(this);
}

/// <summary>A term key whose text is looked up when it is read.</summary>
public readonly record struct LocalizedString(string Term)
{
    public string Translation => Localization.GetTranslation(Term ?? "");

    public override string ToString() => Translation;
}

/// <summary>Holds a language name and makes it the current language (remembered for later runs).</summary>
public sealed class LanguageSetter : Component
{
    public string Language { get; set; } = "";

    public void ApplyLanguage() => Localization.SetLanguageAndRemember(Language);
}
