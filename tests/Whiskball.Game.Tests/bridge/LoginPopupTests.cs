/*
 * Checks what LoginPopup does to its two input fields when it starts: it sets their content types
 * and writes hint texts into their placeholders. Start runs on the host's first step, so the tests
 * build the scene, step once and then look.
 */
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Bridge;

namespace Whiskball.Game.Tests.Bridge;

public class LoginPopupTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Starting_sets_the_content_types_and_the_hints_of_placeholders_that_are_labels()
    {
        var hint = new SceneObject("Hint");
        var hintLabel = hint.AddComponent<UILabel>();
        var user = new SceneObject("User").AddComponent<UIInputField>(f => f.Placeholder = hint);
        var passwordHint = new SceneObject("PasswordHint");
        var passwordLabel = passwordHint.AddComponent<UILabel>();
        var password = new SceneObject("Password").AddComponent<UIInputField>(f => f.Placeholder = passwordHint);

        // The callback hands over the fields while the component is being added, so they are in
        // place when it starts.
        new SceneObject("Login").AddComponent<LoginPopup>(p =>
        {
            p.usernameTextField = user;
            p.passwordTextField = password;
        });
        // Still empty, which shows that the hints are set at the start and not at creation.
        Assert.Equal("", hintLabel.Text);
        _host.Step();

        Assert.Equal("Enter username or email", hintLabel.Text);
        Assert.Equal("Enter Password", passwordLabel.Text);
        Assert.Equal(InputContentType.EmailAddress, user.ContentType);
        Assert.Equal(InputContentType.Password, password.ContentType);
    }

    [Fact]
    public void A_form_without_fields_or_with_a_placeholder_that_is_no_label_starts_without_error()
    {
        EngineLog.Clear();
        // Has no UILabel, so there is nowhere to write the hint and the popup must pass over it.
        var bare = new SceneObject("Bare");
        var user = new SceneObject("User").AddComponent<UIInputField>(f => f.Placeholder = bare);
        new SceneObject("Login").AddComponent<LoginPopup>();
        new SceneObject("Login2").AddComponent<LoginPopup>(p => p.usernameTextField = user);
        _host.Step();

        // An exception in a component shows up as an error line in the log and not in the test, so
        // the log is what has to be checked.
        Assert.DoesNotContain(EngineLog.Lines, l => l.Level == LogLevel.Error);
    }
}
