namespace Whiskball.Engine.UI;

/// <summary>What a field holds, which decides what typing may enter and how the text is shown.</summary>
public enum InputContentType
{
    /// <summary>Any text, shown as typed.</summary>
    Standard,

    /// <summary>An e-mail address: typing enters only the characters an address may hold.</summary>
    EmailAddress,

    /// <summary>A secret: the label shows one '*' per character, never the text.</summary>
    Password,
}

/// <summary>
/// A one-line text entry. A click focuses it; the host types into the focused field
/// (<see cref="TypeText"/>, <see cref="Backspace"/>, <see cref="Submit"/>); a press elsewhere or a submit
/// ends the edit and reports the text to <see cref="OnEndEdit"/>.
/// </summary>
public sealed class UIInputField : UISelectable
{
    // The characters an e-mail address may hold besides ASCII letters and digits.
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~.@";

    private string _text = "";
    private InputContentType _contentType;

    static UIInputField() => EngineRuntime.Resetting += static () => Focused = null;

    /// <summary>The field that takes typed text, if any.</summary>
    public static UIInputField? Focused { get; private set; }

    /// <summary>Shows the text, when set.</summary>
    public UILabel? TextLabel { get; set; }

    /// <summary>Shown while the text is empty, when set.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Most characters kept; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType
    {
        get => _contentType;
        set
        {
            if (value == _contentType)
                return;
            _contentType = value;
            Refresh();
        }
    }

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => Focused == this;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit)
                value = value[..WholeCharactersEnd(value, CharacterLimit)];
            if (value == _text)
                return;
            _text = value;
            Refresh();
            OnValueChanged.Invoke(value);
        }
    }

    public void Focus()
    {
        if (Focused == this)
            return;
        Focused?.EndEdit();
        Focused = this;
    }

    /// <summary>Typed text for the focused field; control characters are dropped.</summary>
    public static void TypeText(string typed)
    {
        var field = Focused;
        if (field is null || string.IsNullOrEmpty(typed) || !field.IsInteractable)
            return;
        var kept = new System.Text.StringBuilder(typed.Length);
        foreach (var ch in typed)
            if (!char.IsControl(ch) && (field._contentType != InputContentType.EmailAddress || IsEmailCharacter(ch)))
                kept.Append(ch);
        if (kept.Length > 0)
            field.Text = field._text + kept;
    }

    private static bool IsEmailCharacter(char ch) => char.IsAsciiLetterOrDigit(ch) || EmailSymbols.Contains(ch);

    public static void Backspace()
    {
        var field = Focused;
        if (field is null || field._text.Length == 0 || !field.IsInteractable)
            return;
        var text = field._text;
        field.Text = text[..WholeCharactersEnd(text, text.Length - 1)];
    }

    /// <summary>Where a cut at <paramref name="end"/> keeps whole characters: never between the halves of a surrogate pair (an emoji).</summary>
    private static int WholeCharactersEnd(string text, int end) =>
        end > 0 && char.IsSurrogatePair(text[end - 1], text[end]) ? end - 1 : end;

    public static void Submit() => Focused?.EndEdit();

    /// <summary>Ends editing of the focused field, if any (the pointer went down elsewhere).</summary>
    internal static void Unfocus() => Focused?.EndEdit();

    private void EndEdit()
    {
        if (Focused != this)
            return;
        Focused = null;
        OnEndEdit.Invoke(_text);
    }

    private void Refresh()
    {
        if (TextLabel is not null)
            TextLabel.Text = _contentType == InputContentType.Password ? Masked(_text) : _text;
        if (Placeholder is not null && Placeholder.ActiveSelf != (_text.Length == 0))
            Placeholder.SetActive(_text.Length == 0);
    }

    // One '*' per character a user sees: an emoji's two halves make one.
    private static string Masked(string text)
    {
        var count = 0;
        foreach (var ch in text)
            if (!char.IsLowSurrogate(ch))
                count++;
        return new string('*', count);
    }

    private protected override void Clicked() => Focus();

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void OnDisable() => EndEdit();
}
