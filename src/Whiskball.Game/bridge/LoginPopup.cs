/*
 * Prepares the login form in its start step, handling each field separately so that a form with
 * one field missing still gets the other set up.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;

namespace Whiskball.Game.Bridge;

/// <summary>The login form: prepares its two fields' content types and placeholders when it starts.</summary>
public sealed class LoginPopup : Component
{
    public UIInputField? usernameTextField;
    public UIInputField? passwordTextField;

    protected override void Start() => InitUi();

    private void InitUi()
    {
        if (usernameTextField is not null)
        {
            usernameTextField.ContentType = InputContentType.EmailAddress;
            SetPlaceholder(usernameTextField, "Enter username or email");
        }
        if (passwordTextField is not null)
        {
            passwordTextField.ContentType = InputContentType.Password;
            SetPlaceholder(passwordTextField, "Enter Password");
        }
    }

    private static void SetPlaceholder(UIInputField field, string hint)
    {
        // A field without a placeholder, or whose placeholder has no UILabel, is left as it is and
        // raises no error.
        if (field.Placeholder?.GetComponent<UILabel>() is { } label)
            label.Text = hint;
    }
}
