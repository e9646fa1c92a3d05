/*
 * Builds the settings popup on the object passed to the registered builder. The shell comes first,
 * as everything else is placed in its panel; three switch rows made by one helper follow, then the
 * language and close buttons. The switches and the close button reach the SettingPopup component
 * through its fields, while the language button is wired here to that component's method. The
 * language popup borrows the close position declared here, so changing it affects both.
 */
using System.Numerics;
using Whiskball.Content.UI;
using Whiskball.Engine;
using Whiskball.Engine.UI;
using Whiskball.Game.Core;
using Whiskball.Game.Settings;

namespace Whiskball.Content.Popups;

/// <summary>The settings popup: sound, vibration and flash switches, a language button and a close button.</summary>
public static class SettingPopupDesign
{
    /// <summary>
    /// The three rows are 170 apart (260, 90, -80); each Y also places the icon and caption of its
    /// row, so moving a switch moves the whole line.
    /// </summary>
    public static readonly Vector2 SoundTogglePosition = new(270, 260);
    public static readonly Vector2 VibrationTogglePosition = new(270, 90);
    public static readonly Vector2 FlashTogglePosition = new(270, -80);
    public static readonly Vector2 LanguageButtonPosition = new(0, -310);
    public static readonly Vector2 CloseButtonPosition = new(390, 470);

    public static void Register() => PopupDatabase.Register(GameConstants.POPUP_SETTING_NAME, Build);

    private static void Build(SceneObject obj)
    {
        obj.AddComponent<UIPopup>(p =>
        {
            p.HideOnBackButton = true;
            p.OverrideSorting = true;
        });
        var panel = UIKit.PopupShell(obj, "key_settings_title");
        UIKit.KeepAboveAdRoom(panel);
        var sound = Row(panel, "Sound", "Sprites/UI/icon_sound.png", "key_settings_sound", SoundTogglePosition);
        var vibration = Row(panel, "Vibration", "Sprites/UI/icon_vibrate.png", "key_settings_vibration", VibrationTogglePosition);
        var flash = Row(panel, "Flash", "Sprites/UI/icon_flash.png", "key_settings_flash", FlashTogglePosition);

        var language = UIKit.WithClickSound(UIKit.Button("Language", panel, "Sprites/UI/button_blue.png",
            LanguageButtonPosition, captionTerm: "key_language"));
        // A child of the button, so the offset counts from the button and the icon moves along
        // with it.
        UIKit.Image("Icon", language.SceneObject, "Sprites/UI/icon_language.png", new Vector2(-300, 0));
        var close = UIKit.WithClickSound(
            UIKit.Button("Close", panel, "Sprites/UI/button_close.png", CloseButtonPosition));

        var settings = obj.AddComponent<SettingPopup>(p =>
        {
            p.closeButton = close;
            p.soundToggle = sound;
            p.vibrationToggle = vibration;
            p.flashToggle = flash;
        });
        // Comes after the component is added, because the handler is a method of that instance.
        language.OnClick.Add(settings.OpenLanguagePopup);
    }

    /// <summary>An icon, a caption and a switch on one line; returns the switch.</summary>
    private static UIToggle Row(SceneObject panel, string name, string icon, string term, Vector2 togglePosition)
    {
        // Only the height is taken from the switch; icon and caption keep fixed columns. The
        // caption, 340 wide around -40, spans -210 to 130, which leaves it clear of a switch
        // centred at 270.
        var y = togglePosition.Y;
        UIKit.Image(name + " Icon", panel, icon, new Vector2(-320, y));
        UIKit.Label(name + " Caption", panel, new Vector2(-40, y), new Vector2(340, 120), 54f, term,
            alignment: TextAlignment.Left);
        return UIKit.WithClickSound(UIKit.Toggle(name + " Toggle", panel, togglePosition));
    }
}
