using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;

namespace Whiskball.Game.UI;

/// <summary>Puts a translated word before a progress text, once at start (a later language change keeps it).</summary>
public sealed class ProgressTargetLocalize : Component
{
    public LocalizedString _localizedString;
    private TextProgressTarget? _target;

    protected override void Start()
    {
        _target = GetComponent<TextProgressTarget>();
        if (_target is null)
        {
            DLog.LogError("Missing component");
            return;
        }
        _target.Prefix = _localizedString.Translation + " ";
    }
}
