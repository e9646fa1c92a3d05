using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.UI;

/// <summary>A popup that shows a title and a message by term key, in the current language.</summary>
public class CommonMessagePopup : Component
{
    /// <summary>Set in the popup's design.</summary>
    public LocalizedLabel? _titleLocalize;

    /// <summary>Set in the popup's design.</summary>
    public LocalizedLabel? _messageLocalize;

    public void SetTitleTermKey(string key) => SetTerm(_titleLocalize, key, "title");

    public void SetMessageTermKey(string key) => SetTerm(_messageLocalize, key, "message");

    private void SetTerm(LocalizedLabel? label, string key, string part)
    {
        if (label is null)
        {
            EngineLog.Error($"{SceneObject.Name}: no {part} label for the term '{key}'.");
            return;
        }
        label.Term = key;
    }
}
