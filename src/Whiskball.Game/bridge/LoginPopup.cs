using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Bridge;

/// <summary>The login form: prepares its two fields' placeholders when it starts.</summary>
public sealed class LoginPopup : Component
{
    public UIInputField? usernameTextField;
    public UIInputField? passwordTextField;

    protected override void Start() => InitUi();

    private void InitUi()
    {
        // The engine's input fields have no content type (e-mail, password); only the hints are set.
        SetPlaceholder(usernameTextField, "Enter username or email");
        SetPlaceholder(passwordTextField, "Enter Password");
    }

    private static void SetPlaceholder(UIInputField? field, string hint)
    {
        if (field?.Placeholder?.GetComponent<UILabel>() is { } label)
            label.Text = hint;
    }
}
